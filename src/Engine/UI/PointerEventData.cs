using System.Numerics;

namespace Tellumo.Engine;

/// <summary>What the event system knows about one finger; handed to every pointer event of that finger.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    /// <summary>The finger id of the touch.</summary>
    public int pointerId { get; }

    /// <summary>Screen pixels, origin at the bottom left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement in screen pixels since the finger's previous frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>The topmost raycast-target element under the finger this frame.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press, until release or until a drag elsewhere takes over.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes the drag events of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    internal bool eligibleForClick { get; set; }

    internal bool released { get; set; }
}
