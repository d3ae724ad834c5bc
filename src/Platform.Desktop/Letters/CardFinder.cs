using System.Runtime.CompilerServices;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// Finds letter cards in a camera picture. A card is a flat patch of one colour, of a card's size, that
/// encloses a darker glyph: flat patches are the connected regions where the picture barely changes,
/// and the glyph is what the patch surrounds. Each card comes out turned upright, as a clean picture
/// of its glyph (its ink's darkness 0, its face's 255) for the letter reader, with its box in the frame's pixels.
/// </summary>
internal static class CardFinder
{
    /// <summary>Pictures are searched at about this many pixels along their longer side.</summary>
    public const int SearchSide = 640;

    /// <summary>Height of the glyph picture handed to the reader.</summary>
    public const int GlyphCanvas = 96;

    /// <summary>A card's side as a multiple of its glyph's larger side, where the card's own edge cannot be seen.</summary>
    private const float FaceAroundGlyph = 1.7f;

    /// <summary>A card less high than this share of the glyph canvas is sampled between pixels.</summary>
    private const float SmallCard = 0.8f;

    private const float MaxTilt = 15f;
    private const float TiltStep = 1.5f;

    /// <summary>
    /// Flatness is judged at these multiples of the picture's own change threshold, in turn: weak card
    /// edges in dim or noisy frames only hold at the stricter ones, where flat card faces break up sooner,
    /// and a compressed picture's faces, noisier than its dark table, only hold together at the lenient
    /// one. Cards on a seamless table are looked for at the lenient levels only: that search spans the
    /// whole table, and the strict levels, which break the table up, add nothing to it.
    /// </summary>
    private static readonly (float Strictness, bool Seamless)[] Levels = [(1.4f, true), (1f, true), (0.8f, false), (0.6f, false), (0.4f, false)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<FoundCard> Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var f = Math.Max(1, (int)MathF.Round(Math.Max(width, height) / (float)SearchSide));
        var sw = width / f;
        var sh = height / f;
        var (channels, gray, change, threshold) = ChangeMap(rgba, width, f, sw, sh);
        var cards = new List<FoundCard>();
        var found = new List<FoundCard>();
        var labels = new int[sw * sh];
        var marks = new Marks(sw * sh);
        var flat = new bool[sw * sh];
        var queue = new List<int>();
        foreach (var (strictness, seamless) in Levels)
        {
            for (var y = 1; y < sh - 1; y++)
            {
                for (var x = 1; x < sw - 1; x++)
                {
                    flat[(y * sw) + x] = change[(y * sw) + x] < threshold * strictness;
                }
            }

            Despeckle(flat, sw, sh);

            Array.Clear(labels);
            found.Clear();
            var next = 0;
            for (var start = 0; start < labels.Length; start++)
            {
                if (!flat[start] || labels[start] != 0)
                {
                    continue;
                }

                next++;
                queue.Clear();
                Fill(flat, labels, sw, start, next, queue);
                Cards(rgba, width, height, f, gray, labels, marks, sw, sh, next, queue, seamless, found);
            }

            cards.AddRange(found);
        }

        InkFirstFinder.Find(rgba, width, height, f, channels, gray, sw, sh, threshold, cards);
        return cards;
    }

