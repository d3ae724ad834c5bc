using System.Buffers.Binary;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The horizontal advances of one TTF's glyphs, read from its 'cmap' and 'hmtx' tables and scaled the way
/// Raylib scales the glyph atlases. Advances are unrounded and grow in proportion to the size, so text laid
/// out at canvas size and drawn at window size lands in the same places. Needs no window.
/// </summary>
public sealed class GlyphAdvances
{
    private readonly ReadOnlyMemory<byte> characterMap;
    private readonly ReadOnlyMemory<byte> horizontalMetrics;
    private readonly int longMetrics;
    private readonly float unitsPerPixelSize;
    private readonly Dictionary<int, int> advances = [];

    public GlyphAdvances(byte[] data)
    {
        unitsPerPixelSize = TrueTypeMetrics.Read(data).unitsPerPixelSize;
        var hhea = data.AsSpan(TrueTypeTables.Find(data, "hhea"u8));
        if (hhea.Length < 36)
        {
            throw new InvalidDataException("The font's 'hhea' table is too short.");
        }

        longMetrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        horizontalMetrics = data.AsMemory(TrueTypeTables.Find(data, "hmtx"u8));
        if (longMetrics == 0 || horizontalMetrics.Length < longMetrics * 4)
        {
            throw new InvalidDataException("The font's 'hmtx' table is too short.");
        }

        characterMap = TrueTypeCharacterMap.Find(data.AsMemory(TrueTypeTables.Find(data, "cmap"u8)));
    }

    /// <summary>The advance at pixel size <paramref name="size"/>; 0 for a character the font lacks.</summary>
    public float Advance(int codepoint, float size) => UnitAdvance(codepoint) * size / unitsPerPixelSize;

    public bool Has(int codepoint) => UnitAdvance(codepoint) > 0;

    private int UnitAdvance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        var glyph = TrueTypeCharacterMap.GlyphIndex(characterMap.Span, codepoint);
        var metric = Math.Min(glyph, longMetrics - 1) * 4;
        advance = glyph == 0 ? 0 : BinaryPrimitives.ReadUInt16BigEndian(horizontalMetrics.Span[metric..]);
        advances[codepoint] = advance;
        return advance;
    }
}
