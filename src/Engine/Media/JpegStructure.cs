namespace Tellumo.Engine.Media;

/// <summary>
/// Walks a JPEG's marker segments before it reaches the decoder: stb_image loops for ever on a
/// segment length that points past the end of the data, so such files are refused here first.
/// </summary>
internal static class JpegStructure
{
    private const byte StartOfImage = 0xD8;
    private const byte EndOfImage = 0xD9;
    private const byte StartOfScan = 0xDA;

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 2 && data[0] == 0xFF && data[1] == StartOfImage;

    public static void Validate(ReadOnlySpan<byte> data, string owner)
    {
        var at = 2;
        var sawFrame = false;
        while (true)
        {
            if (at + 2 > data.Length || data[at] != 0xFF)
            {
                throw Damaged(owner, $"no marker at byte {at}");
            }

            var marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++; // fill byte
                continue;
            }

            if (marker == EndOfImage)
            {
                if (!sawFrame)
                {
                    throw Damaged(owner, "no frame header");
                }

                return;
            }

            if (at + 4 > data.Length)
            {
                throw Damaged(owner, "a segment is cut off");
            }

            var length = (data[at + 2] << 8) | data[at + 3];
            if (length < 2 || at + 2 + length > data.Length)
            {
                throw Damaged(owner, $"segment 0x{marker:X2} at byte {at} runs past the end");
            }

            sawFrame |= marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            at += 2 + length;
            if (marker == StartOfScan)
            {
                at = EndOfEntropyData(data, at);
            }
        }
    }

    /// <summary>The next marker after scan data: 0xFF followed by neither a stuffed zero nor a restart code.</summary>
    private static int EndOfEntropyData(ReadOnlySpan<byte> data, int at)
    {
        for (; at + 1 < data.Length; at++)
        {
            if (data[at] == 0xFF && data[at + 1] != 0 && data[at + 1] is not (>= 0xD0 and <= 0xD7) and not 0xFF)
            {
                return at;
            }
        }

        return data.Length;
    }

    private static InvalidDataException Damaged(string owner, string reason) => new($"{owner}: damaged JPEG ({reason}).");
}
