using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// The rectangle of a UI element, placed inside its parent's rectangle by anchors (fractions of the
/// parent), a pivot (a fraction of itself), an anchored position and a size delta, in canvas units.
/// It sits beside the object's <see cref="Transform"/>: the pivot is at the transform's local
/// position, so moving or scaling the transform moves or scales the rectangle. When the parent's
/// rectangle changes size the element keeps its anchored position, as a layout would.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 lastReference;
    private Transform? lastParent;
    private bool hasReference;

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => KeepAnchoredPosition(() => anchorMinValue = value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => KeepAnchoredPosition(() => anchorMaxValue = value);
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => KeepAnchoredPosition(() => pivotValue = value);
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors blended by the pivot).</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            // The reference first: it may move the transform (a new element, or a resized parent).
            var reference = Reference();
            var local = transform.localPosition;
            return new Vector2(local.X, local.Y) - reference;
        }
        set
        {
            var reference = Reference();
            var z = transform.localPosition.Z;
            transform.localPosition = new Vector3(reference.X + value.X, reference.Y + value.Y, z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivotValue);
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivotValue));
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivotValue;
        }
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin. A screen canvas covers the screen; a world-space canvas is its size delta.</summary>
    public Rect rect
    {
        get
        {
            var size = RootCanvas() is { isWorldSpace: false } canvas
                ? new Vector2(Screen.width, Screen.height) / canvas.scaleFactor
                : (ParentSize() * (anchorMaxValue - anchorMinValue)) + sizeDelta;
            var min = -size * pivotValue;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the screen in pixels, origin at the bottom left (rotation is not applied).</summary>
    public Rect screenRect
    {
        get
        {
            var local = rect;
            var a = LocalToScreen(local.min);
            var b = LocalToScreen(local.max);
            return Rect.MinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The rectangle transform of <paramref name="gameObject"/>, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>
    /// Maps a point of this rectangle's space to screen pixels. On a world-space canvas the point goes
    /// through the canvas's transform into the world (a canvas unit is a world unit times its scale) and
    /// through the main camera onto the screen; a point not in front of the camera, or without one, is
    /// NaN, which no rectangle contains. Rotation within the canvas is not applied, and world-space
    /// canvases are turned to face the camera, so rectangles stay axis-aligned rectangles on screen.
    /// </summary>
    public Vector2 LocalToScreen(Vector2 point)
    {
        if (RootCanvas() is { } canvas)
        {
            return canvas.isWorldSpace ? Project(point) : (point - rect.min) * canvas.scaleFactor;
        }

        Reference();
        var t = transform;
        var inParent = new Vector2(t.localPosition.X, t.localPosition.Y) + (new Vector2(t.localScale.X, t.localScale.Y) * point);
        return ParentRect() is { } parent ? parent.LocalToScreen(inParent) : inParent;
    }

    /// <summary>Maps a screen point in pixels into this rectangle's space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var origin = LocalToScreen(Vector2.Zero);
        var unit = LocalToScreen(Vector2.One) - origin;
        return new Vector2(unit.X == 0f ? 0f : (screenPoint.X - origin.X) / unit.X, unit.Y == 0f ? 0f : (screenPoint.Y - origin.Y) / unit.Y);
    }

    private Vector2 Project(Vector2 point)
    {
        if (Camera.main is not { } camera)
        {
            return new Vector2(float.NaN);
        }

        var screen = camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(point, 0f)));
        return screen.Z > camera.nearClipPlane ? new Vector2(screen.X, screen.Y) : new Vector2(float.NaN);
    }

    private Canvas? RootCanvas() => GetComponent<Canvas>() is { } canvas && canvas.isRootCanvas ? canvas : null;

    private RectTransform? ParentRect() => transform.parent?.gameObject.GetComponent<RectTransform>();

    private Vector2 ParentSize() => ParentRect()?.rect.size ?? Vector2.Zero;

    /// <summary>
    /// The anchor reference point in the parent's space. The pivot lives at the transform's local
    /// position, so when the parent's rectangle has changed since the last look, the element moves
    /// with its anchors to keep its anchored position.
    /// </summary>
    private Vector2 Reference()
    {
        var parentTransform = transform.parent;
        var parent = ParentRect();
        var reference = Vector2.Zero;
        if (parent is not null)
        {
            var parentRect = parent.rect;
            reference = parentRect.min + (parentRect.size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue));
        }

        if (!hasReference)
        {
            // A new element starts at its anchors: its local position so far is its anchored position.
            transform.localPosition += new Vector3(reference.X, reference.Y, 0f);
        }
        else if (parentTransform == lastParent && reference != lastReference)
        {
            var shift = reference - lastReference;
            transform.localPosition += new Vector3(shift.X, shift.Y, 0f);
        }

        lastReference = reference;
        lastParent = parentTransform;
        hasReference = true;
        return reference;
    }

    private void KeepAnchoredPosition(Action change)
    {
        var kept = anchoredPosition;
        change();
        anchoredPosition = kept;
    }
}
