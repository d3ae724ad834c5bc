using System.Buffers.Binary;

namespace Tellumo.Engine.Raylib;

/// <summary>Finds a table in a TrueType font's table directory.</summary>
public static class TrueTypeTables
{
    /// <summary>Where the table <paramref name="tag"/> lies in the font; throws when the font lacks it or it lies outside the file.</summary>
    public static Range Find(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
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

            if (font.Slice(record, 4).SequenceEqual(tag))
            {
                var offset = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
                var length = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 12)..]);
                if (offset + (ulong)length > (ulong)font.Length)
                {
                    break;
                }

                return new Range((int)offset, (int)(offset + length));
            }
        }

        throw new InvalidDataException($"The font has no usable '{System.Text.Encoding.ASCII.GetString(tag)}' table.");
    }
}
