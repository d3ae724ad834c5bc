using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// The steps screens authored in code are built from: canvases, placed elements, images, labels and
/// buttons. Colours and texts come from the caller; the look they share is soft corners and labels
/// with room between their lines, for small children.
/// </summary>
public static class UiBuilder
{
    /// <summary>A canvas; given a reference resolution it scales with the screen, matching width and height half each.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, Vector2? referenceResolution = null)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (referenceResolution is { } resolution)
        {
            var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = resolution;
            scaler.matchWidthOrHeight = 0.5f;
        }

        return canvas;
    }

    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>An element of a fixed size placed at <paramref name="position"/> from its anchor (the parent's centre unless given).</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var point = anchor ?? new Vector2(0.5f);
        return Element(parent, name, point, point, point, position, size);
    }

    /// <summary>An element whose top-left corner is <paramref name="area"/>'s position below the parent's top-left corner, as a page is read.</summary>
    public static RectTransform ElementAt(Component parent, string name, Rect area)
    {
        var topLeft = new Vector2(0f, 1f);
        return Element(parent, name, topLeft, topLeft, topLeft, new Vector2(area.x, -area.y), area.size);
    }

    /// <summary>An element stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.offsetMin = new Vector2(inset);
        rect.offsetMax = new Vector2(-inset);
        return rect;
    }

    /// <summary>A full-screen colour that catches every touch, so nothing beneath it can be reached.</summary>
    public static Image Backdrop(Component parent, string name, Color color) => Colored(Fill(parent, name), color, 0f);

    /// <summary>A coloured card with soft corners, placed as <see cref="Element(Component, string, Vector2, Vector2, Vector2?)"/> places it.</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size, Color color, Vector2? anchor = null) =>
        Colored(Element(parent, name, position, size, anchor), color, MathF.Min(28f, size.Y * 0.5f));

    /// <summary>A coloured image placed as <see cref="ElementAt"/> places it.</summary>
    public static Image Panel(Component parent, string name, Rect area, Color color, float cornerRadius = 0f) =>
        Colored(ElementAt(parent, name, area), color, cornerRadius);

    /// <summary>A label filling its parent, inset by <paramref name="inset"/>.</summary>
    public static Text Label(Component parent, string name, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 0f) =>
        AddText(Fill(parent, name, inset), text, fontSize, color, alignment);

    /// <summary>A label of a fixed size placed at <paramref name="position"/> from the parent's centre.</summary>
    public static Text LabelAt(Component parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        AddText(Element(parent, name, position, size), text, fontSize, color, alignment);

    /// <summary>Text on an element that touches pass through.</summary>
    public static Text AddText(RectTransform element, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = element.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.lineSpacing = 1.25f;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A coloured card with a white, centred caption; the caption's object is named "Label".</summary>
    public static Button Button(Component parent, string name, string caption, Color color, Vector2 position, Vector2 size, Action onClick, float fontSize = 30f, Vector2? anchor = null)
    {
        var image = Card(parent, name, position, size, color, anchor);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(image, "Label", caption, fontSize, Color.white);
        return button;
    }

    private static Image Colored(RectTransform element, Color color, float cornerRadius)
    {
        var image = element.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }
}
