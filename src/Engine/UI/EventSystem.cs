using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Turns touches into pointer events on UI elements, once a frame right after input. A touch lands on
/// the topmost raycast-target element under it (see <see cref="Canvas.GetDrawOrder"/>); each event
/// goes to the nearest object from there up through the parents that takes that kind of event.
/// Down goes out when the finger touches; a move of <see cref="pixelDragThreshold"/> pixels from the
/// press position begins a drag (a drag taken by another object than the press cancels the press,
/// so dragging a list does not click the button it started on); up, then click when the finger
/// lifts over the object that took the press, then end-drag. A cancelled touch never clicks.
/// Registered with the frame loop when the first canvas wakes.
/// </summary>
public static class EventSystem
{
    private static readonly Dictionary<int, PointerEventData> pointers = [];
    // Scratch lists, emptied after use: a graphic kept here would keep its scene alive after the scene is left.
    private static readonly List<Graphic> drawOrder = [];
    private static readonly List<Graphic> raycastOrder = [];
    private static readonly List<int> gone = [];
    private static bool registered;

    public static float pixelDragThreshold { get; set; } = 10f;

    /// <summary>True when the finger's touch of this frame (including the frame it lifts) is over a raycast-target element.</summary>
    public static bool IsPointerOverGameObject(int fingerId) =>
        pointers.TryGetValue(fingerId, out var data) && data.pointerCurrentRaycast is not null;

    /// <summary>The topmost raycast-target element at a screen point in pixels, origin bottom left.</summary>
    public static GameObject? RaycastTopmost(Vector2 screenPosition)
    {
        Canvas.GetDrawOrder(raycastOrder);
        var topmost = Topmost(raycastOrder, screenPosition);
        raycastOrder.Clear();
        return topmost;
    }

    internal static void EnsureRegistered()
    {
        if (!registered)
        {
            registered = true;
            EngineLoop.AddSystem(FrameStage.AfterInput, Process);
        }
    }

    internal static void Reset()
    {
        registered = false;
        pointers.Clear();
        drawOrder.Clear();
        raycastOrder.Clear();
        gone.Clear();
        pixelDragThreshold = 10f;
    }

    private static void Process()
    {
        if (Input.touchCount == 0 && pointers.Count == 0)
        {
            return;
        }

        Canvas.GetDrawOrder(drawOrder);

        // A lifted finger keeps its record through its last frame, for the pointer-over test; a finger
        // that vanished without an end (the host lost it) is released without a click.
        gone.Clear();
        foreach (var id in pointers.Keys)
        {
            if (!HasTouch(id))
            {
                gone.Add(id);
            }
        }

        foreach (var id in gone)
        {
            Release(pointers[id], click: false);
            pointers.Remove(id);
        }

        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Began)
            {
                var fresh = new PointerEventData(touch.fingerId) { position = touch.position };
                pointers[touch.fingerId] = fresh;
                fresh.pointerCurrentRaycast = Topmost(drawOrder, touch.position);
                Press(fresh);
                continue;
            }

            if (!pointers.TryGetValue(touch.fingerId, out var data) || data.released)
            {
                continue;
            }

            data.delta = touch.position - data.position;
            data.position = touch.position;
            data.pointerCurrentRaycast = Topmost(drawOrder, touch.position);
            Drag(data);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(data, click: touch.phase == TouchPhase.Ended);
            }
        }

        drawOrder.Clear();
    }

    private static void Press(PointerEventData data)
    {
        data.pressPosition = data.position;
        data.dragging = false;
        data.eligibleForClick = true;
        var hit = data.pointerCurrentRaycast;
        var press = Execute<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.pointerPress = press ?? FindHandler<IPointerClickHandler>(hit);
        data.pointerDrag = FindHandler<IDragHandler>(hit);
    }

    private static void Drag(PointerEventData data)
    {
        if (!EngineObject.IsAlive(data.pointerDrag))
        {
            data.pointerDrag = null;
            return;
        }

        var drag = data.pointerDrag!;
        if (!data.dragging)
        {
            var threshold = pixelDragThreshold;
            if ((data.position - data.pressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }

            ExecuteOn<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            if (data.pointerPress != drag)
            {
                ExecuteOn<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }

        if (data.delta != Vector2.Zero)
        {
            ExecuteOn<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private static void Release(PointerEventData data, bool click)
    {
        if (data.released)
        {
            return;
        }

        data.released = true;
        var press = data.pointerPress;
        ExecuteOn<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        if (click && data.eligibleForClick && press is not null && FindHandler<IPointerClickHandler>(data.pointerCurrentRaycast) == press)
        {
            ExecuteOn<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.dragging)
        {
            ExecuteOn<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.dragging = false;
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.pointerDrag = null;
    }

    private static GameObject? Topmost(List<Graphic> drawOrder, Vector2 screenPosition)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var graphic = drawOrder[i];
            if (graphic.raycastTarget && EngineObject.IsAlive(graphic) && graphic.rectTransform.screenRect.Contains(screenPosition))
            {
                return graphic.gameObject;
            }
        }

        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up that has an enabled <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }

        return null;
    }

    private static GameObject? Execute<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        ExecuteOn(target, data, call);
        return target;
    }

    private static void ExecuteOn<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        foreach (var handler in target!.GetComponents<T>())
        {
            if (handler is Behaviour { isActiveAndEnabled: true })
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Error($"Pointer event {typeof(T).Name} on {target.name}: {e}");
                }
            }
        }
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        foreach (var component in go.Components)
        {
            if (component is T and Behaviour { isActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasTouch(int fingerId) => TouchPhaseOf(fingerId) is not null;

    private static TouchPhase? TouchPhaseOf(int fingerId)
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.fingerId == fingerId)
            {
                return touch.phase;
            }
        }

        return null;
    }
}
