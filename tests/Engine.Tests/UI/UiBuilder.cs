/*
 * Creates real game objects for the UI tests and compares rectangles within a tolerance. Canvas
 * makes the root and Element hangs a fully specified RectTransform under any component, so
 * elements can be nested. The test classes that call it create their HeadlessHost first.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.UI;

/// <summary>Small scene-building steps for UI tests.</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(int sortingOrder = 0, string name = "Canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values instead of the world position, so the parent's
        // placement and scale apply to the child.
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>An image whose screen rectangle is exactly <paramref name="screen"/> on a canvas of scale 1.</summary>
    public static Image ImageAt(Component parent, string name, Rect screen)
    {
        // With anchors and pivot all at zero, the anchored position is the lower-left corner and
        // sizeDelta is the size. The result matches the screen only if the parent's own lower-left
        // corner is at the screen's origin.
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, screen.min, screen.size);
        return rect.gameObject.AddComponent<Image>();
    }

    /// <summary>
    /// The tolerance is inclusive and applies to each value separately. A NaN on either side fails,
    /// because comparisons with NaN are false.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
                && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
