using System.Numerics;
using System.Text;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws Chinese and Latin text with the bundled fonts, each character in the font that has it, on a
/// shared baseline. A character neither font has is drawn and measured as a question mark, so it does
/// not vanish; half a surrogate pair, as the replacement character. Positions are window pixels with the origin at the top left.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>Line pitch as a multiple of the pixel size; the glyphs sit in the middle of a line's height.</summary>
    public const float LineSpacing = 1.3f;

    private const int Missing = '?';

    private readonly GlyphFont latin;
    private readonly GlyphFont cjk;
    private readonly List<TextLine> lines = [];
    private readonly Func<int, bool> inCjk;
    private readonly Func<int, bool> inLatin;
    private readonly Func<int, float> measure;
    private float measureSize;

    public TextRenderer(string fontFolder)
    {
        latin = new GlyphFont(Path.Combine(fontFolder, "DejaVuSans.ttf"), Enumerable.Range(32, 95));
        cjk = new GlyphFont(Path.Combine(fontFolder, "DroidSansFallbackFull.ttf"), "，。！？、：；“”《》（）".Select(c => (int)c));
        inCjk = c => FontChoice.IsCjk(c) && cjk.advances.Has(c);
        inLatin = c => !FontChoice.IsCjk(c) && latin.advances.Has(c);
        measure = c => Advance(c, measureSize);
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its first line's top left at <paramref name="position"/>. With a wrapping
    /// width the lines wrap and align inside that width; without, they align about the position's x.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, Color color, float wrapWidth = 0f, TextAlign align = TextAlign.Left)
    {
        text = Repaired(text);
        Layout(text, size, wrapWidth);
        var tint = ColorConversion.ToRaylib(color);
        var top = position.Y;
        foreach (var line in lines)
        {
            var x = position.X + TextLayout.LineX(align, wrapWidth, line.width);
            var end = line.start + line.length;
            for (var i = line.start; i < end; i++)
            {
                var c = char.ConvertToUtf32(text, i);
                if (char.IsSurrogatePair(text, i))
                {
                    i++;
                }

                DrawGlyph(c, new Vector2(x, top), size * LineSpacing, size, tint);
                x += Advance(c, size);
            }

            top += size * LineSpacing;
        }
    }

    /// <summary>
    /// Draws one character in the cell from <paramref name="cellTopLeft"/> (its pen position) down by
    /// <paramref name="cellHeight"/>, centred vertically. Small text is drawn texel for pixel from an atlas of
    /// its own size at whole pixels, so it stays sharp. Its characters must have been through <see cref="Require"/>.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 cellTopLeft, float cellHeight, float size, Raylib_cs.Color tint)
    {
        if (codepoint <= ' ' || size <= 0f)
        {
            return;
        }

        var (font, drawn) = Resolve(codepoint);
        var atlas = font.AtlasFor(FontSizeBuckets.Bucket(size));
        var drawSize = FontSizeBuckets.DrawSize(size);
        var emTop = cellTopLeft.Y + ((cellHeight - size) * 0.5f);
        var baseline = MathF.Round(emTop + (size * latin.metrics.baselineRatio));
        var atlasBaseline = font.metrics.AtlasBaseline(atlas.size) * drawSize / atlas.size;
        var position = new Vector2(MathF.Round(cellTopLeft.X), baseline - atlasBaseline);
        DrawTextCodepoint(atlas.font, drawn, position, drawSize, tint);
    }

    /// <summary>The size of the text block <see cref="Draw"/> would draw.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        Layout(Repaired(text), size, wrapWidth);
        var width = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.width);
        }

        return new Vector2(width, lines.Count * size * LineSpacing);
    }

    /// <summary>How far the pen moves after a character at pixel size <paramref name="size"/>.</summary>
    public float Advance(int codepoint, float size)
    {
        var (font, drawn) = Resolve(codepoint);
        return font.advances.Advance(drawn, size);
    }

    /// <summary>Whether a bundled font has the character (otherwise it shows as a question mark).</summary>
    public bool HasGlyph(int codepoint) => inCjk(codepoint) || inLatin(codepoint);

    /// <summary>Makes sure both fonts' atlases hold the characters of <paramref name="text"/>.</summary>
    public void Require(string text)
    {
        latin.Require(text, inLatin);
        cjk.Require(text, inCjk);
    }

    /// <summary>Called once a frame, so sizes drawn several frames running get atlases of their own.</summary>
    public void NextFrame()
    {
        latin.NextFrame();
        cjk.NextFrame();
    }

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }

    private (GlyphFont Font, int Codepoint) Resolve(int codepoint)
    {
        if (!Rune.IsValid(codepoint))
        {
            codepoint = Rune.ReplacementChar.Value;
        }

        if (inCjk(codepoint))
        {
            return (cjk, codepoint);
        }

        return inLatin(codepoint) ? (latin, codepoint) : (latin, Missing);
    }

    /// <summary>The text with each half of a surrogate pair that stands alone replaced by U+FFFD, every index kept.</summary>
    private static string Repaired(string text)
    {
        if (text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0)
        {
            return text;
        }

        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(chars[i]))
            {
                chars[i] = (char)Rune.ReplacementChar.Value;
            }
        }

        return new string(chars);
    }

    private void Layout(string text, float size, float wrapWidth)
    {
        Require(text);
        measureSize = size;
        TextLayout.Wrap(text, wrapWidth, measure, lines);
    }
}
