/*
 * Drives the UI event system with simulated touches on a headless host and checks which element
 * receives which event. Touches are queued on host.input and take effect when host.Step() runs a
 * frame, so asserts on events follow a step. Record attaches triggers that append "name kind" to
 * the shared events list, which lets a test compare the order across elements. Tap is the short
 * form for a press and release in one place.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tellumo.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void LaterSiblingOnTopTakesTheTouchAndNonTargetsLetItThrough()
    {
        var canvas = UiBuilder.Canvas();
        var below = UiFixture.ImageAt(canvas, "below", new Rect(0, 0, 200, 200));
        // The two images overlap from 100 to 200 on both axes, so (150, 150) hits both and (50,
        // 50) only the lower one.
        var above = UiFixture.ImageAt(canvas, "above", new Rect(100, 100, 200, 200));
        Record(below.gameObject, EventTriggerType.PointerDown);
        Record(above.gameObject, EventTriggerType.PointerDown);

        Tap(0, new Vector2(150, 150));
        Tap(0, new Vector2(50, 50));
        // Still drawn on top, but no longer a target, so the same touch now reaches the image
        // below.
        above.raycastTarget = false;
        Tap(0, new Vector2(150, 150));

        Assert.Equal(["above PointerDown", "below PointerDown", "below PointerDown"], events);
    }

    [Fact]
    public void HigherSortingOrderWinsOverCreationOrder()
    {
        // The front canvas is created first, so going by creation order alone would wrongly favour
        // the other one.
        var front = UiBuilder.Canvas(sortingOrder: 5, name: "front");
        var back = UiBuilder.Canvas(sortingOrder: 0, name: "back");
        var onFront = UiFixture.ImageAt(front, "onFront", new Rect(0, 0, 100, 100));
        var onBack = UiFixture.ImageAt(back, "onBack", new Rect(0, 0, 100, 100));
        host.Step();

        Assert.Same(onFront.gameObject, EventSystem.RaycastTopmost(new Vector2(50, 50)));

        // No step follows this change or the SetActive below: the raycast must read the current
        // order and active state.
        back.sortingOrder = 9;
        Assert.Same(onBack.gameObject, EventSystem.RaycastTopmost(new Vector2(50, 50)));

        onBack.gameObject.SetActive(false);
        Assert.Same(onFront.gameObject, EventSystem.RaycastTopmost(new Vector2(50, 50)));
    }

    [Fact]
    public void EventsGoUpToTheNearestParentThatTakesThem()
    {
        var canvas = UiBuilder.Canvas();
        var panel = UiFixture.ImageAt(canvas, "panel", new Rect(0, 0, 400, 400));
        // Sits inside the panel and has no trigger, so the touch at (20, 20) hits it and has to
        // climb to the parent.
        var picture = UiFixture.ImageAt(panel, "picture", new Rect(10, 10, 50, 50));
        Record(panel.gameObject, EventTriggerType.PointerDown);

        Tap(0, new Vector2(20, 20));
        Assert.Equal(["panel PointerDown"], events);

        // A disabled trigger must not take events, so the count stays at one.
        panel.GetComponent<EventTrigger>()!.enabled = false;
        Tap(0, new Vector2(20, 20));
        Assert.Single(events);
        Assert.NotNull(picture);
    }

    [Fact]
    public void PointerOverTestIsPerFingerAndHoldsThroughTheLiftingFrame()
    {
        var canvas = UiBuilder.Canvas();
        UiFixture.ImageAt(canvas, "button", new Rect(0, 0, 100, 100));

        host.input.TouchDown(0, new Vector2(50, 50));
        host.input.TouchDown(1, new Vector2(500, 500));
        host.Step();
        Assert.True(EventSystem.IsPointerOverGameObject(0));
        Assert.False(EventSystem.IsPointerOverGameObject(1));
        // Finger 2 never touched the screen, which counts as not being over anything.
        Assert.False(EventSystem.IsPointerOverGameObject(2));

        host.input.TouchUp(0);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        // Code that reacts to the lift in this frame can still ask whether the touch was on the
        // UI; one frame later the answer is false.
        Assert.True(EventSystem.IsPointerOverGameObject(0));

        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject(0));
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndReportsPixelDeltas()
    {
        var canvas = UiBuilder.Canvas();
        var strip = UiFixture.ImageAt(canvas, "strip", new Rect(0, 0, 1280, 300));
        var deltas = new List<Vector2>();
        Record(strip.gameObject, EventTriggerType.BeginDrag, EventTriggerType.EndDrag, EventTriggerType.PointerClick);
        EventHelperLike(strip.gameObject, EventTriggerType.Drag, d => deltas.Add(d.delta));
        // A second entry for the same kind on the same trigger: both must run for each drag event.
        EventHelperLike(strip.gameObject, EventTriggerType.Drag, _ => events.Add("second drag entry"));

        host.input.TouchDown(3, new Vector2(100, 100));
        host.Step();
        // Five pixels from the press stay within the threshold, so no drag begins.
        host.input.TouchMove(3, new Vector2(105, 100));
        host.Step();
        Assert.Empty(events);

        // Now 30 pixels from the press, which starts the drag. The first delta is 25, counted from
        // the previous position at 105 and not from the press at 100.
        host.input.TouchMove(3, new Vector2(130, 100));
        host.Step();
        host.input.TouchMove(3, new Vector2(130, 90));
        host.Step();
        // A frame without movement must not add a Drag event.
        host.Step();
        host.input.TouchUp(3);
        host.Step();

        Assert.Equal([new Vector2(25, 0), new Vector2(0, -10)], deltas);
        // The strip takes both the drag and the click, so dragging does not cancel its click, and
        // the click comes before EndDrag.
        Assert.Equal(["strip BeginDrag", "second drag entry", "second drag entry", "strip PointerClick", "strip EndDrag"], events);
    }

    [Fact]
    public void ClickNeedsDownAndUpOnTheSameInteractableButton()
    {
        var canvas = UiBuilder.Canvas();
        var image = UiFixture.ImageAt(canvas, "button", new Rect(0, 0, 100, 100));
        UiFixture.ImageAt(canvas, "elsewhere", new Rect(200, 0, 100, 100));
        var button = image.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Tap(0, new Vector2(50, 50));
        Assert.Equal(1, clicks);

        host.input.TouchDown(0, new Vector2(50, 50));
        host.Step();
        // The pressed tint has to appear in the frame of the press, before the finger lifts.
        Assert.Equal(button.pressedColor, image.stateTint);
        // Moves onto the other image, so the release lands off the button: no click, and the tint
        // returns to white.
        host.input.TouchMove(0, new Vector2(250, 50));
        host.Step();
        host.input.TouchUp(0);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(Color.white, image.stateTint);

        host.input.TouchDown(0, new Vector2(50, 50));
        host.Step();
        // The finger is still over the button, but a cancelled touch is not a release and must not
        // click.
        host.input.TouchCancel(0);
        host.Step();
        Assert.Equal(1, clicks);

        button.interactable = false;
        Tap(0, new Vector2(50, 50));
        Assert.Equal(1, clicks);
        Assert.Equal(button.disabledColor, image.drawColor);
    }

    [Fact]
    public void DraggingAParentListCancelsTheClickOfTheButtonItStartedOn()
    {
        var canvas = UiBuilder.Canvas();
        var list = UiFixture.ImageAt(canvas, "list", new Rect(0, 0, 1280, 300));
        var cell = UiFixture.ImageAt(list, "cell", new Rect(0, 0, 200, 200));
        var clicks = 0;
        cell.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        Record(list.gameObject, EventTriggerType.BeginDrag, EventTriggerType.EndDrag);

        host.input.TouchDown(0, new Vector2(50, 50));
        host.Step();
        host.input.TouchMove(0, new Vector2(90, 50));
        host.Step();
        // Returns to the starting point so that the release is over the button again. The click
        // can then be missing only because the drag on the list cancelled it.
        host.input.TouchMove(0, new Vector2(50, 50));
        host.Step();
        host.input.TouchUp(0);
        host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(["list BeginDrag", "list EndDrag"], events);
    }

    [Fact]
    public void ElementsOnceTouchedOrRaycastCanBeCollectedWhenDestroyed()
    {
        var elements = TouchRaycastAndDestroy();

        // Runs after the helper has returned, when its locals no longer keep the elements alive.
        // Anything that survives is still held elsewhere, for example by the event system's record
        // of touches.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(elements, reference => Assert.False(reference.IsAlive, $"{reference.Target} outlived its destruction"));
    }

    /// <summary>Kept out of line so that no local of the test method holds the elements.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] TouchRaycastAndDestroy()
    {
        var canvas = UiBuilder.Canvas();
        var touched = UiFixture.ImageAt(canvas, "touched", new Rect(0, 0, 100, 100));
        // On a separate canvas and never touched, so the raycast path is checked apart from the
        // touch path.
        var raycast = UiFixture.ImageAt(UiBuilder.Canvas(sortingOrder: 1), "raycast", new Rect(200, 0, 100, 100));
        Record(touched.gameObject, EventTriggerType.PointerClick);
        Tap(0, new Vector2(50, 50));
        Assert.Same(raycast.gameObject, EventSystem.RaycastTopmost(new Vector2(250, 50)));
        Assert.Equal(["touched PointerClick"], events);

        EngineObject.Destroy(canvas.gameObject);
        EngineObject.Destroy(raycast.canvas!.gameObject);
        // Lets the destruction run through a frame before the references are tested.
        host.Step();
        // Returning weak references keeps the result itself from holding the elements.
        return [new(touched), new(canvas), new(raycast)];
    }

    private void Tap(int finger, Vector2 position)
    {
        host.input.TouchDown(finger, position);
        host.input.TouchUp(finger);
        // Press and release are queued together, and two frames run so that both are handled
        // before the caller asserts.
        host.Step(2);
    }

    private void Record(GameObject go, params EventTriggerType[] kinds)
    {
        foreach (var kind in kinds)
        {
            // Each round of a foreach has its own variable, so the callback keeps the kind it was
            // registered for.
            EventHelperLike(go, kind, _ => events.Add($"{go.name} {kind}"));
        }
    }

    private static void EventHelperLike(GameObject go, EventTriggerType kind, Action<PointerEventData> callback)
    {
        // Reuses an existing trigger, so repeated calls for one object collect their entries on a
        // single component.
        var trigger = go.GetComponent<EventTrigger>() ?? go.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = kind };
        entry.callback.AddListener(callback);
        trigger.triggers.Add(entry);
    }
}
