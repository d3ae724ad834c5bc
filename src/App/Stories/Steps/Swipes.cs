using System.Numerics;

namespace Velmora;

/// <summary>
/// Drag and swipe tests between where a touch began and where it lifted, in screen pixels (y grows
/// upwards). A drag counts in any direction; a swipe only along its axis.
/// </summary>
public static class Swipes
{
    public const float MinimumPixels = 100f;

    public static bool IsDrag(Vector2 from, Vector2 to) => Vector2.Distance(from, to) > MinimumPixels;

    public static bool IsRight(Vector2 from, Vector2 to) => to.X - from.X > MinimumPixels;

    public static bool IsLeft(Vector2 from, Vector2 to) => from.X - to.X > MinimumPixels;

    public static bool IsUp(Vector2 from, Vector2 to) => to.Y - from.Y > MinimumPixels;
}
