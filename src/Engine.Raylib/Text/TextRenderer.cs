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
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly Func<int, bool> inCjk;
    private readonly Func<int, bool> inLatin;

    public TextRenderer(string fontFolder)
    {
        latin = new GlyphFont(Path.Combine(fontFolder, "DejaVuSans.ttf"), Enumerable.Range(32, 95));
        cjk = new GlyphFont(Path.Combine(fontFolder, "DroidSansFallbackFull.ttf"), "，。！？、：；“”《》（）".Select(c => (int)c));
        inCjk = c => FontChoice.IsCjk(c) && cjk.advances.Has(c);
        inLatin = c => !FontChoice.IsCjk(c) && latin.advances.Has(c);
        metrics = new RaylibFontMetrics(this);
    }

    /// <summary>The measurements of these fonts, for laying text out as it is drawn.</summary>
    public IFontMetrics metrics { get; }

    /// <summary>
    /// Draws <paramref name="text"/> from the top of <paramref name="area"/> (window pixels), laid out as UI
    /// text is: wrapped inside the area's width and aligned within it.
    /// </summary>
    public void Draw(string text, Rect area, float size, Color color, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        Lay(text, area, size, alignment, wrap: true);
        var tint = ColorConversion.ToRaylib(color);
        foreach (var glyph in glyphs)
        {
            if (glyph.isVisible)
            {
                DrawGlyph(glyph.character, new Vector2(glyph.cell.xMin, -glyph.cell.yMax), glyph.cell.height, size, tint);
            }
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

    /// <summary>The size of the text block <see cref="Draw"/> would draw, wrapped at <paramref name="wrapWidth"/> if one is given.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth = 0f)
    {
        var lineCount = Lay(text, new Rect(0f, 0f, wrapWidth, 0f), size, HorizontalAlignment.Left, wrap: wrapWidth > 0f);
        var width = 0f;
        foreach (var glyph in glyphs)
        {
            if (glyph.isVisible)
            {
                width = Math.Max(width, glyph.cell.xMax);
            }
        }

        return new Vector2(width, lineCount * size * LineSpacing);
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

    /// <summary>Lays text out into <see cref="glyphs"/> from the top of a window area, and returns the line count.</summary>
    private int Lay(string text, Rect area, float size, HorizontalAlignment alignment, bool wrap)
    {
        Require(text);

        // The layout's y axis points up: lay out below y = -top and turn the cells back over when drawing.
        var style = new TextStyle("", size, 1f, alignment, VerticalAlignment.Top, wrap);
        return TextLayout.Lay(text, style, new Rect(area.x, -area.yMax, area.width, area.height), metrics, glyphs);
    }
}
