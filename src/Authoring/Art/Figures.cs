/*
 * Draws a face, a frog and a star from a Painter's basic shapes. Face and Frog multiply their
 * offsets and sizes by u, so one number scales the figure about its centre, and y grows downwards.
 */
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Art;

/// <summary>Figures more than one story's motif is drawn with.</summary>
internal static class Figures
{
    /// <summary>
    /// Draws features only, so the head must be painted beforehand. They reach 19 units to either
    /// side of the centre.
    /// </summary>
    public static void Face(Painter p, double cx, double cy, double u, bool smile = true)
    {
        p.Circle(cx - (9 * u), cy - (4 * u), 3 * u, Ink);
        p.Circle(cx + (9 * u), cy - (4 * u), 3 * u, Ink);
        if (smile)
        {
            // The mouth is two strokes meeting at cx. The middle lies 3 units below the ends for a
            // smile and 3 above them otherwise.
            p.Line(cx - (7 * u), cy + (7 * u), cx, cy + (10 * u), 2.5 * u, Ink);
            p.Line(cx, cy + (10 * u), cx + (7 * u), cy + (7 * u), 2.5 * u, Ink);
        }
        else
        {
            p.Line(cx - (7 * u), cy + (10 * u), cx, cy + (7 * u), 2.5 * u, Ink);
            p.Line(cx, cy + (7 * u), cx + (7 * u), cy + (10 * u), 2.5 * u, Ink);
        }

        p.Circle(cx - (15 * u), cy + (5 * u), 4 * u, Coral, 0.5);
        p.Circle(cx + (15 * u), cy + (5 * u), 4 * u, Coral, 0.5);
    }

    public static void Frog(Painter p, double cx, double cy, double u)
    {
        p.Ellipse(cx, cy, 30 * u, 24 * u, Leaf);
        // Each eye is stacked from largest to smallest, since a later circle covers an earlier
        // one.
        p.Circle(cx - (14 * u), cy - (20 * u), 10 * u, Leaf);
        p.Circle(cx + (14 * u), cy - (20 * u), 10 * u, Leaf);
        p.Circle(cx - (14 * u), cy - (20 * u), 6 * u, White);
        p.Circle(cx + (14 * u), cy - (20 * u), 6 * u, White);
        p.Circle(cx - (14 * u), cy - (20 * u), 3 * u, Ink);
        p.Circle(cx + (14 * u), cy - (20 * u), 3 * u, Ink);
        p.Line(cx - (10 * u), cy + (4 * u), cx + (10 * u), cy + (4 * u), 2.5 * u, Ink);
    }

    public static void Star(Painter p, double cx, double cy, double outer, double inner, (byte, byte, byte) c, double turn)
    {
        // Five kite-shaped points around a disc keep every piece convex.
        p.Circle(cx, cy, inner * 1.1, c);
        for (var i = 0; i < 5; i++)
        {
            // Points are 72 degrees apart. Subtracting a quarter turn puts the first tip straight
            // up, at (cx, cy - outer), when turn is 0.
            var a = turn + (i * Math.PI * 2 / 5) - (Math.PI / 2);
            // The inner corners lie 36 degrees either side of the tip, so neighbouring points
            // share a corner.
            var left = a - (Math.PI / 5);
            var right = a + (Math.PI / 5);
            p.Polygon(
                [
                    (cx + (Math.Cos(left) * inner), cy + (Math.Sin(left) * inner)),
                    (cx + (Math.Cos(a) * outer), cy + (Math.Sin(a) * outer)),
                    (cx + (Math.Cos(right) * inner), cy + (Math.Sin(right) * inner)),
                    (cx, cy),
                ],
                c);
        }
    }
}