    // Camera noise pricks a card's face with specks of change, and a chain of them can join the glyph to
    // the face's edge so that the face no longer encloses it. A speck is one or two pixels that flat
    // pixels all but surround; an edge, however thin, runs on through its neighbours and stays.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Despeckle(bool[] flat, int sw, int sh)
    {
        for (var y = 1; y < sh - 1; y++)
        {
            for (var x = 1; x < sw - 1; x++)
            {
                var i = (y * sw) + x;
                if (flat[i])
                {
                    continue;
                }

                var around = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        around += flat[i + (dy * sw) + dx] ? 1 : 0;
                    }
                }

                flat[i] = around >= 7;
            }
        }
    }

    /// <summary>Whether two boxes are one card's, found twice.</summary>
    public static bool Same(FoundCard a, FoundCard b) =>
        MathF.Abs(a.centre.X - b.centre.X) < Math.Min(a.w, b.w) * 0.4f && MathF.Abs(a.centre.Y - b.centre.Y) < Math.Min(a.h, b.h) * 0.4f;

    // Grey levels at search size, each pixel's local change (the most any colour channel changes), and
    // a threshold for "flat" set by the picture's own typical change, so dim, noisy and bright frames alike work.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float[][] Channels, float[] Gray, float[] Change, float Threshold) ChangeMap(ReadOnlySpan<byte> rgba, int width, int f, int sw, int sh)
    {
        var n = sw * sh;
        float[][] channels = [new float[n], new float[n], new float[n]];
        var share = 1f / (f * f);
        for (var y = 0; y < sh; y++)
        {
            for (var x = 0; x < sw; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < f; dy++)
                {
                    var p = ((((y * f) + dy) * width) + (x * f)) * 4;
                    for (var dx = 0; dx < f; dx++, p += 4)
                    {
                        r += rgba[p];
                        g += rgba[p + 1];
                        b += rgba[p + 2];
                    }
                }

                var i = (y * sw) + x;
                channels[0][i] = r * share;
                channels[1][i] = g * share;
                channels[2][i] = b * share;
            }
        }

        var gray = new float[n];
        for (var i = 0; i < n; i++)
        {
            gray[i] = (channels[0][i] * 0.299f) + (channels[1][i] * 0.587f) + (channels[2][i] * 0.114f);
        }

        var change = new float[n];
        var histogram = new int[1024];
        for (var y = 1; y < sh - 1; y++)
        {
            for (var x = 1; x < sw - 1; x++)
            {
                var i = (y * sw) + x;
                var most = 0f;
                foreach (var ch in channels)
                {
                    most = Math.Max(most, (Math.Abs(ch[i + 1] - ch[i - 1]) + Math.Abs(ch[i + sw] - ch[i - sw])) * 0.5f);
                }

                change[i] = most;
                histogram[Math.Min(1023, (int)(most * 4))]++;
            }
        }

        var median = Percentile(histogram, (sw - 2) * (sh - 2) / 2) / 4f;
        return (channels, gray, change, Math.Clamp(median * 2.5f, 3f, 30f));
    }

    internal static int Percentile(int[] histogram, int rank)
    {
        var seen = 0;
        for (var i = 0; i < histogram.Length; i++)
        {
            seen += histogram[i];
            if (seen > rank)
            {
                return i;
            }
        }

        return histogram.Length - 1;
    }

    // The picture's outermost pixels are never flat, so a region never reaches past them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(bool[] flat, int[] labels, int sw, int start, int label, List<int> pixels)
    {
        labels[start] = label;
        pixels.Add(start);
        for (var k = 0; k < pixels.Count; k++)
        {
            var i = pixels[k];
            Visit(i - 1);
            Visit(i + 1);
            Visit(i - sw);
            Visit(i + sw);
        }

        void Visit(int j)
        {
            if (flat[j] && labels[j] == 0)
            {
                labels[j] = label;
                pixels.Add(j);
            }
        }
    }

    // A flat region is a card when it has a card's size and shape and encloses one darker glyph. Cards
    // that touch without a visible seam make one region around several glyphs: it is shared out among
    // them, each pixel going to the nearest glyph.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Cards(ReadOnlySpan<byte> rgba, int width, int height, int f, float[] gray, int[] labels, Marks marks, int sw, int sh, int label, List<int> pixels, bool seamless, List<FoundCard> cards)
    {
        var minSide = Math.Max(8, sh / 40);
        if (pixels.Count < minSide * minSide)
        {
            return;
        }

        var (x0, y0, bw, bh) = Bounds(pixels, sw);
        if (bw < minSide || bh < minSide)
        {
            return;
        }

        if (bh > sh * 0.6f || bw > sw * 0.95f)
        {
            if (seamless)
            {
                CardsAroundGlyphs(rgba, width, height, f, gray, labels, marks, sw, sh, label, minSide, x0, y0, bw, bh, cards);
            }

            return;
        }

        // A row of cards, even a slanted one, fills a good part of its box; a wavy stripe of the table does not.
        if (pixels.Count < bw * bh * 0.25f)
        {
            return;
        }

        Enclosed(labels, marks, sw, label, x0, y0, bw, bh, out var glyphs);
        var largest = glyphs.Count == 0 ? 0 : glyphs.Max(g => g.Count);
        // Noise leaves specks of change on a face that are no glyph: a glyph covers a fair part of its card.
        var least = Math.Max(Math.Max(minSide * minSide * 0.03f, largest * 0.15f), Math.Min(bw, bh) * Math.Min(bw, bh) * 0.01f);
        var kept = glyphs.Where(g => g.Count >= least).ToList();
        if (kept.Count == 0 && Inner(labels, sw, label, pixels.Count, x0, y0, bw, bh) is { } inner && inner.Count >= minSide * minSide * 0.03f)
        {
            kept.Add(inner);
        }

        if (kept.Count == 0)
        {
            return;
        }

        var parts = kept.Select(_ => new List<int>()).ToList();
        var centres = kept.Select(g => Centroid(g, sw)).ToList();
        foreach (var i in pixels)
        {
            var best = 0;
            var nearest = float.MaxValue;
            var at = new System.Numerics.Vector2(i % sw, i / sw);
            for (var k = 0; k < centres.Count; k++)
            {
                var d = System.Numerics.Vector2.DistanceSquared(centres[k], at);
                if (d < nearest)
                {
                    nearest = d;
                    best = k;
                }
            }

            parts[best].Add(i);
        }

        for (var k = 0; k < kept.Count; k++)
        {
            if (Card(rgba, width, height, f, gray, sw, sh, minSide, parts[k], kept[k]) is { } card)
            {
                cards.Add(card);
            }
        }
    }

    // White cards on a white table leave no seam: the table's flat region then encloses the glyphs
    // themselves, and each glyph of a letter's size stands for a card of its face around it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CardsAroundGlyphs(ReadOnlySpan<byte> rgba, int width, int height, int f, float[] gray, int[] labels, Marks marks, int sw, int sh, int label, int minSide, int x0, int y0, int bw, int bh, List<FoundCard> cards)
    {
        Enclosed(labels, marks, sw, label, x0, y0, bw, bh, out var glyphs);
        var table = Tone(gray, labels, sw, label, x0, y0, bw, bh);
        var pieces = glyphs.Where(g => g.Count >= minSide * minSide * 0.03f).Select(g => (Glyph: g, Centre: Centroid(g, sw))).ToList();
        foreach (var (glyph, _) in pieces)
        {
            // Only ink: a whole card lying in the table's region is a hole too, but mostly of its light face.
            var (gx, gy, gw, gh) = Bounds(glyph, sw);
            if (gh < minSide / 2 || gh > sh * 0.3f || gw > gh * 2 || glyph.Count(i => gray[i] < table - 30f) < glyph.Count * 0.6f)
            {
                continue;
            }

            var half = (int)(Math.Max(gw, gh) * FaceAroundGlyph / 2f);
            var (cx, cy) = (gx + (gw / 2), gy + (gh / 2));
            // The face round a printed glyph holds nothing else of a glyph's size beside the glyph (a
            // stroke that noise broke off lies within it); a thing lying among others (a crayon beside
            // crayons) has them within a card's reach.
            if (pieces.Exists(other => other.Glyph != glyph && other.Glyph.Count >= glyph.Count / 4
                && Math.Abs(other.Centre.X - cx) <= half && Math.Abs(other.Centre.Y - cy) <= half
                && (Math.Abs(other.Centre.X - cx) > gw * 0.6f || Math.Abs(other.Centre.Y - cy) > gh * 0.6f)))
            {
                continue;
            }

            var face = new List<int>();
            for (var y = Math.Max(0, cy - half); y <= Math.Min(sh - 1, cy + half); y++)
            {
                for (var x = Math.Max(0, cx - half); x <= Math.Min(sw - 1, cx + half); x++)
                {
                    if (labels[(y * sw) + x] == label)
                    {
                        face.Add((y * sw) + x);
                    }
                }
            }

            if (Card(rgba, width, height, f, gray, sw, sh, minSide, face, glyph) is { } card && !cards.Exists(seen => Same(seen, card)))
            {
                cards.Add(card);
            }
        }
    }

    // The region's typical grey, from a sparse sample of its pixels.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Tone(float[] gray, int[] labels, int sw, int label, int x0, int y0, int bw, int bh)
    {
        var sum = 0f;
        var count = 0;
        for (var y = y0; y < y0 + bh; y += 4)
        {
            for (var x = x0; x < x0 + bw; x += 4)
            {
                if (labels[(y * sw) + x] == label)
                {
                    sum += gray[(y * sw) + x];
                    count++;
                }
            }
        }

        return count == 0 ? 0f : sum / count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static FoundCard? Card(ReadOnlySpan<byte> rgba, int width, int height, int f, float[] gray, int sw, int sh, int minSide, List<int> part, List<int> glyph)
    {
        var (x0, y0, bw, bh) = Bounds(part, sw);

        if (bw < minSide || bh < minSide || bw > sh * 0.6f || bh > sh * 0.6f || bw > bh * 2.2f || bh > bw * 2.2f || part.Count < bw * bh * 0.4f
            || glyph.Count < bw * bh * 0.015f || glyph.Count > bw * bh * 0.5f)
        {
            return null;
        }

        var tone = part.Average(i => gray[i]);
        var glyphLevel = DarkLevel(rgba, width, height, f, glyph, sw);
        if (tone - glyphLevel < 18f)
        {
            return null;
        }

        var outline = Outline(part, sw, y0, bh);
        var (angle, centre, extent) = Upright(outline, sw);
        var mask = new HashSet<int>(glyph);

        var cardW = (extent.X + 3f) * f;
        var cardH = (extent.Y + 3f) * f;
        var cx = (centre.X + 0.5f) * f;
        var cy = (centre.Y + 0.5f) * f;
        var corners = Corners(outline, sw, angle, centre, extent);
        for (var k = 0; k < 4; k++)
        {
            corners[k] = new System.Numerics.Vector2(cx, cy) + ((corners[k] - centre) * f * new System.Numerics.Vector2(cardW / (extent.X * f), cardH / (extent.Y * f)));
        }

        var map = new Homography(corners[0], corners[1], corners[2], corners[3]);
        var picture = Glyph(rgba, width, height, f, mask, sw, map, cardW / cardH, tone, glyphLevel, out var canvasW, out var inked);
        return inked < 12 ? null : new FoundCard(cx - (cardW / 2f), cy - (cardH / 2f), cardW, cardH, picture, canvasW, GlyphCanvas)
        {
            cut = x0 <= 1 || y0 <= 1 || x0 + bw >= sw - 1 || y0 + bh >= sh - 1,
        };
    }

    // The leftmost and rightmost pixel of each row: along any direction the region reaches furthest at
    // one of them, so the box and corner searches need look at nothing else.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<int> Outline(List<int> pixels, int sw, int y0, int bh)
    {
        var left = new int[bh];
        var right = new int[bh];
        Array.Fill(left, int.MaxValue);
        Array.Fill(right, -1);
        foreach (var i in pixels)
        {
            var row = (i / sw) - y0;
            left[row] = Math.Min(left[row], i);
            right[row] = Math.Max(right[row], i);
        }

        var outline = new List<int>(bh * 2);
        for (var row = 0; row < bh; row++)
        {
            if (right[row] >= 0)
            {
                outline.Add(left[row]);
                outline.Add(right[row]);
            }
        }

        return outline;
    }

    // The card's corners (top left, top right, bottom right, bottom left): the region's points furthest
    // out along the diagonals of its upright box, so a card seen at a slant keeps its slanted shape. A
    // corner hidden by a neighbour or a shadow would pull one far in: then the upright box's own corners stand.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static System.Numerics.Vector2[] Corners(List<int> pixels, int sw, float angle, System.Numerics.Vector2 centre, System.Numerics.Vector2 extent)
    {
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var box = new System.Numerics.Vector2[4];
        var far = new float[4];
        var found = new System.Numerics.Vector2[4];
        for (var k = 0; k < 4; k++)
        {
            var (su, sv) = Diagonal(k);
            var u = su * extent.X / 2f;
            var v = sv * extent.Y / 2f;
            box[k] = centre + new System.Numerics.Vector2((u * cos) - (v * sin), (u * sin) + (v * cos));
            far[k] = float.MinValue;
        }

        foreach (var i in pixels)
        {
            var p = new System.Numerics.Vector2(i % sw, i / sw) - centre;
            var u = ((p.X * cos) + (p.Y * sin)) / extent.X;
            var v = ((-p.X * sin) + (p.Y * cos)) / extent.Y;
            for (var k = 0; k < 4; k++)
            {
                var (su, sv) = Diagonal(k);
                var reach = (su * u) + (sv * v);
                if (reach > far[k])
                {
                    far[k] = reach;
                    found[k] = p + centre;
                }
            }
        }

        for (var k = 0; k < 4; k++)
        {
            if (System.Numerics.Vector2.Distance(found[k], box[k]) > Math.Min(extent.X, extent.Y) * 0.2f)
            {
                return box;
            }
        }

        return found;
    }

    private static (float U, float V) Diagonal(int corner) => corner switch
    {
        0 => (-1f, -1f),
        1 => (1f, -1f),
        2 => (1f, 1f),
        _ => (-1f, 1f),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static (int X0, int Y0, int W, int H) Bounds(List<int> pixels, int sw)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
        foreach (var i in pixels)
        {
            var y = i / sw;
            var x = i - (y * sw);
            x0 = Math.Min(x0, x);
            x1 = Math.Max(x1, x);
            y0 = Math.Min(y0, y);
            y1 = Math.Max(y1, y);
        }

        return (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static System.Numerics.Vector2 Centroid(List<int> pixels, int sw)
    {
        var sum = System.Numerics.Vector2.Zero;
        foreach (var i in pixels)
        {
            sum += new System.Numerics.Vector2(i % sw, i / sw);
        }

        return sum / pixels.Count;
    }

    // A blurred glyph can reach the card's blurred edge through a gap in the face, so the face encloses
    // nothing: then a face of one card's shape gives what lies in the middle of it instead.
    private static List<int>? Inner(int[] labels, int sw, int label, int count, int x0, int y0, int bw, int bh)
    {
        if (bw > bh * 1.5f || bh > bw * 1.5f || count < bw * bh * 0.45f)
        {
            return null;
        }

        var inner = new List<int>();
        for (var y = y0 + (bh * 3 / 20); y < y0 + bh - (bh * 3 / 20); y++)
        {
            for (var x = x0 + (bw * 3 / 20); x < x0 + bw - (bw * 3 / 20); x++)
            {
                if (labels[(y * sw) + x] != label)
                {
                    inner.Add((y * sw) + x);
                }
            }
        }

        return inner;
    }

    // What the region encloses, as separate glyphs: the pixels of its box that the box's border cannot
    // reach without crossing the region, grouped into connected pieces (search-size indices). The marks
    // are shared by every region of the frame, so that no region allocates and clears a map of its box.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Enclosed(int[] labels, Marks marks, int sw, int label, int x0, int y0, int bw, int bh, out List<List<int>> glyphs)
    {
        var (outside, seen) = marks.Next();
        var mark = marks.Values;
        var stack = marks.Stack;
        for (var y = y0; y < y0 + bh; y++)
        {
            for (var x = x0; x < x0 + bw; x++)
            {
                var i = (y * sw) + x;
                if ((x == x0 || y == y0 || x == x0 + bw - 1 || y == y0 + bh - 1) && labels[i] != label && mark[i] != outside)
                {
                    mark[i] = outside;
                    stack.Push(i);
                }
            }
        }

        while (stack.Count > 0)
        {
            var i = stack.Pop();
            var y = i / sw;
            var x = i - (y * sw);
            Spread(x > x0, i - 1);
            Spread(x < x0 + bw - 1, i + 1);
            Spread(y > y0, i - sw);
            Spread(y < y0 + bh - 1, i + sw);
        }

        glyphs = [];
        for (var y = y0; y < y0 + bh; y++)
        {
            for (var x = x0; x < x0 + bw; x++)
            {
                var start = (y * sw) + x;
                if (labels[start] == label || mark[start] == outside || mark[start] == seen)
                {
                    continue;
                }

                var piece = new List<int>();
                mark[start] = seen;
                stack.Push(start);
                while (stack.Count > 0)
                {
                    var i = stack.Pop();
                    piece.Add(i);
                    var py = i / sw;
                    var px = i - (py * sw);
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = px + dx;
                            var ny = py + dy;
                            var j = (ny * sw) + nx;
                            if (nx >= x0 && ny >= y0 && nx < x0 + bw && ny < y0 + bh && labels[j] != label && mark[j] != outside && mark[j] != seen)
                            {
                                mark[j] = seen;
                                stack.Push(j);
                            }
                        }
                    }
                }

                glyphs.Add(piece);
            }
        }

        void Spread(bool inside, int j)
        {
            if (inside && mark[j] != outside && labels[j] != label)
            {
                mark[j] = outside;
                stack.Push(j);
            }
        }
    }

    // The turn (within the cards' tilt) at which the region's box is smallest, with that box's centre and size.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float Angle, System.Numerics.Vector2 Centre, System.Numerics.Vector2 Extent) Upright(List<int> pixels, int sw)
    {
        var best = (Area: float.MaxValue, Angle: 0f, U0: 0f, U1: 0f, V0: 0f, V1: 0f);
        for (var a = -MaxTilt; a <= MaxTilt + 0.01f; a += TiltStep)
        {
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            float u0 = float.MaxValue, u1 = float.MinValue, v0 = float.MaxValue, v1 = float.MinValue;
            foreach (var i in pixels)
            {
                float x = i % sw;
                float y = i / sw;
                var u = (x * cos) + (y * sin);
                var v = (-x * sin) + (y * cos);
                u0 = Math.Min(u0, u);
                u1 = Math.Max(u1, u);
                v0 = Math.Min(v0, v);
                v1 = Math.Max(v1, v);
            }

            var area = (u1 - u0 + 1) * (v1 - v0 + 1);
            if (area < best.Area - 0.5f)
            {
                best = (area, a, u0, u1, v0, v1);
            }
        }

        var (s, c) = MathF.SinCos(best.Angle * MathF.PI / 180f);
        var um = (best.U0 + best.U1) / 2f;
        var vm = (best.V0 + best.V1) / 2f;
        var centre = new System.Numerics.Vector2((um * c) - (vm * s), (um * s) + (vm * c));
        return (best.Angle, centre, new System.Numerics.Vector2(best.U1 - best.U0 + 1, best.V1 - best.V0 + 1));
    }

    private static float Luma(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        var p = ((y * width) + x) * 4;
        return (rgba[p] * 0.299f) + (rgba[p + 1] * 0.587f) + (rgba[p + 2] * 0.114f);
    }

    // Noise would speckle the glyph; the mean of the 3 × 3 pixels around is steadier.
    private static float SmoothLuma(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        var sum = 0f;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                sum += Luma(rgba, width, x + dx, y + dy);
            }
        }

        return sum / 9f;
    }

    // Between the four pixels around a point, by how near it lies to each.
    private static float BilinearLuma(ReadOnlySpan<byte> rgba, int width, System.Numerics.Vector2 at)
    {
        var px = Math.Max(1f, at.X - 0.5f);
        var py = Math.Max(1f, at.Y - 0.5f);
        var x = (int)px;
        var y = (int)py;
        var ax = px - x;
        var ay = py - y;
        var top = ((1 - ax) * Luma(rgba, width, x, y)) + (ax * Luma(rgba, width, x + 1, y));
        var bottom = ((1 - ax) * Luma(rgba, width, x, y + 1)) + (ax * Luma(rgba, width, x + 1, y + 1));
        return ((1 - ay) * top) + (ay * bottom);
    }

    // The glyph's ink: a low percentile of the full-size grey levels under the glyph's pixels.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float DarkLevel(ReadOnlySpan<byte> rgba, int width, int height, int f, List<int> glyph, int sw)
    {
        var histogram = new int[256];
        var count = 0;
        foreach (var i in glyph)
        {
            var (x, y) = ((i % sw) * f, (i / sw) * f);
            for (var dy = 0; dy < f; dy++)
            {
                for (var dx = 0; dx < f; dx++)
                {
                    var fx = Math.Min(width - 1, x + dx);
                    var fy = Math.Min(height - 1, y + dy);
                    histogram[(int)Luma(rgba, width, fx, fy)]++;
                    count++;
                }
            }
        }

        return Percentile(histogram, count / 10);
    }

    // The glyph turned upright onto a canvas GlyphCanvas pixels high with the card's proportions, each
    // pixel's level from the ink (0) to the face (255); it counts as inked when darker than halfway. A
    // small card is drawn up onto the canvas: read pixel by pixel its strokes would come out as blocky
    // steps, and the 3 × 3 mean that steadies a large card's noise would blur its thin strokes away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Glyph(ReadOnlySpan<byte> rgba, int width, int height, int f, HashSet<int> mask, int sw,
        Homography card, float aspect, float face, float ink, out int canvasW, out int inked)
    {
        canvasW = Math.Clamp((int)MathF.Round(GlyphCanvas * aspect), GlyphCanvas / 3, GlyphCanvas * 3);
        var canvas = new byte[canvasW * GlyphCanvas];
        Array.Fill(canvas, (byte)255);
        inked = 0;
        var small = System.Numerics.Vector2.Distance(card.Map(0.5f, 0f), card.Map(0.5f, 1f)) < GlyphCanvas * SmallCard;
        for (var oy = 0; oy < GlyphCanvas; oy++)
        {
            for (var ox = 0; ox < canvasW; ox++)
            {
                var at = card.Map((ox + 0.5f) / canvasW, (oy + 0.5f) / GlyphCanvas);
                var fx = (int)at.X;
                var fy = (int)at.Y;
                if (fx < 1 || fy < 1 || fx >= width - 1 || fy >= height - 1 || !mask.Contains(((fy / f) * sw) + (fx / f)))
                {
                    continue;
                }

                var level = small ? BilinearLuma(rgba, width, at) : SmoothLuma(rgba, width, fx, fy);
                if (level >= face)
                {
                    continue;
                }

                canvas[(oy * canvasW) + ox] = (byte)Math.Clamp((level - ink) * 255f / (face - ink), 0f, 254f);
                inked += level < (face + ink) / 2f ? 1 : 0;
            }
        }

        return canvas;
    }
}

