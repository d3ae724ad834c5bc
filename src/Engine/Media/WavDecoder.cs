/*
 * Turns a RIFF/WAVE file held in memory into an AudioClip, or counts its samples without
 * converting them. Both entry points rely on Walk, which steps through the chunks, remembers the
 * format and the sample bytes, and throws InvalidDataException if either is missing or the size is
 * out of bounds. The sample bytes are a slice of the caller's file, not a copy, and only Decode
 * passes them on to the format for conversion.
 */
using System.Buffers.Binary;

namespace Tellumo.Engine.Media;

/// <summary>Reads RIFF/WAVE files with integer PCM (8, 16, 24, 32 bit) or 32-bit float samples.</summary>
internal static class WavDecoder
{
    private const uint UnknownSize = uint.MaxValue;

    private static readonly uint Riff = FourCC.From("RIFF");
    private static readonly uint Wave = FourCC.From("WAVE");
    private static readonly uint Fmt = FourCC.From("fmt ");
    private static readonly uint Data = FourCC.From("data");

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        var pcm = Walk(file, $"WAV '{name}'", out var samples);
        return new AudioClip(name, pcm.Channels, pcm.Frequency, pcm.Decode(samples));
    }

    /// <summary>How many samples (frames × channels) the file decodes to, from its chunks alone.</summary>
    public static long SampleCount(string name, ReadOnlySpan<byte> file)
    {
        var pcm = Walk(file, $"WAV '{name}'", out var samples);
        // Whole division drops a trailing partial block: 10 bytes in blocks of 4 with 2 channels
        // make 2 frames, so 4 samples.
        return (long)samples.Length / pcm.BlockAlign * pcm.Channels;
    }

    private static PcmFormat Walk(ReadOnlySpan<byte> file, string owner, out ReadOnlySpan<byte> samples)
    {
        if (file.Length < 12 || BinaryPrimitives.ReadUInt32LittleEndian(file) != Riff || BinaryPrimitives.ReadUInt32LittleEndian(file[8..]) != Wave)
        {
            throw new InvalidDataException($"{owner}: not a RIFF/WAVE file.");
        }

        // Streaming writers leave the RIFF size at 0 or all-ones, so the file's own end wins.
        var riffEnd = (int)Math.Min(file.Length, 8L + BinaryPrimitives.ReadUInt32LittleEndian(file[4..]));
        // A size field below 4 ends before the 12-byte header does (0 gives 8), so it is ignored
        // and the walk covers the whole file.
        if (riffEnd < 12)
        {
            riffEnd = file.Length;
        }

        PcmFormat? format = null;
        samples = ReadOnlySpan<byte>.Empty;
        var foundData = false;
        var at = 12;
        // Chunks may come in any order, since format and data are only checked after the loop.
        // Fewer than 8 bytes at the end cannot hold a chunk header and are ignored.
        while (at + 8 <= riffEnd)
        {
            var id = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var start = at + 8;
            var available = riffEnd - start;
            if (id == Data && size == UnknownSize)
            {
                // A streaming encoder could not know the length when it wrote the header: the samples run to the end.
                samples = file.Slice(start, available);
                foundData = true;
            }
            else if (size > available)
            {
                throw new InvalidDataException($"{owner}: chunk '{FourCC.ToText(id)}' of {size} bytes runs past the end of the file (it holds {available}); the file is cut short.");
            }
            else if (id == Data)
            {
                // The size was found to fit in the remaining bytes, so the cast cannot overflow.
                // If there are several data chunks, the last one counts.
                samples = file.Slice(start, (int)size);
                foundData = true;
            }
            else if (id == Fmt)
            {
                format = PcmFormat.Parse(file.Slice(start, (int)size), owner);
            }

            // Chunks start on even offsets, so an odd size is followed by a pad byte: a 5-byte
            // chunk at 12 has its data at 20 and the next chunk at 26. The sum is a long because
            // an unknown size would overflow an int; it is then capped at riffEnd, which ends the
            // walk.
            at = (int)Math.Min(riffEnd, start + (long)size + (size & 1));
        }

        if (format is not { } pcm)
        {
            throw new InvalidDataException($"{owner}: no 'fmt ' chunk.");
        }

        if (!foundData)
        {
            throw new InvalidDataException($"{owner}: no 'data' chunk.");
        }

        if (samples.Length < pcm.BlockAlign)
        {
            throw new InvalidDataException($"{owner}: the file holds no samples.");
        }

        // Tested before any conversion, so an overlong file is refused without allocating its
        // samples.
        if ((long)samples.Length / pcm.BlockAlign * pcm.Channels > AudioClipLoader.MaxDecodedSamples)
        {
            throw new InvalidDataException($"{owner}: longer than the {AudioClipLoader.MaxDecodedSamples} samples a clip may hold.");
        }

        return pcm;
    }
}
