/*
 * Taps the Cabin story's card, a spot close to it and a spot far from it, and judges the response
 * by the card's scale and the helping hand's visibility. The constructor plays the story up to the
 * touchable card step and samples the idle animation, and Bouncing and Settled measure against
 * that sample. xUnit builds a new instance for each test, so no test inherits another's stage or
 * clock.
 */
using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>What a child's touch on the story gets back, on the shipped Cabin story's card step.</summary>
public sealed class TouchFeedbackTests : IDisposable
{
    private readonly ShippedStoryStage stage = new("Cabin", Global.Language.CN, "0.6 result 你好小木屋\n1.2 completed");
    private readonly Transform card;
    // The card breathes while it waits: the most its own animation makes of it.
    private readonly float idleMax;

    public TouchFeedbackTests()
    {
        var model = stage.PlaceOnTable();
        var steps = model.GetComponentInChildren<Cabin>()!;
        // Sampling must wait for this step, since the card's breathing is the baseline and a tap
        // is only accepted once touch is enabled.
        stage.host.RunUntil(() => steps is { _mode: 0, bTouchEnable: true }, 3000, "the card step");
        stage.host.AdvanceBy(0.5f);
        card = model.transform.Find("Story/card")!;
        // About 78 frames at 60 a second. The largest scale seen becomes the baseline, so a breath
        // longer than 1.3 seconds could peak above it and upset Settled.
        for (var t = 0f; t < 1.3f; t += 1f / 60f)
        {
            stage.host.Step();
            idleMax = MathF.Max(idleMax, card.localScale.X);
        }
    }

    /// <summary>
    /// Needs five percent above the idle peak: with a peak of 1.02 the card must exceed 1.071.
    /// Between this and Settled lies a band where neither holds.
    /// </summary>
    private bool Bouncing => card.localScale.X > idleMax * 1.05f;

    /// <summary>
    /// Only an upper bound, as the card goes on breathing below its peak; the small margin absorbs
    /// float error.
    /// </summary>
    private bool Settled => card.localScale.X <= idleMax + 1e-4f;

    public void Dispose() => stage.Dispose();

    private RectTransform hand => RectTransform.Of(GameObject.Find("ListenHand")!.transform.GetChild(0).gameObject);

    private Vector2 cardOnScreen => ShippedStoryStage.ScreenBox(card.gameObject).Centre;

    [Fact]
    public void TheCardTheStepTakesBouncesAndSettlesBack()
    {
        stage.host.Tap(cardOnScreen);
        Assert.True(stage.host.HasLog("Hit: card"));
        // Half the bounce time is where the scale is checked for its swell; the full bounce time
        // added afterwards leaves half a bounce to spare for settling.
        stage.host.AdvanceBy(TouchFeedback.BounceSeconds / 2f);
        Assert.True(Bouncing, $"the card at {card.localScale.X}, at most {idleMax} of itself");
        stage.host.AdvanceBy(TouchFeedback.BounceSeconds);
        Assert.True(Settled);
        Assert.False(hand.gameObject.activeSelf);
    }

    [Fact]
    public void AMissBesideTheCardBouncesItAndTheHandGlidesFromTheFingerToIt()
    {
        var miss = EmptyPointNear(cardOnScreen, 110f);
        stage.host.Tap(miss);
        stage.host.AdvanceBy(TouchFeedback.BounceSeconds / 2f);
        Assert.True(Bouncing, "the card bounces for the finger's attention");
        Assert.True(hand.gameObject.activeSelf);

        stage.host.AdvanceBy(TouchFeedback.GlideSeconds);
        // The hand's anchored position is compared with the automatic gesture's own tap point,
        // converted to the same space, within 4 units.
        Assert.True(Vector2.Distance(hand.anchoredPosition, ShippedStoryStage.OnScreen(AutoGesture.TapOn(card).from)) < 4f, "the fingertip on the card");
        stage.host.AdvanceBy(TouchFeedback.GlideSeconds + 0.1f);
        Assert.False(hand.gameObject.activeSelf);
        Assert.True(Settled);
        Assert.False(stage.host.HasLog("Hit: card"), "a nudge is no answer");
    }

    [Fact]
    public void AMissFarFromTheCardGetsNoNudge()
    {
        stage.host.Tap(EmptyPointNear(cardOnScreen, TouchFeedback.NudgeRadius + 120f));
        // Checked on each frame, because a bounce that came and went would be missed by a single
        // check at the end.
        for (var t = 0f; t < TouchFeedback.BounceSeconds; t += 1f / 60f)
        {
            stage.host.Step();
            Assert.True(Settled);
        }

        Assert.False(hand.gameObject.activeSelf);
    }

    /// <summary>A point this far from the card where a touch hits nothing of the story.</summary>
    private Vector2 EmptyPointNear(Vector2 centre, float distance)
    {
        // Tries directions 22.5 degrees apart, starting to the right of the centre. A point counts
        // if it is on the screen and the ray either hits nothing or hits something outside the
        // placed story.
        for (var angle = 0f; angle < MathF.Tau; angle += MathF.Tau / 16f)
        {
            var point = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance);
            if (point.X > 0 && point.Y > 0 && point.X < Screen.width && point.Y < Screen.height
                && !(StepRay.Cast(point, out var hit) && hit.transform.IsChildOf(stage.main.wordObj!.transform)))
            {
                return point;
            }
        }

        throw new InvalidOperationException("no empty point round the card");
    }
}
