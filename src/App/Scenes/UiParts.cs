/*
 * Creates the basic pieces of a screen, each as a new game object under a given parent. Element
 * places a fixed-size rectangle and the other builders rest on it: Fill stretches one over its
 * parent, Card and Backdrop add a coloured image, Label and LabelAt add text, and Button puts a
 * Label on a Card. Pick reads the language at the moment of the call, so texts already built keep
 * theirs when the language changes later.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The building blocks the shell's screens are made of, in one friendly look.</summary>
public static class UiParts
{
    /// <summary>
    /// Positions and sizes are given in these units, not in device pixels; the scaler set up in
    /// Canvas converts them.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Color Sky = Color.FromBytes(126, 200, 240, 255);
    public static readonly Color Cream = Color.FromBytes(255, 250, 236, 255);
    public static readonly Color Ink = Color.FromBytes(52, 58, 94, 255);
    public static readonly Color Sun = Color.FromBytes(255, 200, 72, 255);
    public static readonly Color Coral = Color.FromBytes(255, 122, 107, 255);
    public static readonly Color Leaf = Color.FromBytes(96, 196, 124, 255);
    public static readonly Color Grape = Color.FromBytes(150, 118, 220, 255);
    /// <summary>
    /// The only see-through colour of the palette: at 0.55 opacity, what lies behind a backdrop
    /// stays visible but dimmed.
    /// </summary>
    public static readonly Color Shade = new(0.1f, 0.12f, 0.25f, 0.55f);

    public static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        // Weighs width and height equally, so a screen wider or narrower than 16:9 scales by a
        // compromise between the two ratios.
        scaler.matchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>An element stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero);
        // Anchors in opposite corners make the rectangle follow its parent's size. The offsets are
        // measured from those anchors, so they are set afterwards: an inset of 12 in a 900 by 84
        // parent leaves 876 by 60.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(inset);
        rect.offsetMax = new Vector2(-inset);
        return rect;
    }

    /// <summary>An element of a fixed size placed at <paramref name="position"/> from its anchor (the parent's centre unless given).</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values, so the new element takes on its parent's scale and
        // place.
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchor ?? new Vector2(0.5f);
        rect.anchorMax = anchor ?? new Vector2(0.5f);
        // The pivot follows the anchor, so position is the distance between matching corners. With
        // anchor (0, 1) and position (24, -24), the element's top left corner lies 24 in and 24
        // down from the parent's.
        rect.pivot = anchor ?? new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A full-screen colour that catches every touch, so nothing beneath it can be reached.</summary>
    public static Image Backdrop(Component parent, string name, Color color)
    {
        var image = Fill(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Image Card(Component parent, string name, Vector2 position, Vector2 size, Color color, Vector2? anchor = null)
    {
        // The radius set below is at most half the height, so low cards get fully round ends: a
        // height of 84 gives 28, but a height of 20 gives 10. Width is not considered, so a card
        // narrower than it is high may need its own radius.
        var image = Element(parent, name, position, size, anchor).gameObject.AddComponent<Image>();
        image.color = color;

        // Soft corners everywhere: the screens are for small children.
        image.cornerRadius = MathF.Min(28f, size.Y * 0.5f);
        return image;
    }

    public static Text Label(Component parent, string name, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float inset = 0f)
    {
        // The text fills the parent less the inset and resizes with it, whereas LabelAt keeps the
        // size it is given.
        var label = Fill(parent, name, inset).gameObject.AddComponent<Text>();
        Style(label, text, fontSize, color, alignment);
        return label;
    }

    public static Text LabelAt(Component parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(parent, name, position, size).gameObject.AddComponent<Text>();
        Style(label, text, fontSize, color, alignment);
        return label;
    }

    /// <summary>A coloured button with a centred caption; the caption's object is named "Label".</summary>
    public static Button Button(Component parent, string name, string caption, Color color, Vector2 position, Vector2 size, Action onClick, float fontSize = 30f, Vector2? anchor = null)
    {
        // The card's image is what receives the touch. The caption covers it completely, but Style
        // turns off touches on text, so they reach the button.
        var image = Card(parent, name, position, size, color, anchor);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(image, "Label", caption, fontSize, Color.white);
        return button;
    }

    /// <summary>The language of the texts a screen builds now.</summary>
    public static string Pick(string chinese, string english) => Global.language == Global.Language.CN ? chinese : english;

    /// <summary>
    /// Label and LabelAt both finish here, so a change to spacing or touch handling reaches the
    /// button captions too.
    /// </summary>
    private static void Style(Text label, string text, float fontSize, Color color, TextAnchor alignment)
    {
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.lineSpacing = 1.25f;
        label.raycastTarget = false;
    }
}
