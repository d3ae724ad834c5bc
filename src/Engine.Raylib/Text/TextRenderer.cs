using System.Numerics;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Draws Chinese and Latin text with the bundled fonts, each character in the font that has it, on a
/// shared baseline. Positions are window pixels with the origin at the top left.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const float LineSpacing = 1.3f;

    private readonly GlyphFont latin;
    private readonly GlyphFont cjk;
    private readonly List<TextLine> lines = [];
    private readonly Func<int, bool> isCjk = FontChoice.IsCjk;
    private readonly Func<int, bool> isLatin = c => !FontChoice.IsCjk(c);
    private float measureSize;
    private readonly Func<int, float> measure;

    public TextRenderer(string fontFolder)
    {
        latin = new GlyphFont(Path.Combine(fontFolder, "DejaVuSans.ttf"), Enumerable.Range(32, 95));
        cjk = new GlyphFont(Path.Combine(fontFolder, "DroidSansFallbackFull.ttf"), "，。！？、：；“”《》（）".Select(c => (int)c));
        measure = c => Advance(c, measureSize);
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top left at <paramref name="position"/>. With a wrapping width the
    /// lines wrap and align inside that width; without, they align about the position's x.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, Color color, float wrapWidth = 0f, TextAlign align = TextAlign.Left)
    {
        Layout(text, size, wrapWidth);
        var tint = ColorConversion.ToRaylib(color);
        var baseline = position.Y + (size * latin.metrics.baselineRatio);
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

                var glyphs = FontChoice.IsCjk(c) ? cjk : latin;
                if (c > ' ')
                {
                    var top = baseline - (size * glyphs.metrics.baselineRatio);
                    DrawTextCodepoint(glyphs.font, c, new Vector2(x, top), size, tint);
                }

                x += glyphs.Advance(c, size);
            }

            baseline += size * LineSpacing;
        }
    }

    /// <summary>The size of the text block <see cref="Draw"/> would draw.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        Layout(text, size, wrapWidth);
        var width = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.width);
        }

        return new Vector2(width, lines.Count * size * LineSpacing);
    }

    public float Advance(int codepoint, float size) => (FontChoice.IsCjk(codepoint) ? cjk : latin).Advance(codepoint, size);

    /// <summary>Makes sure both atlases hold the characters of <paramref name="text"/>.</summary>
    public void Require(string text)
    {
        latin.Require(text, isLatin);
        cjk.Require(text, isCjk);
    }

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }

    private void Layout(string text, float size, float wrapWidth)
    {
        Require(text);
        measureSize = size;
        TextLayout.Wrap(text, wrapWidth, measure, lines);
    }
}
