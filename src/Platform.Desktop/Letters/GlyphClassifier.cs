using System.Runtime.CompilerServices;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// Tells which capital letter a glyph is by its nearest template: every letter in many fonts, thin,
/// normal and bold, slightly turned (content/builtin/Letters/glyphs.bin, written by
/// tools/letters/glyph_templates.py). Glyphs and templates are compared as coverage grids of their ink,
/// fitted into a square with their proportions kept, so an I stays a thin bar and an O a round one, and
/// by the directions of their edges, which hold where the ink of a thin or bold, blurred or noisy letter does not.
/// </summary>
internal sealed class GlyphClassifier
{
    public const int Grid = 16;

    /// <summary>Edge directions told apart, each over half a turn.</summary>
    private const int Bins = 4;

    /// <summary>The typical size of an edge feature beside the ink's coverage, from 0 to 1.</summary>
    private const float EdgeShare = 0.25f;

    private const int Coverage = Grid * Grid;

    private const int Length = Coverage + (Coverage / 4 * Bins);

    private readonly char[] letters;

    // All templates' features, one after the other, for a distance loop that runs over them in vectors.
    private readonly float[] features;

    private GlyphClassifier(List<(char Letter, float[] Features)> templates)
    {
        letters = [.. templates.Select(t => t.Letter)];
        features = [.. templates.SelectMany(t => t.Features)];
    }

    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Letters", "glyphs.bin");

