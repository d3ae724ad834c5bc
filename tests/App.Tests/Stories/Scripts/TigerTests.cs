/*
 * Checks Tiger, which waits for a touch on a named body and shows a separate hint for the door and
 * for the tiger. The constructor builds bodies whose collider names differ from their own, so a
 * match on the wrong name shows up. Tests arm a target with Touch, answer it by finger or through
 * Perform, and expect Next raised, the hint hidden and touchName emptied. The firework and the
 * virus are switched by calls of their own, apart from the touch steps.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class TigerTests : IDisposable
{
    private readonly ScriptStage stage = new();
    private readonly GameObject doorOverlay;
    private readonly GameObject tigerOverlay;
    private readonly GameObject firework;
    private readonly GameObject virus;
    private readonly Tiger tiger;

    public TigerTests()
    {
        // The tiger is touched on its head, a collider of the body named "Tiger"; "Door" is a collider's name only.
        stage.Thing("Tiger", collider: "Head");
        stage.Thing("House", collider: "Door");
        stage.Thing("Door");
        doorOverlay = stage.Overlay("DoorHint", "点击门");
        tigerOverlay = stage.Overlay("TigerHint", "点击小老虎");
        firework = ScriptStage.Child(stage.model, "Firework");
        virus = ScriptStage.Child(stage.model, "Virus");
        tiger = stage.model.AddComponent<Tiger>();
        tiger.canvasTouchDoor = doorOverlay;
        tiger.canvasTouchTiger = tigerOverlay;
        tiger.firework = firework;
        tiger.virus = virus;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Door", "Tiger")]
    [InlineData("Tiger", "House")]
    public void EachTargetShowsItsOwnHintAndOnlyItsBodyTouchedWithOneFingerEndsTheStepSilently(string target, string other)
    {
        Assert.False(doorOverlay.activeSelf);
        Assert.False(tigerOverlay.activeSelf);
        var overlay = target == "Door" ? doorOverlay : tigerOverlay;
        // Raised so that the check after Touch proves the step itself lowers Next.
        stage.animator.SetBool("Next", true);

        tiger.Touch(target);

        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);
        Assert.False((target == "Door" ? tigerOverlay : doorOverlay).activeSelf);
        // In the Tiger row this taps House and in the Door row Tiger, so a body that exists but
        // was not asked for must leave the step armed.
        stage.Tap(other);
        stage.TapWithSecondFinger(target);
        Assert.False(stage.next);
        Assert.True(tiger.bTouchEnable);

        // The finger is still down during the checks below, which shows that the step ends on the
        // press and does not wait for the release.
        stage.host.input.TouchDown(0, stage.OnScreen(target));
        stage.host.Step();

        Assert.True(stage.next);
        Assert.False(tiger.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.Equal("", tiger.touchName);
        // The touched body makes no sound here, unlike in the scripts whose tests expect Sounded
        // to be true after a hit.
        Assert.False(stage.Sounded(target));
        stage.host.input.TouchUp(0);
    }

    [Fact]
    public void TheDoorIsFoundByItsBodyNameAndATouchThroughAButtonCounts()
    {
        tiger.Touch("Door");
        // House carries a collider called Door, so this tap would end the step if colliders were
        // matched instead of bodies.
        stage.Tap("House");
        Assert.False(stage.next);

        stage.TapThroughButton("Door");
        Assert.True(stage.next);
    }

    [Fact]
    public void AnyOtherNameArmsWithoutAHint()
    {
        // House has no hint of its own; both overlays stay hidden, yet the name is armed and a
        // touch on it still counts.
        tiger.Touch("House");
        Assert.False(doorOverlay.activeSelf);
        Assert.False(tigerOverlay.activeSelf);

        stage.Tap("House");
        Assert.True(stage.next);
    }

    [Fact]
    public void TheFireworksAppearOnlyWhenPlayedAndTheGermGoesWhenDestroyed()
    {
        Assert.False(firework.activeSelf);
        Assert.True(virus.activeSelf);
        tiger.PlayFirework();
        tiger.DestroyVirus();
        Assert.True(firework.activeSelf);
        Assert.False(virus.activeSelf);
    }

    [Fact]
    public void ListenModeTapsTheTargetsBodyAndEndsTheStepAsATouchWould()
    {
        Assert.Null(tiger.armed);
        tiger.Touch("Tiger");

        var gesture = tiger.armed!.Value;
        var p = stage.camera.WorldToScreenPoint(gesture.from);
        // The gesture holds a world position, so it is projected to the screen and may lie up to a
        // pixel from the point a finger would touch.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), stage.OnScreen("Tiger")) < 1f);
        tiger.Perform();

        Assert.True(stage.next);
        Assert.False(tigerOverlay.activeSelf);
        Assert.Equal("", tiger.touchName);
        Assert.Null(tiger.armed);
    }

    [Fact]
    public void WithoutOverlaysOrTheirObjectsTheStepsStillWork()
    {
        // Touch shows this overlay and the answer hides it, so both paths run here with null.
        tiger.canvasTouchDoor = null;
        tiger.firework = null;
        tiger.virus = null;
        tiger.PlayFirework();
        tiger.DestroyVirus();
        tiger.Touch("Door");
        stage.Tap("Door");
        Assert.True(stage.next);
    }
}
