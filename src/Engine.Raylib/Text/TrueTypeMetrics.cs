using System.Buffers.Binary;

namespace Tellumo.Engine.Raylib;

/// <summary>A TrueType font's vertical metrics from its 'hhea' table, in font units.</summary>
public readonly record struct TrueTypeMetrics(int ascent, int descent, int lineGap)
{
    /// <summary>Where the baseline sits below the top of a glyph cell, as a share of the pixel size (how Raylib scales glyphs).</summary>
    public float baselineRatio => ascent / (float)(ascent - descent);

    /// <summary>Font units per pixel at pixel size 1: Raylib scales a font so ascent to descent spans the pixel size.</summary>
    public int unitsPerPixelSize => ascent - descent;

    /// <summary>The baseline's depth in an atlas rasterised at <paramref name="size"/>, rounded down as Raylib rounds it.</summary>
    public int AtlasBaseline(int size) => (int)(ascent * (size / (float)(ascent - descent)));

    public static TrueTypeMetrics Read(ReadOnlySpan<byte> font)
    {
        var hhea = font[TrueTypeTables.Find(font, "hhea"u8)];
        if (hhea.Length < 10)
        {
            throw new InvalidDataException("The font's 'hhea' table is too short.");
        }

        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
        if (ascent <= descent)
        {
            throw new InvalidDataException("The font's ascent is not above its descent.");
        }

        return new TrueTypeMetrics(ascent, descent, lineGap);
    }
}
