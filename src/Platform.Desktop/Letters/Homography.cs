using System.Numerics;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// The perspective map of the unit square onto a quadrilateral: (0,0), (1,0), (1,1) and (0,1) go to
/// its corners in that order. A card seen at a slant is such a quadrilateral, and this map undoes the slant.
/// </summary>
internal readonly struct Homography
{
    private readonly float a, b, c, d, e, f, g, h;

    public Homography(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var s = p0 - p1 + p2 - p3;
        var d1 = p1 - p2;
        var d2 = p3 - p2;
        var det = (d1.X * d2.Y) - (d2.X * d1.Y);
        (g, h) = MathF.Abs(det) < 1e-6f ? (0f, 0f) : (((s.X * d2.Y) - (d2.X * s.Y)) / det, ((d1.X * s.Y) - (s.X * d1.Y)) / det);
        a = p1.X - p0.X + (g * p1.X);
        b = p3.X - p0.X + (h * p3.X);
        c = p0.X;
        d = p1.Y - p0.Y + (g * p1.Y);
        e = p3.Y - p0.Y + (h * p3.Y);
        f = p0.Y;
    }

    public Vector2 Map(float u, float v)
    {
        var w = (g * u) + (h * v) + 1f;
        return new Vector2(((a * u) + (b * v) + c) / w, ((d * u) + (e * v) + f) / w);
    }
}