/// <summary>Marks on the search-size picture, told apart by a stamp that each use moves on.</summary>
internal sealed class Marks(int size)
{
    private int stamp;

    public int[] Values { get; } = new int[size];

    public Stack<int> Stack { get; } = new();

    /// <summary>Two marks no pixel carries yet.</summary>
    public (int First, int Second) Next()
    {
        stamp += 2;
        return (stamp - 1, stamp);
    }
}

/// <summary>A card's box in frame pixels (y from the top) and its glyph, upright, from its ink (0) to its face (255).</summary>
internal sealed record FoundCard(float x, float y, float w, float h, byte[] glyph, int glyphWidth, int glyphHeight)
{
    public System.Numerics.Vector2 centre => new(x + (w / 2f), y + (h / 2f));

    /// <summary>What the card was found by.</summary>
    public CardEvidence evidence { get; init; }

    /// <summary>Cut off by the picture's edge: a thing cut off there looks like many a letter.</summary>
    public bool cut { get; init; }
}

/// <summary>What a card was found by, from the surest to the least sure.</summary>
internal enum CardEvidence
{
    /// <summary>Its face, a flat patch with an edge all round.</summary>
    Edge,

    /// <summary>Its glyph, on a face of one colour that ends within a card's reach.</summary>
    GlyphOnFace,

    /// <summary>Its glyph, on a face that runs on into a table of its colour: a mark on the table looks the same.</summary>
    GlyphAlone,
}
