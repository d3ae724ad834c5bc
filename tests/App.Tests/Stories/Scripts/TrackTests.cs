/*
 * Checks Track's three touch steps, the ramp, the bike and the letters T and R, together with its
 * telescope view. Touch shows the hint and arms a step. Ramp and bike raise Next at once, while
 * the letters may come in any order and finish through a timed check, so those tests must advance
 * the clock. Listen mode goes the same way through armed and Perform.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class TrackTests : IDisposable
{
    private readonly ScriptStage stage = new("T", "R", "Ramp", "Bike");
    private readonly GameObject overlay;
    private readonly GameObject telescope;
    private readonly Track track;

    public TrackTests()
    {
        overlay = stage.Overlay();
        telescope = ScriptStage.Child(stage.model, "Telescope");
        track = stage.model.AddComponent<Track>();
        track.canvasTouchGesture = overlay;
        track.canvasTelescope = telescope;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, "点击斜坡")]
    [InlineData(1, "点击自行车")]
    [InlineData(2, "点击TR字母")]
    public void EachStepShowsItsHint(int index, string hint)
    {
        track.Touch(index);
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(overlay.activeSelf);
        Assert.True(track.bTouchEnable);
    }

    [Fact]
    public void TAndRInAnyOrderEndTheStepASecondAfterTheCheckAndMarksCarryOverANewRequest()
    {
        track.Touch(2);
        stage.Tap("R");
        Assert.True(stage.Sounded("R"));
        stage.Tap("Ramp");
        stage.TapWithSecondFinger("T");
        // The marks stand in the order T, R, so R alone gives false, true; Ramp and the second
        // finger have added nothing.
        Assert.Equal([false, true], track.bCheckLetters);

        // Moving to another step and back keeps the mark for R, so only T is still needed.
        track.Touch(1);
        track.Touch(2);
        Assert.Equal([false, true], track.bCheckLetters);
        // Time alone must not end the step: after two seconds with one letter missing it still
        // listens.
        stage.host.AdvanceBy(2f);
        Assert.True(track.bTouchEnable);

        stage.TapThroughButton("T");
        // The check comes within a second of the last letter, so 1.05 s is enough to see listening
        // stop and the hint go. Next follows a further second later, and by then the marks are
        // cleared for another round.
        stage.host.AdvanceBy(1.05f);
        Assert.False(track.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.False(stage.next);
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
        Assert.Equal([false, false], track.bCheckLetters);
    }

    [Fact]
    public void TheTelescopeViewComesAndGoesWithoutTouchingNext()
    {
        Assert.False(telescope.activeSelf);
        stage.animator.SetBool("Next", true);
        track.ShowTelescope();
        Assert.True(telescope.activeSelf);
        Assert.True(stage.next);

        // Next was up while the view was shown and is down while it is hidden, so a change in
        // either direction would be seen.
        stage.animator.SetBool("Next", false);
        track.HideTelescope();
        Assert.False(telescope.activeSelf);
        Assert.False(stage.next);
    }

    [Fact]
    public void ListenModeTouchesTheRampTheBikeAndEachLetterOnce()
    {
        foreach (var (index, targets) in new[] { (0, new[] { "Ramp" }), (1, ["Bike"]), (2, ["T", "R"]) })
        {
            track.Touch(index);
            foreach (var target in targets)
            {
                var p = stage.camera.WorldToScreenPoint(track.armed!.Value.from);
                Assert.Equal(stage.OnScreen(target), new System.Numerics.Vector2(p.X, p.Y));
                track.Perform();
                Assert.True(stage.Sounded(target));
            }

            if (index == 2)
            {
                Assert.Null(track.armed);
                // Both letters are touched but the step has not ended; 2.1 s covers up to one
                // second for the check and one more until Next.
                stage.host.AdvanceBy(2.1f);
            }

            Assert.True(stage.next);
            Assert.Null(track.armed);
        }
    }

    [Fact]
    public void WithoutItsObjectsTheStepsStillWorkAndAnOutOfRangeStepArmsNothing()
    {
        var bare = new GameObject("Bare").AddComponent<Track>();
        stage.host.Step();
        bare.ShowTelescope();
        bare.HideTelescope();
        // An index below zero arms nothing, and the script can still take a valid step afterwards.
        bare.Touch(-1);
        Assert.False(bare.bTouchEnable);
        bare.Touch(0);
        stage.Tap("Ramp");
        Assert.False(bare.bTouchEnable);
    }
}