    /// <summary>The templates in <paramref name="file"/>; a missing or damaged file throws <see cref="InvalidDataException"/>.</summary>
    public static GlyphClassifier Load(string file)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The letter templates {file} cannot be read: {e.Message}", e);
        }

        if (data.Length < 6 || data[0] != 'T' || data[1] != 'L' || data[2] != 'G' || data[3] != '1')
        {
            throw new InvalidDataException($"{file} is not a letter template file.");
        }

        var count = data[4] | (data[5] << 8);
        var templates = new List<(char, float[])>(count);
        var at = 6;
        for (var t = 0; t < count; t++)
        {
            if (at + 3 > data.Length)
            {
                throw new InvalidDataException($"{file} ends inside template {t}.");
            }

            var letter = (char)data[at];
            int w = data[at + 1], h = data[at + 2];
            at += 3;
            var bytes = ((w * h) + 7) / 8;
            if (!char.IsAsciiLetterUpper(letter) || w == 0 || h == 0 || at + bytes > data.Length)
            {
                throw new InvalidDataException($"{file}: template {t} is damaged.");
            }

            var ink = new bool[w * h];
            for (var i = 0; i < ink.Length; i++)
            {
                ink[i] = (data[at + (i / 8)] & (0x80 >> (i % 8))) != 0;
            }

            at += bytes;
            templates.Add((letter, Features(ink, w, h)));
        }

        return new GlyphClassifier(templates);
    }

    /// <summary>The nearest letter and how sure the match is, from 0 to 1: a close fit that no other letter comes near.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (char Letter, float Confidence) Classify(bool[] ink, int w, int h)
    {
        var features = Features(ink, w, h);
        Span<float> best = stackalloc float[26];
        best.Fill(float.MaxValue);
        var runnerUp = float.MaxValue;
        var glyph = features.AsSpan();
        for (var t = 0; t < letters.Length; t++)
        {
            // Only the nearest letter and the runner-up count: a template further than both cannot change them.
            var k = letters[t] - 'A';
            var d = Distance(glyph, this.features.AsSpan(t * Length, Length), Math.Min(best[k], runnerUp));
            if (d < best[k])
            {
                best[k] = d;
                runnerUp = SecondLeast(best);
            }
        }

        var first = 0;
        for (var i = 1; i < 26; i++)
        {
            first = best[i] < best[first] ? i : first;
        }

        var second = float.MaxValue;
        for (var i = 0; i < 26; i++)
        {
            second = i == first ? second : Math.Min(second, best[i]);
        }

        var fit = Math.Clamp(1f - (MathF.Sqrt(best[first] / features.Length) / 0.4f), 0f, 1f);
        var margin = Math.Clamp((second - best[first]) / second, 0f, 1f);
        // Letters one stroke apart (E, F and B; O and Q) stay close in every font, so the margin weighs less than the fit.
        return ((char)('A' + first), MathF.Sqrt(fit * MathF.Sqrt(margin)));
    }

    private static float SecondLeast(ReadOnlySpan<float> values)
    {
        float least = float.MaxValue, second = float.MaxValue;
        foreach (var v in values)
        {
            if (v < least)
            {
                (least, second) = (v, least);
            }
            else if (v < second)
            {
                second = v;
            }
        }

        return second;
    }

    // The squared distance, given up (returning the bound) once it passes the bound.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Distance(ReadOnlySpan<float> a, ReadOnlySpan<float> b, float bound)
    {
        var sum = System.Numerics.Vector<float>.Zero;
        var step = System.Numerics.Vector<float>.Count;
        for (var chunk = 0; chunk < Length; chunk += 64)
        {
            for (var i = chunk; i < chunk + 64; i += step)
            {
                var e = new System.Numerics.Vector<float>(a[i..]) - new System.Numerics.Vector<float>(b[i..]);
                sum += e * e;
            }

            if (System.Numerics.Vector.Sum(sum) > bound)
            {
                return bound;
            }
        }

        return System.Numerics.Vector.Sum(sum);
    }

    // Ink coverage on a Grid × Grid square, the glyph fitted in with its proportions, then softened by
    // one cell; then the coverage's edges in each direction, gathered over cells of 2 × 2 and scaled to
    // a fixed size, so that a bold letter's strong edges and a thin one's faint edges compare alike.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Features(bool[] ink, int w, int h)
    {
        const int Samples = 4;
        var scale = Grid / (float)Math.Max(w, h);
        var ox = (Grid - (w * scale)) / 2f;
        var oy = (Grid - (h * scale)) / 2f;
        var cover = new float[Coverage];
        for (var cy = 0; cy < Grid; cy++)
        {
            for (var cx = 0; cx < Grid; cx++)
            {
                var hits = 0;
                for (var j = 0; j < Samples; j++)
                {
                    for (var i = 0; i < Samples; i++)
                    {
                        var sx = (int)MathF.Floor((cx + ((i + 0.5f) / Samples) - ox) / scale);
                        var sy = (int)MathF.Floor((cy + ((j + 0.5f) / Samples) - oy) / scale);
                        if (sx >= 0 && sy >= 0 && sx < w && sy < h && ink[(sy * w) + sx])
                        {
                            hits++;
                        }
                    }
                }

                cover[(cy * Grid) + cx] = hits / (float)(Samples * Samples);
            }
        }

        var soft = new float[Coverage];
        for (var cy = 0; cy < Grid; cy++)
        {
            for (var cx = 0; cx < Grid; cx++)
            {
                var sum = 0f;
                var weight = 0f;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var x = cx + dx;
                        var y = cy + dy;
                        if (x >= 0 && y >= 0 && x < Grid && y < Grid)
                        {
                            var k = dx == 0 && dy == 0 ? 4f : (dx == 0 || dy == 0 ? 2f : 1f);
                            sum += cover[(y * Grid) + x] * k;
                            weight += k;
                        }
                    }
                }

                soft[(cy * Grid) + cx] = sum / weight;
            }
        }

        var features = new float[Length];
        soft.CopyTo(features, 0);
        Edges(soft, features.AsSpan(Coverage));
        return features;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Edges(float[] soft, Span<float> edges)
    {
        for (var cy = 1; cy < Grid - 1; cy++)
        {
            for (var cx = 1; cx < Grid - 1; cx++)
            {
                var gx = soft[(cy * Grid) + cx + 1] - soft[(cy * Grid) + cx - 1];
                var gy = soft[((cy + 1) * Grid) + cx] - soft[((cy - 1) * Grid) + cx];
                var magnitude = MathF.Sqrt((gx * gx) + (gy * gy));
                if (magnitude < 1e-4f)
                {
                    continue;
                }

                var angle = MathF.Atan2(gy, gx);
                var bin = ((angle < 0 ? angle + MathF.PI : angle) / MathF.PI * Bins) - 0.5f;
                var low = (int)MathF.Floor(bin);
                var share = bin - low;
                var cell = (((cy / 2) * (Grid / 2)) + (cx / 2)) * Bins;
                edges[cell + ((low + Bins) % Bins)] += magnitude * (1f - share);
                edges[cell + ((low + 1) % Bins)] += magnitude * share;
            }
        }

        var norm = 0f;
        foreach (var e in edges)
        {
            norm += e * e;
        }

        var scale = norm > 0 ? EdgeShare * MathF.Sqrt(edges.Length / norm) : 0f;
        for (var i = 0; i < edges.Length; i++)
        {
            edges[i] *= scale;
        }
    }
}
