using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Maps a UI element's rectangle space into window pixels with the origin at the top left (the UI
/// model counts from the bottom left). Elements are not rotated, so the map is a scale and an offset.
/// </summary>
public readonly struct WindowMapping
{
    private readonly Vector2 origin;
    private readonly Vector2 unit;
    private readonly float windowHeight;

    private WindowMapping(Vector2 origin, Vector2 unit, float windowHeight)
    {
        this.origin = origin;
        this.unit = unit;
        this.windowHeight = windowHeight;
    }

    public static WindowMapping Of(RectTransform rect, int windowHeight)
    {
        var origin = rect.LocalToScreen(Vector2.Zero);
        return new WindowMapping(origin, rect.LocalToScreen(Vector2.One) - origin, windowHeight);
    }

    /// <summary>Window pixels per unit of the element's space: the canvas scale times the element's own scale.</summary>
    public float scale => MathF.Abs(unit.Y);

    public Vector2 ToWindow(Vector2 point)
    {
        var screen = origin + (unit * point);
        return new Vector2(screen.X, windowHeight - screen.Y);
    }

    /// <summary>The rectangle in window pixels, its edges snapped to whole pixels so flat colours end crisply.</summary>
    public Rectangle ToWindow(Rect rect)
    {
        var a = ToWindow(rect.min);
        var b = ToWindow(rect.max);
        var left = MathF.Round(MathF.Min(a.X, b.X));
        var top = MathF.Round(MathF.Min(a.Y, b.Y));
        return new Rectangle(left, top, MathF.Round(MathF.Max(a.X, b.X)) - left, MathF.Round(MathF.Max(a.Y, b.Y)) - top);
    }
}
