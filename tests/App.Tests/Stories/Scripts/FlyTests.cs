/*
 * Runs the Fly script, where mode 0 spells WINGS, mode 1 wants the balloon and mode 2 spells KITE.
 * The stage has two animators, the model's and the kite's, and the tests check that Next falls and
 * rises on both unless the story supplies its own list. Letters are accepted in any order, and a
 * finished word raises Next only after a delay, so the tests advance the host before reading it.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class FlyTests : IDisposable
{
    private readonly ScriptStage stage = new("W", "I", "N", "G", "S", "K", "T", "E", "Yellow Balloon");
    private readonly GameObject overlay;
    private readonly Animator kite;

    public FlyTests()
    {
        overlay = stage.Overlay();
        kite = ScriptStage.AddAnimator(ScriptStage.Child(stage.model, "Kite"));
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, "点击字母")]
    [InlineData(1, "点击气球")]
    [InlineData(2, "点击字母")]
    public void EachModeClearsNextOnEveryAnimatorAndShowsItsHint(int mode, string hint)
    {
        var fly = Start();
        stage.animator.SetBool("Next", true);
        kite.SetBool("Next", true);

        fly.Touch(mode);

        Assert.False(stage.next);
        Assert.False(kite.GetBool("Next"));
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(overlay.activeSelf);
        Assert.True(fly.bTouchEnable);
    }

    [Fact]
    public void WingsThenKiteEachEndOnReleaseAndRaiseNextOnEveryAnimator()
    {
        var fly = Start();
        // Start assigns no animators, so the script has gathered these two itself.
        Assert.Equal(2, fly.animators.Length);
        fly.Touch(0);
        // K is not in WINGS and adds nothing. The other four letters plus W, which counts even
        // through a button, complete the word.
        stage.Tap("S", "G", "K", "N", "I");
        stage.TapThroughButton("W");
        Assert.True(stage.Sounded("W"));
        stage.host.AdvanceBy(1.05f);
        Assert.False(fly.bTouchEnable);
        stage.host.AdvanceBy(1f);
        Assert.True(kite.GetBool("Next"));
        Assert.True(stage.next);

        // The marks have room for WINGS; KITE is whole at its fourth.
        fly.Touch(2);
        stage.Tap("E", "T");
        stage.TapWithSecondFinger("I");
        stage.Tap("K");
        stage.host.AdvanceBy(2.5f);
        Assert.True(fly.bTouchEnable);
        stage.Tap("I");
        stage.host.AdvanceBy(2.05f);
        Assert.False(fly.bTouchEnable);
        Assert.True(kite.GetBool("Next"));
        Assert.True(stage.host.HasLog("Check(ok)"));
    }

    [Fact]
    public void AnimatorsGivenByTheStoryAreTheOnlyOnesDriven()
    {
        var fly = stage.model.AddComponent<Fly>();
        // The list is set before the first Step and leaves out the model's animator, whose Next
        // therefore stays raised through Touch.
        fly.animators = [kite];
        stage.host.Step();
        stage.animator.SetBool("Next", true);

        fly.Touch(7);

        Assert.True(stage.next);
        Assert.False(kite.GetBool("Next"));
        Assert.False(fly.bTouchEnable);
        Assert.Equal(7, fly._mode);
    }

    [Fact]
    public void ListenModeTouchesEachLetterOnceThenTheBalloonAndEveryAnimatorHearsIt()
    {
        var fly = Start();
        fly.Touch(0);
        var touched = "";
        while (fly.armed is { } gesture)
        {
            // Turns the gesture back into a letter by comparing screen points. First throws if the
            // point matches no letter of WINGS, and a repeated or skipped letter would spoil the
            // final string.
            touched += "WINGS".First(c => ScriptStage.ScreenOf(gesture.from, stage.camera) == stage.OnScreen(c.ToString()));
            fly.Perform();
        }

        Assert.Equal("WINGS", touched);
        Assert.True(stage.Sounded("S"));
        stage.host.AdvanceBy(2.05f);
        Assert.True(kite.GetBool("Next"));
        Assert.True(stage.next);

        fly.Touch(1);
        Assert.Equal(stage.OnScreen("Yellow Balloon"), ScriptStage.ScreenOf(fly.armed!.Value.from, stage.camera));
        fly.Perform();
        Assert.True(stage.Sounded("Yellow Balloon"));
        Assert.True(kite.GetBool("Next"));
        Assert.False(overlay.activeSelf);
        Assert.Null(fly.armed);
    }

    private Fly Start()
    {
        var fly = stage.model.AddComponent<Fly>();
        fly.canvasTouchGesture = overlay;
        stage.host.Step();
        return fly;
    }
}
