using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// One bundled TTF with a glyph atlas holding just the characters seen so far; a text with new characters
/// rebuilds the atlas once with them added. Glyphs are rasterised large and drawn with trilinear filtering,
/// so they stay sharp when drawn small or large.
/// </summary>
public sealed unsafe class GlyphFont : IDisposable
{
    public const int AtlasSize = 64;

    private const int Padding = 4;

    private readonly string file;
    private readonly byte[] data;
    private readonly HashSet<int> codepoints = [];
    private readonly List<int> added = [];

    public GlyphFont(string file, IEnumerable<int> initial)
    {
        this.file = file;
        data = File.ReadAllBytes(file);
        metrics = TrueTypeMetrics.Read(data);
        advances = new GlyphAdvances(data);
        codepoints.UnionWith(initial);
        Rebuild();
    }

    public Font font { get; private set; }

    public TrueTypeMetrics metrics { get; }

    public GlyphAdvances advances { get; }

    /// <summary>Adds the characters of <paramref name="text"/> this font draws; true when the atlas was rebuilt.</summary>
    public bool Require(string text, Func<int, bool> drawsHere)
    {
        added.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var c = char.ConvertToUtf32(text, i);
            if (char.IsSurrogatePair(text, i))
            {
                i++;
            }

            if (c > ' ' && drawsHere(c) && !codepoints.Contains(c))
            {
                added.Add(c);
            }
        }

        if (added.Count == 0)
        {
            return false;
        }

        codepoints.UnionWith(added);
        // Text already queued this frame still points at the old atlas.
        Rlgl.DrawRenderBatchActive();
        UnloadFont(font);
        Rebuild();
        return true;
    }

    public void Dispose() => UnloadFont(font);

    private void Rebuild()
    {
        var list = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = list)
        {
            glyphs = LoadFontData(bytes, data.Length, AtlasSize, wanted, list.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidDataException($"The font {file} cannot be loaded.");
        }

        // Skyline packing: Raylib's default row packing drops glyphs when many large ones are asked for.
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, list.Length, AtlasSize, Padding, 1);
        var loaded = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = list.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = LoadTextureFromImage(atlas),
        };
        UnloadImage(atlas);
        GenTextureMipmaps(ref loaded.Texture);
        SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
        font = loaded;
    }
}
