using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// Finds cards from their glyphs outwards, for frames where a card's face is not one flat region: blur
/// melts a white card into a white table, and noise or a patterned table breaks the face up. A glyph is
/// a patch of ink, darker than its surroundings, ringed by an even face of one colour much lighter
/// than the ink; the card is that face, as far as its colour reaches within a card's size of the glyph.
/// </summary>
internal static class InkFirstFinder
{
    /// <summary>The width of the ring of face looked for around a glyph, as a share of the glyph's larger side.</summary>
    private const float RingShare = 0.3f;

    /// <summary>The ring looked for around a glyph that nearly fills its card.</summary>
    private const float ThinRingShare = 0.1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Find(ReadOnlySpan<byte> rgba, int width, int height, int f, float[][] channels, float[] gray, int sw, int sh, float threshold, List<FoundCard> cards)
    {
        var minSide = Math.Max(8, sh / 40);
        var ink = InkMap(gray, sw, sh, Math.Max(12f, threshold));
        var seen = new bool[sw * sh];
        var piece = new List<int>();
        var stack = new Stack<int>();
        var found = new List<(List<int> Glyph, Vector2 Centre, (int X, int Y, int W, int H) Box, List<int> Face, bool Edged)>();
        for (var start = 0; start < ink.Length; start++)
        {
            if (!ink[start] || seen[start])
            {
                continue;
            }

            piece.Clear();
            seen[start] = true;
            stack.Push(start);
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                piece.Add(i);
                var y = i / sw;
                var x = i - (y * sw);
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        var ny = y + dy;
                        var j = (ny * sw) + nx;
                        if (nx >= 0 && ny >= 0 && nx < sw && ny < sh && ink[j] && !seen[j])
                        {
                            seen[j] = true;
                            stack.Push(j);
                        }
                    }
                }
            }

            var (gx, gy, gw, gh) = CardFinder.Bounds(piece, sw);
            if (gh < minSide / 2 || gh > sh * 0.25f || gw > gh * 2 || piece.Count < 6)
            {
                continue;
            }

            // A wide letter (W, M) all but fills its card's width, and a ring as wide as most cards' margins
            // then reaches past its face onto the table: a thin ring is tried next, then, for a glyph at
            // least as wide as it is tall, the face above and below it alone (a tall thing with a clean
            // face only above and below is a crayon or a pen lying on the table).
            if ((Face(channels, gray, ink, sw, sh, piece, gx, gy, gw, gh, RingShare, true)
                ?? Face(channels, gray, ink, sw, sh, piece, gx, gy, gw, gh, ThinRingShare, true)
                ?? (gw >= gh ? Face(channels, gray, ink, sw, sh, piece, gx, gy, gw, gh, RingShare, false) : null)) is { } face)
            {
                found.Add((new List<int>(piece), new Vector2(gx + (gw / 2f), gy + (gh / 2f)), (gx, gy, gw, gh), face.Pixels, face.Edged));
            }
        }

        // A piece of ink inside a larger glyph's box is a stroke that noise cut off from it, not a glyph.
        found.RemoveAll(piece => found.Exists(other => other.Glyph.Count > piece.Glyph.Count && piece.Centre.X >= other.Box.X && piece.Centre.X < other.Box.X + other.Box.W && piece.Centre.Y >= other.Box.Y && piece.Centre.Y < other.Box.Y + other.Box.H));

        // Touching cards of one colour make one face: each of its pixels belongs to the nearest glyph.
        foreach (var (_, centre, box, face, edged) in found)
        {
            var own = face.FindAll(i =>
            {
                var at = new Vector2(i % sw, i / sw);
                var mine = Vector2.DistanceSquared(centre, at);
                return !found.Exists(other => Vector2.DistanceSquared(other.Centre, at) < mine);
            });
            if (CardFinder.Card(rgba, width, height, f, gray, sw, sh, minSide, own, Inside(box, own, sw, sh)) is { } card)
            {
                cards.Add(card with { evidence = edged ? CardEvidence.GlyphOnFace : CardEvidence.GlyphAlone });
            }
        }
    }

    // Ink is what is clearly darker than the mean of a card-sized window around it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool[] InkMap(float[] gray, int sw, int sh, float contrast)
    {
        var sums = new double[(sw + 1) * (sh + 1)];
        for (var y = 0; y < sh; y++)
        {
            var row = 0.0;
            for (var x = 0; x < sw; x++)
            {
                row += gray[(y * sw) + x];
                sums[((y + 1) * (sw + 1)) + x + 1] = sums[(y * (sw + 1)) + x + 1] + row;
            }
        }

        var r = Math.Max(6, sh / 16);
        var ink = new bool[sw * sh];
        for (var y = 0; y < sh; y++)
        {
            var y0 = Math.Max(0, y - r);
            var y1 = Math.Min(sh, y + r + 1);
            for (var x = 0; x < sw; x++)
            {
                var x0 = Math.Max(0, x - r);
                var x1 = Math.Min(sw, x + r + 1);
                var sum = sums[(y1 * (sw + 1)) + x1] - sums[(y0 * (sw + 1)) + x1] - sums[(y1 * (sw + 1)) + x0] + sums[(y0 * (sw + 1)) + x0];
                ink[(y * sw) + x] = gray[(y * sw) + x] < (sum / ((y1 - y0) * (x1 - x0))) - contrast;
            }
        }

        return ink;
    }

    // The card face around a glyph: the ring just outside the glyph's box (or only the bands above and
    // below it), as wide as the given share of the glyph's larger side, must be even, free of ink and
    // much lighter than the ink; from it the face spreads over the pixels of its colour, within a card's
    // reach of the glyph.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (List<int> Pixels, bool Edged)? Face(float[][] channels, float[] gray, bool[] ink, int sw, int sh, List<int> glyph, int gx, int gy, int gw, int gh, float share, bool withSides)
    {
        var side = Math.Max(gw, gh);
        var margin = Math.Max(2, (int)(side * share));
        var ring = new List<int>();
        var inked = 0;
        for (var y = gy - margin; y < gy + gh + margin; y++)
        {
            for (var x = gx - (withSides ? margin : 0); x < gx + gw + (withSides ? margin : 0); x++)
            {
                if (x < 0 || y < 0 || x >= sw || y >= sh)
                {
                    return null;
                }

                if (x >= gx - 1 && x <= gx + gw && y >= gy - 1 && y <= gy + gh)
                {
                    continue;
                }

                inked += ink[(y * sw) + x] ? 1 : 0;
                ring.Add((y * sw) + x);
            }
        }

        if (inked > ring.Count * 0.05f)
        {
            return null;
        }

        // The ring can graze the card's own edge or its shadow: its spread is judged on the steadiest four
        // fifths of it (for camera noise, 1.28 standard deviations cover that share).
        var levels = ring.Select(i => gray[i]).Order().ToArray();
        var level = levels[levels.Length / 2];
        var spread = levels.Select(v => MathF.Abs(v - level)).Order().ElementAt(levels.Length * 4 / 5) / 1.28f;
        var histogram = new int[256];
        foreach (var i in glyph)
        {
            histogram[Math.Clamp((int)gray[i], 0, 255)]++;
        }

        var contrast = level - CardFinder.Percentile(histogram, glyph.Count / 10);
        // Printed ink is far darker than its face in any light; a blot of a stone table is only a shade darker.
        if (contrast < Math.Max(25f, level * 0.3f) || spread > Math.Max(3f, contrast * 0.15f))
        {
            return null;
        }

        float[] colour = [.. channels.Select(ch => ring.Average(i => ch[i]))];
        var tolerance = Math.Max(10f, spread * 3f);
        var reach = (int)(side * 1.4f);
        var (cx, cy) = (gx + (gw / 2), gy + (gh / 2));
        var face = new List<int>();
        var inFace = new HashSet<int>();
        foreach (var i in ring)
        {
            if (Near(i) && inFace.Add(i))
            {
                face.Add(i);
            }
        }

        for (var k = 0; k < face.Count; k++)
        {
            var i = face[k];
            var y = i / sw;
            var x = i - (y * sw);
            Spread(x > 0 && x - 1 >= cx - reach, i - 1);
            Spread(x < sw - 1 && x + 1 <= cx + reach, i + 1);
            Spread(y > 0 && y - 1 >= cy - reach, i - sw);
            Spread(y < sh - 1 && y + 1 <= cy + reach, i + sw);
        }

        // Without an edge the card is taken to be a face about twice its glyph's size.
        return Edged() ? (face, true) : (face.FindAll(i => Math.Abs((i % sw) - cx) <= side && Math.Abs((i / sw) - cy) <= side), false);

        // A card's face ends at its edge within a card's reach of the glyph; a face that spreads on to the
        // end of that reach is one with a table of its colour: a white card on a white table, or a mark on
        // the table itself.
        bool Edged()
        {
            int border = 0, reached = 0;
            foreach (var i in face)
            {
                if (Math.Abs((i % sw) - cx) == reach || Math.Abs((i / sw) - cy) == reach)
                {
                    reached++;
                }
            }

            for (var d = -reach; d <= reach; d++)
            {
                border += InFrame(cx + d, cy - reach) + InFrame(cx + d, cy + reach) + InFrame(cx - reach, cy + d) + InFrame(cx + reach, cy + d);
            }

            return reached < border * 0.5f;
        }

        int InFrame(int x, int y) => x >= 0 && y >= 0 && x < sw && y < sh ? 1 : 0;

        bool Near(int i)
        {
            for (var c = 0; c < 3; c++)
            {
                if (MathF.Abs(channels[c][i] - colour[c]) > tolerance)
                {
                    return false;
                }
            }

            return true;
        }

        void Spread(bool inside, int j)
        {
            if (inside && !ink[j] && !inFace.Contains(j) && Near(j))
            {
                inFace.Add(j);
                face.Add(j);
            }
        }
    }

    // The glyph is everything the face surrounds near the ink: in a dim, noisy frame a thin stroke does
    // not stand out from its window as ink, but it is no part of the face either.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<int> Inside((int X, int Y, int W, int H) box, List<int> face, int sw, int sh)
    {
        var margin = Math.Max(2, Math.Max(box.W, box.H) / 5);
        var onFace = new HashSet<int>(face);
        var glyph = new List<int>();
        for (var y = Math.Max(0, box.Y - margin); y < Math.Min(sh, box.Y + box.H + margin); y++)
        {
            for (var x = Math.Max(0, box.X - margin); x < Math.Min(sw, box.X + box.W + margin); x++)
            {
                if (!onFace.Contains((y * sw) + x))
                {
                    glyph.Add((y * sw) + x);
                }
            }
        }

        return glyph;
    }
}
