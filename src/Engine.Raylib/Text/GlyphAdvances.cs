using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The horizontal advances of one TTF's glyphs, read with the same rasteriser and size as the glyph
/// atlas so measured and drawn text agree to the pixel. Needs no window, so layout works before the
/// atlas holds a character.
/// </summary>
public sealed unsafe class GlyphAdvances
{
    private readonly byte[] data;
    private readonly Dictionary<int, int> advances = [];

    public GlyphAdvances(byte[] data) => this.data = data;

    /// <summary>The advance at pixel size <paramref name="size"/>; 0 for a character the font lacks.</summary>
    public float Advance(int codepoint, float size) => AtlasAdvance(codepoint) * size / GlyphFont.AtlasSize;

    public bool Has(int codepoint) => AtlasAdvance(codepoint) > 0;

    private int AtlasAdvance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        GlyphInfo* glyph;
        fixed (byte* bytes = data)
        {
            glyph = LoadFontData(bytes, data.Length, GlyphFont.AtlasSize, &codepoint, 1, FontType.Default);
        }

        advance = glyph == null ? 0 : Math.Max(0, glyph->AdvanceX);
        if (glyph != null)
        {
            UnloadFontData(glyph, 1);
        }

        advances[codepoint] = advance;
        return advance;
    }
}
