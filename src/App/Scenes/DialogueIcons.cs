/*
 * Draws two 128 by 128 icons in code, with no image asset. Microphone and Skip each pass Paint a
 * badge colour and a test that says whether a point belongs to the white symbol; Paint runs it at
 * every pixel centre and wraps the bytes in a sprite. The tests combine the shape helpers below,
 * in pixel coordinates. Each call paints a new texture.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The listening and skip icons of the dialogue panel, painted once: a round badge with a white symbol.</summary>
public static class DialogueIcons
{
    private const int Size = 128;

    /// <summary>A microphone on a warm orange badge.</summary>
    public static Sprite Microphone() => Paint("Mic", new Color32(255, 149, 64, 255), static p =>
        InCapsule(p, new Vector2(64, 40), new Vector2(64, 66), 15)
        || (Ring(p, new Vector2(64, 62), 24, 5) && p.Y > 62)
        || InBox(p, 61, 86, 67, 98)
        || InBox(p, 48, 96, 80, 102));

    /// <summary>Two forward arrows on a fresh green badge.</summary>
    public static Sprite Skip() => Paint("Skip", new Color32(76, 187, 98, 255), static p =>
        InTriangle(p, new Vector2(34, 38), new Vector2(34, 90), new Vector2(64, 64))
        || InTriangle(p, new Vector2(64, 38), new Vector2(64, 90), new Vector2(94, 64)));

    private static Sprite Paint(string name, Color32 badge, Func<Vector2, bool> symbol)
    {
        var rgba = new byte[Size * Size * 4];
        var centre = new Vector2(Size / 2f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Alpha is 62 minus the distance from the centre, clamped to 0..1: at 61.5 it is
                // 0.5, stored as 127. The symbol does not widen it, so shapes must stay within
                // that radius.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // A soft one-pixel edge keeps the badge round when it is scaled.
                var coverage = Math.Clamp((Size / 2f) - 2f - Vector2.Distance(p, centre), 0f, 1f);
                var c = symbol(p) ? new Color32(255, 255, 255, 255) : badge;
                var i = ((y * Size) + x) * 4;
                rgba[i] = c.r;
                rgba[i + 1] = c.g;
                rgba[i + 2] = c.b;
                rgba[i + 3] = (byte)(coverage * 255f);
            }
        }

        var texture = new Texture2D(Size, Size) { name = name };
        texture.SetPixels32(rgba);
        var sprite = Sprite.FromTexture(texture, Size, Size);
        sprite.name = name;
        return sprite;
    }

    private static bool InBox(Vector2 p, float x0, float y0, float x1, float y1) => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    private static bool Ring(Vector2 p, Vector2 centre, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) <= width / 2f;

    /// <summary>
    /// Clamping t gives the nearest point on the segment, which rounds the ends. For the
    /// microphone, p = (64, 80) gives t = 1040 / 676, clamped to 1, and distance 14, inside radius
    /// 15. The ends a and b must differ, or the division is 0 / 0.
    /// </summary>
    private static bool InCapsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) <= radius;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => ((p.X - r.X) * (q.Y - r.Y)) - ((q.X - r.X) * (p.Y - r.Y));
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        // Inside means the three signs do not disagree, so either winding order works and points
        // on an edge count.
        return !(((d1 < 0) || (d2 < 0) || (d3 < 0)) && ((d1 > 0) || (d2 > 0) || (d3 > 0)));
    }
}
