/*
 * Writes a fixed 44-byte header followed by the samples as 16-bit PCM. The clip overload copies
 * the clip's samples out and passes them to the span overload, which does the checks and the
 * writing. Sizes are computed from the sample count up front, so the output stream need not be
 * seekable.
 */
using System.Buffers.Binary;

namespace Tellumo.Engine.Media;

/// <summary>Writes 16-bit PCM WAV files, the form authoring tools and tests exchange audio in.</summary>
public static class WavWriter
{
    public static void Write(Stream output, AudioClip clip)
    {
        var samples = new float[clip.samples * clip.channels];
        clip.GetData(samples, 0);
        Write(output, samples, clip.channels, clip.frequency);
    }

    /// <summary>Writes interleaved samples; values outside -1..1 are clipped.</summary>
    public static void Write(Stream output, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        // The channel range is tested first, which keeps the remainder from dividing by zero.
        // Empty input passes and gives a data size of 0.
        if (channels is < 1 or > AudioClip.MaxChannels || interleaved.Length % channels != 0)
        {
            throw new ArgumentException("Samples must be whole mono or stereo frames.", nameof(interleaved));
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        var dataBytes = checked(interleaved.Length * 2);
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes, hence 36 rather than 44: 100 stereo
        // frames are 400 data bytes and give 436.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], checked((uint)(36 + dataBytes)));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], PcmFormat.TagPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)frequency);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(frequency * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)dataBytes);
        output.Write(header);
        output.Write(Pcm16.Encode(interleaved));
    }
}
