/*
 * Drives a Map component on a headless stage and checks how its touch and swipe steps start,
 * accept input and finish. The constructor builds the stage and four overlays, wires them to Map
 * and runs one frame; each test then asks for a step with Touch or Swipe, injects fingers through
 * the stage, and reads the animator's Next flag, the overlays and Map's own fields. Next is the
 * shared signal that a step is done. Listen mode takes another path: it reads the gesture in armed
 * and lets Perform carry it out.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class MapTests : IDisposable
{
    private static readonly Vector2 Start = new(640f, 360f);
    /// <summary>
    /// Slots 0 to 3 of the stage's grid, so the letters and the chest stand side by side 0.85 apart
    /// and a tap on one does not land on another's 0.5 wide collider.
    /// </summary>
    private readonly ScriptStage stage = new("M", "A", "P", "Chest");
    private readonly GameObject touchOverlay;
    private readonly GameObject upOverlay;
    private readonly GameObject leftOverlay;
    private readonly GameObject rightOverlay;
    private readonly Map map;

    /// <summary>
    /// xUnit builds a new instance for each fact and each row of a theory, so no letter count or
    /// flag carries over between them.
    /// </summary>
    public MapTests()
    {
        touchOverlay = stage.Overlay("Touch");
        upOverlay = stage.Overlay("Up");
        leftOverlay = stage.Overlay("Left");
        rightOverlay = stage.Overlay("Right");
        foreach (var overlay in new[] { touchOverlay, upOverlay, leftOverlay, rightOverlay })
        {
            // Switched on beforehand, as Next is below, so that finding them off after the first
            // frame proves Map did it and not the defaults.
            overlay.SetActive(true);
        }

        stage.animator.SetBool("Next", true);
        map = stage.model.AddComponent<Map>();
        map.canvasTouchGesture = touchOverlay;
        map.canvasUpSwipeGesture = upOverlay;
        map.canvasLeftSwipeGesture = leftOverlay;
        map.canvasRightSwipeGesture = rightOverlay;
        // Runs Map's start-up with the overlays already assigned; the tests rely on this frame
        // having passed.
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AtStartEveryOverlayIsHiddenAndNextIsFalse()
    {
        Assert.False(stage.next);
        Assert.All(new[] { touchOverlay, upOverlay, leftOverlay, rightOverlay }, o => Assert.False(o.activeSelf));
        Assert.False(map.bTouchEnable);
        Assert.False(map.bSwipeEnable);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void WithoutANameTheChildSpellsMapInOrderAndOnlyOnce(string? name)
    {
        map.Touch(name);
        Assert.True(map.bTouchWord);
        Assert.Equal("MAP", map.touchName);
        Assert.Equal("点击MAP", ScriptStage.Label(touchOverlay));
        Assert.True(touchOverlay.activeSelf);

        // A is a letter of the word but not the first one due, so the hit is logged while the
        // index stays 0 and no sound plays.
        stage.Tap("A");
        Assert.True(stage.host.HasLog("Hit: A"));
        Assert.Equal(0, map.letIndex);
        Assert.False(stage.Sounded("A"));

        // M moves the index from 0 to 1; P is not due yet and the second M is already spent. The
        // tap on A with another finger resting must not count either, hence still 1.
        stage.Tap("M", "P", "M");
        stage.TapWithSecondFinger("A");
        Assert.Equal(1, map.letIndex);
        // A button lying over the letter does not block it: the index goes from 1 to 2.
        stage.TapThroughButton("A");
        Assert.Equal(2, map.letIndex);
        Assert.False(stage.next);

        stage.Tap("P");
        Assert.True(stage.Sounded("P"));
        Assert.True(stage.next);
        Assert.False(map.bTouchEnable);
        Assert.False(touchOverlay.activeSelf);

        // Next is lowered by hand so that a second spelling would show. The index stays at 3 and
        // Next stays false, even with the letters tapped in order.
        stage.animator.SetBool("Next", false);
        map.Touch("");
        stage.Tap("M", "A", "P");
        Assert.Equal(3, map.letIndex);
        Assert.False(stage.next);
    }

    [Fact]
    public void ANamedTargetLabelsItsNameAndLogsNoHits()
    {
        map.Touch("Chest");
        Assert.False(map.bTouchWord);
        Assert.Equal("点击Chest", ScriptStage.Label(touchOverlay));
        // With a named target the letters mean nothing: M is ignored without a log entry, and only
        // the tap on the chest ends the step.
        stage.Tap("M", "Chest");
        Assert.True(stage.next);
        Assert.False(stage.host.HasLog("Hit: M"));
        Assert.Equal(0, map.letIndex);
    }

    [Theory]
    [InlineData(Map.DIR.Left, 300f, 0f, false)]
    [InlineData(Map.DIR.Left, -300f, 0f, true)]
    [InlineData(Map.DIR.Left, -100f, 0f, false)]
    [InlineData(Map.DIR.Left, 0f, 300f, false)]
    [InlineData(Map.DIR.Right, 101f, 0f, true)]
    [InlineData(Map.DIR.Right, 100f, 0f, false)]
    [InlineData(Map.DIR.Right, -300f, 0f, false)]
    [InlineData(Map.DIR.Up, 0f, 101f, true)]
    [InlineData(Map.DIR.Up, 0f, -300f, false)]
    [InlineData(Map.DIR.Up, 250f, 120f, true)]
    public void OnlyALongSwipeTheWayAskedForRaisesNext(Map.DIR way, float dx, float dy, bool done)
    {
        // The rows use three directions only, so the default arm stands for Right.
        var overlay = way switch { Map.DIR.Up => upOverlay, Map.DIR.Left => leftOverlay, _ => rightOverlay };
        stage.animator.SetBool("Next", true);
        map.Swipe((int)way);
        Assert.False(stage.next);
        Assert.Equal(way, map.dir);
        Assert.True(overlay.activeSelf);
        Assert.Single(new[] { touchOverlay, upOverlay, leftOverlay, rightOverlay }, o => o.activeSelf);

        // The travel must exceed 100 pixels along the asked axis: 101 passes and 100 does not.
        // Sideways drift is ignored, so (250, 120) still counts as Up. The stage moves in two
        // halves, so a 101 pixel swipe is at 50.5 after the first and passes only on the second.
        stage.Swipe(Start, Start + new Vector2(dx, dy));

        Assert.Equal(done, stage.next);
        Assert.Equal(!done, map.bSwipeEnable);
        Assert.Equal(!done, overlay.activeSelf);
    }

    [Fact]
    public void ATouchStepAndASwipeReplaceEachOtherAndAnUnknownWayOnlyEndsTheTouch()
    {
        map.Swipe((int)Map.DIR.Right);
        map.Touch("Chest");
        Assert.False(map.bSwipeEnable);
        stage.Swipe(Start, Start + new Vector2(300f, 0f));
        Assert.False(stage.next);

        // Bidir is no way a swipe step can wait for: it still cancels the running touch step but
        // arms nothing, which is why the tap on the chest below has no effect.
        map.Swipe((int)Map.DIR.Bidir);
        Assert.False(map.bTouchEnable);
        Assert.False(map.bSwipeEnable);
        map.Swipe(4);
        Assert.False(map.bSwipeEnable);
        stage.Tap("Chest");
        Assert.False(stage.next);
    }

    [Fact]
    public void ListenModeSpellsTheWordThenSwipesTheWayAskedFor()
    {
        map.Touch(null);
        foreach (var letter in "MAP")
        {
            Assert.Equal(AutoGesture.Kind.Tap, map.armed!.Value.kind);
            // The gesture holds a world position, so both points are projected and compared on
            // screen, with a pixel of tolerance for rounding.
            Assert.True(Vector2.Distance(stage.OnScreen(letter.ToString()), OnScreen(map.armed!.Value.from)) < 1f);
            map.Perform();
            Assert.True(stage.Sounded(letter.ToString()));
        }

        Assert.Null(map.armed);
        Assert.True(stage.next);

        map.Swipe((int)Map.DIR.Left);
        var swipe = map.armed!.Value;
        Assert.Equal(AutoGesture.Kind.Swipe, swipe.kind);
        Assert.True(OnScreen(swipe.to).X < OnScreen(swipe.from).X);
        map.Perform();
        // Swipe lowers Next when it starts, so this value comes from Perform and is not left over
        // from the spelled word.
        Assert.True(stage.next);
        Assert.False(leftOverlay.activeSelf);
        Assert.Null(map.armed);
    }

    private Vector2 OnScreen(Vector3 world)
    {
        var p = stage.camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
