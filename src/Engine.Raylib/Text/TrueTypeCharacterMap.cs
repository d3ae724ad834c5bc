/*
 * Turns a character into a glyph number in two stages. Find picks one subtable and returns a slice
 * of the table's memory; GlyphIndex then reads the format from the slice's first two bytes and
 * hands over to the matching search. GlyphAdvances runs Find once in its constructor, keeps the
 * slice, and calls GlyphIndex for characters whose advance it has not cached yet. No state is held
 * here, and GlyphIndex expects a slice that came from Find, since it treats a format other than 12
 * as format 4.
 */
using System.Buffers.Binary;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Looks characters up in a TrueType 'cmap' table: the full-Unicode subtable (format 12) when the font has
/// one, else the Basic Multilingual Plane one (format 4). Reads outside the table count as a missing glyph.
/// </summary>
public static class TrueTypeCharacterMap
{
    /// <summary>The Unicode subtable of a 'cmap' table.</summary>
    public static ReadOnlyMemory<byte> Find(ReadOnlyMemory<byte> cmap)
    {
        var table = cmap.Span;
        if (table.Length < 4)
        {
            throw new InvalidDataException("The font's 'cmap' table is too short.");
        }

        ReadOnlyMemory<byte> basic = default;
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        for (var i = 0; i < count && 4 + (i * 8) + 8 <= table.Length; i++)
        {
            var record = table[(4 + (i * 8))..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset + 2 > (uint)table.Length)
            {
                continue;
            }

            // The slice runs to the end of the whole table, not of this subtable, so the later
            // length checks guard against the table's end.
            var subtable = cmap[(int)offset..];
            var format = BinaryPrimitives.ReadUInt16BigEndian(subtable.Span);
            if (format == 12)
            {
                return subtable;
            }

            // Only the first format 4 subtable is remembered, and the loop goes on because a later
            // record may still offer format 12.
            if (format == 4 && basic.IsEmpty)
            {
                basic = subtable;
            }
        }

        return basic.IsEmpty ? throw new InvalidDataException("The font has no Unicode character map.") : basic;
    }

    /// <summary>The glyph drawing <paramref name="codepoint"/>; 0 (the missing glyph) when the font lacks it.</summary>
    public static int GlyphIndex(ReadOnlySpan<byte> subtable, int codepoint) =>
        BinaryPrimitives.ReadUInt16BigEndian(subtable) == 12 ? SegmentedCoverage(subtable, codepoint) : SegmentMapping(subtable, codepoint);

    private static int SegmentedCoverage(ReadOnlySpan<byte> subtable, int codepoint)
    {
        if (subtable.Length < 16)
        {
            return 0;
        }

        var groups = BinaryPrimitives.ReadUInt32BigEndian(subtable[12..]);
        var low = 0L;
        // Counts only whole 12-byte groups that fit. The long arithmetic lets zero groups give -1,
        // so the loop is skipped.
        var high = Math.Min(groups, (uint)(subtable.Length - 16) / 12) - 1L;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var group = subtable[(int)(16 + (middle * 12))..];
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if ((uint)codepoint < start)
            {
                high = middle - 1;
            }
            else if ((uint)codepoint > end)
            {
                low = middle + 1;
            }
            else
            {
                // Glyphs run on consecutively within a group: one starting at 0x4E00 with first
                // glyph 500 maps 0x4E05 to 505.
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + ((uint)codepoint - start));
            }
        }

        return 0;
    }

    private static int SegmentMapping(ReadOnlySpan<byte> subtable, int codepoint)
    {
        if (codepoint > 0xFFFF || subtable.Length < 14)
        {
            return 0;
        }

        var segments = BinaryPrimitives.ReadUInt16BigEndian(subtable[6..]) / 2;
        // Three segments put the starts at 22, the deltas at 28 and the range offsets at 34, so 40
        // bytes are needed.
        var starts = 16 + (segments * 2);
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        if (rangeOffsets + (segments * 2) > subtable.Length)
        {
            return 0;
        }

        for (var i = 0; i < segments; i++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(subtable[(14 + (i * 2))..]);
            if (codepoint > end)
            {
                continue;
            }

            var start = BinaryPrimitives.ReadUInt16BigEndian(subtable[(starts + (i * 2))..]);
            // Segments are sorted by end, so the first one ending at or after the character is the
            // only candidate; starting later means a gap.
            if (codepoint < start)
            {
                return 0;
            }

            var delta = BinaryPrimitives.ReadInt16BigEndian(subtable[(deltas + (i * 2))..]);
            var rangeOffsetAt = rangeOffsets + (i * 2);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(subtable[rangeOffsetAt..]);
            if (rangeOffset == 0)
            {
                // The mask keeps the sum modulo 65536, so a negative sum wraps round: 65 with
                // delta -100 gives 65501.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from its own position: at 40 with offset 6, the segment's
            // third character is read at 50.
            var at = rangeOffsetAt + rangeOffset + ((codepoint - start) * 2);
            if (at + 2 > subtable.Length)
            {
                return 0;
            }

            var glyph = BinaryPrimitives.ReadUInt16BigEndian(subtable[at..]);
            // Zero is returned before the delta is added, which would otherwise turn a missing
            // glyph into a real one.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }
}
