/*
 * Builds a PNG and a WAV byte by byte in memory, so the tests need no image or audio library.
 * WoodPng makes raw pixel rows, compresses them and wraps the parts with Chunk, which adds the
 * length and the checksum from Crc. ToneWav writes a fixed header followed by the samples.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>
/// Writes the sample story's media: a wood-striped PNG and a short tone as WAV. The committed files under
/// tests/Testing/Stories/Sample/assets are this output; SampleStoryTests compares them (and rewrites them
/// when TELLUMO_WRITE_SAMPLE_MEDIA=1 is set).
/// </summary>
internal static class SampleMedia
{
    public static byte[] WoodPng(int width = 16, int height = 16)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0); // no filter
            for (var x = 0; x < width; x++)
            {
                // The dark stripe moves one pixel left every four rows: in rows 0 to 3 it covers x
                // = 0, 4, 8, in rows 4 to 7 x = 3, 7, 11.
                var stripe = (x + (y / 4)) % 4 == 0 ? 40 : 0;
                raw.Write([(byte)(190 - stripe), (byte)(130 - stripe), (byte)(70 - stripe)]);
            }
        }

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(png, "IHDR", header);
        var compressed = new MemoryStream();
        // The stream must be closed before its result is read, as closing writes the last block
        // and checksum; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }

        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Mono 16-bit PCM at 22 050 Hz: a soft 440 Hz tone.</summary>
    public static byte[] ToneWav(float seconds = 0.25f, int rate = 22050)
    {
        // The defaults give 0.25 * 22050 = 5512.5, cut to 5512 samples, so 11024 data bytes and a
        // RIFF size of 11060.
        var samples = (int)(seconds * rate);
        var wav = new MemoryStream();
        var w = new BinaryWriter(wav);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + (samples * 2));
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // A peak of 6000 stays far below the 16-bit limit of 32767, so the cast cannot
            // overflow.
            w.Write((short)(MathF.Sin(2 * MathF.PI * 440 * i / rate) * 6000));
        }

        return wav.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, while the checksum covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        png.Write(crc);
    }

    private static uint Crc(byte[] data)
    {
        // Bitwise CRC-32 as PNG requires: it starts with all bits set, takes the lowest bit first
        // and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
