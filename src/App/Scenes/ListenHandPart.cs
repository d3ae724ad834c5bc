using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The pointing hand of listen mode: a cartoon hand pointing down at a tap ring, on its own canvas
/// above the stage, placed by its fingertip in window pixels. Touches pass through it.
/// </summary>
public static class ListenHandPart
{
    private static readonly Color Skin = Color.FromBytes(255, 222, 184, 255);
    private static readonly Color Outline = Color.FromBytes(196, 128, 92, 255);
    private static readonly Color Ring = Color.FromBytes(255, 200, 72, 170);

    /// <summary>The hand is drawn at its size on a window this many pixels high.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>How much larger the hand, and what it points out, are drawn in this window.</summary>
    public static float WindowScale => Screen.height / ReferenceHeight;

    /// <summary>The hand, hidden; its pivot is the fingertip and its first child the tap ring.</summary>
    public static RectTransform Build()
    {
        var canvas = UiBuilder.Canvas("ListenHand", 100);
        var hand = UiBuilder.Element(canvas, "Hand", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Shape(hand, "Ring", Vector2.Zero, new Vector2(60f), Ring);

        // Outline first, then the same shapes a little smaller in skin colour.
        Shape(hand, "FingerOutline", new Vector2(0f, 36f), new Vector2(32f, 82f), Outline);
        Shape(hand, "FistOutline", new Vector2(10f, 80f), new Vector2(76f, 62f), Outline);
        Shape(hand, "Finger", new Vector2(0f, 36f), new Vector2(22f, 72f), Skin);
        Shape(hand, "Fist", new Vector2(10f, 80f), new Vector2(66f, 52f), Skin);
        hand.gameObject.SetActive(false);
        return hand;
    }

    private static void Shape(RectTransform hand, string name, Vector2 centre, Vector2 size, Color color)
    {
        var image = UiBuilder.Card(hand, name, centre, size, color);
        image.cornerRadius = MathF.Min(size.X, size.Y) / 2f;
        image.raycastTarget = false;
    }
}
