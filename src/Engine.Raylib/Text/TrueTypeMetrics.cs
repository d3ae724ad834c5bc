using System.Buffers.Binary;

namespace Tellumo.Engine.Raylib;

/// <summary>A TrueType font's vertical metrics from its 'hhea' table, in font units.</summary>
public readonly record struct TrueTypeMetrics(int ascent, int descent, int lineGap)
{
    /// <summary>Where the baseline sits below the top of a glyph cell, as a share of the pixel size (how Raylib scales glyphs).</summary>
    public float baselineRatio => ascent / (float)(ascent - descent);

    public static TrueTypeMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            throw new InvalidDataException("Too short for a TrueType font.");
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (record + 16 > font.Length)
            {
                break;
            }

            if (font.Slice(record, 4).SequenceEqual("hhea"u8))
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
                if (offset < 0 || offset + 10 > font.Length)
                {
                    break;
                }

                var ascent = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 4)..]);
                var descent = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 6)..]);
                var lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 8)..]);
                if (ascent <= descent)
                {
                    break;
                }

                return new TrueTypeMetrics(ascent, descent, lineGap);
            }
        }

        throw new InvalidDataException("The font has no usable 'hhea' table.");
    }
}
