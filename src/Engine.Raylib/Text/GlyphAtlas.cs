using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>One font's glyphs rasterised at one pixel size into a texture, with the character set version it holds.</summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Padding = 2;

    private GlyphAtlas(Font font, int size, int version)
    {
        this.font = font;
        this.size = size;
        this.version = version;
    }

    public Font font { get; }

    public int size { get; }

    public int version { get; }

    /// <summary>The last frame that drew from this atlas.</summary>
    public long lastUsed { get; set; }

    public static GlyphAtlas Build(string file, byte[] data, int[] codepoints, int size, int version)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidDataException($"The font {file} cannot be loaded.");
        }

        // Skyline packing: Raylib's default row packing drops glyphs when many large ones are asked for.
        Rectangle* recs;
        var image = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 1);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = LoadTextureFromImage(image),
        };
        UnloadImage(image);
        // Drawn texel for pixel at whole-pixel positions, bilinear filtering samples texel centres and stays
        // sharp; it only blends when a large atlas is scaled a little.
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GlyphAtlas(font, size, version);
    }

    /// <summary>Frees the texture; text already queued with it must have been drawn.</summary>
    public void Dispose() => UnloadFont(font);
}
