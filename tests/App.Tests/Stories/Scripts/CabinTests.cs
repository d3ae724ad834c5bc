/*
 * Tests a cabin script whose Touch method arms one of three steps by number: 0 taps a card, 1
 * swipes, 2 taps the letters of LOG. The constructor gives the script an overlay and steps a
 * frame, which hides it. Each test arms a mode, sends touches through the stage, and checks that
 * the step disarms, hides its hint and raises Next. The last test runs the script on a bare object
 * without overlay or animator.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class CabinTests : IDisposable
{
    private readonly ScriptStage stage = new("Red card", "Card", "Door", "L", "O", "G");
    private readonly GameObject overlay;
    private readonly Cabin cabin;

    public CabinTests()
    {
        overlay = stage.Overlay();
        cabin = stage.model.AddComponent<Cabin>();
        cabin.canvasTouchGesture = overlay;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, "点击卡片")]
    [InlineData(1, "向上滑动")]
    [InlineData(2, "点击字母'L','O','G'")]
    public void EachModeClearsNextShowsItsHintAndArms(int mode, string hint)
    {
        Assert.False(overlay.activeSelf);
        stage.animator.SetBool("Next", true);

        cabin.Touch(mode);

        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(cabin.bTouchEnable);
        Assert.Equal(mode, cabin._mode);
    }

    /// <summary>
    /// One number on each side of the valid range 0 to 2. The overlay stays hidden and keeps its
    /// old text, so no step is armed.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void AModeOutsideTheListOnlyClearsNextAndStoresTheMode(int mode)
    {
        stage.animator.SetBool("Next", true);
        cabin.Touch(mode);

        Assert.False(stage.next);
        Assert.Equal(mode, cabin._mode);
        Assert.False(cabin.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.Equal("hint", ScriptStage.Label(overlay));
    }

    [Fact]
    public void TheCardStepAdvancesWhenAFingerLiftsFromACardEvenThroughAButton()
    {
        cabin.Touch(0);
        // The part named Card does not count, and neither does a second finger on the right one.
        stage.Tap("Card", "Door");
        stage.TapWithSecondFinger("Red card");
        Assert.False(stage.next);

        // Holds the finger down over three frames to show that the press alone does nothing; the
        // step ends when the finger lifts.
        stage.host.input.TouchDown(0, stage.OnScreen("Red card"));
        stage.host.Step(3);
        Assert.False(stage.next);
        stage.host.input.TouchUp(0);
        stage.host.Step();

        Assert.True(stage.next);
        Assert.False(cabin.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.True(stage.Sounded("Red card"));
        Assert.True(stage.host.HasLog("Hit: Door"));

        // Arms the step again, which also clears Next, so the true value below can only come from
        // the tap through the button.
        cabin.Touch(0);
        stage.TapThroughButton("Red card");
        Assert.True(stage.next);
    }

    [Fact]
    public void TheSwipeStepTakesAnyDragOfMoreThanAHundredPixels()
    {
        cabin.Touch(1);
        var start = new Vector2(600f, 400f);
        // 60 by 70 pixels is a distance of about 92, just short of the limit.
        stage.Swipe(start, start + new Vector2(60f, 70f));
        Assert.False(stage.next);

        // A swipe of 101 pixels the other way along y passes too, although the hint asks for an
        // upward one.
        stage.Swipe(start, start - new Vector2(0f, 101f));
        Assert.True(stage.next);
        Assert.False(cabin.bTouchEnable);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void ASwipeThatBeginsOnAButtonIsMeasuredFromTheLastStartPointOffIt()
    {
        cabin.Touch(1);
        // Too short to end the step, but its start point of (600, 400) is stored and used by the
        // two swipes below.
        stage.Swipe(new Vector2(600f, 400f), new Vector2(600f, 420f));
        Assert.False(stage.next);

        // From its own start this swipe is over 600 pixels long, but it is measured from (600,
        // 400) and so counts as 80. The next one ends at 520, counts as 120 and passes.
        stage.Swipe(new Vector2(100f, 100f), new Vector2(600f, 480f), startOnButton: true);
        Assert.False(stage.next);
        Assert.Equal(new Vector2(600f, 400f), cabin.downPointPositon);

        stage.Swipe(new Vector2(100f, 100f), new Vector2(600f, 520f), startOnButton: true);
        Assert.True(stage.next);
    }

    [Fact]
    public void TheLogStepEndsASecondAfterEveryLetterAndRaisesNextASecondLater()
    {
        cabin.Touch(2);
        stage.Tap("G", "Door", "O");
        Assert.True(stage.Sounded("O"));
        // Two seconds with L still missing must not end the step.
        stage.host.AdvanceBy(2f);
        Assert.True(cabin.bTouchEnable);

        stage.Tap("L");
        stage.host.AdvanceBy(1.05f);
        Assert.False(cabin.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.False(stage.next);
        Assert.True(stage.host.HasLog("Check(ok)"));

        // One second closed the step, and the next raises Next and clears the marks, ready for
        // another round.
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
        Assert.All(cabin.bCheckLetters, Assert.False);
    }

    [Fact]
    public void WithoutAnOverlayOrAnimatorTheStepsStillRunAndEnd()
    {
        var bare = new GameObject("Bare").AddComponent<Cabin>();
        stage.host.Step();
        bare.Touch(0);
        // The card belongs to the stage's model and not to the bare object, so a step can be ended
        // by a part outside its own object.
        stage.Tap("Red card");
        Assert.False(bare.bTouchEnable);
    }
}
