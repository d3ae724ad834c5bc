/*
 * Reads Ogg Vorbis bytes held in memory, either just for the declared sample count or for a
 * complete AudioClip. SampleCount lets a caller learn the size without decoding the audio, while
 * Decode pulls interleaved floats block by block and holds the stream to that same declaration.
 * Library failures of the listed kinds surface as InvalidDataException naming the clip.
 */
using NVorbis;

namespace Tellumo.Engine.Media;

internal static class OggVorbisDecoder
{
    /// <summary>How many samples (frames × channels) the stream declares, from its headers and last page.</summary>
    public static long SampleCount(string name, byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            // TotalSamples counts per channel, hence the multiplication; a negative total counts
            // as zero.
            return Math.Max(0, reader.TotalSamples) * reader.Channels;
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidOperationException or IndexOutOfRangeException or NotSupportedException)
        {
            throw new InvalidDataException($"OGG '{name}': not a readable Ogg Vorbis stream ({e.Message}).", e);
        }
    }

    public static AudioClip Decode(string name, byte[] file)
    {
        var owner = $"OGG '{name}'";
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            if (reader.Channels is < 1 or > AudioClip.MaxChannels)
            {
                throw new InvalidDataException($"{owner}: {reader.Channels} channels are not supported (mono or stereo).");
            }

            // Serves twice: as the list's initial capacity and as the length the stream is held to
            // below. The clamp keeps a header's claim from reserving more than the clip limit.
            var declared = Math.Clamp(reader.TotalSamples * reader.Channels, 0, AudioClipLoader.MaxDecodedSamples);
            var samples = new List<float>(capacity: (int)declared);
            // A multiple of the channel count, so a full buffer holds whole frames: 8192 floats
            // for stereo.
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                // Checked before appending, so the list never grows past the limit.
                if (samples.Count + read > AudioClipLoader.MaxDecodedSamples)
                {
                    throw new InvalidDataException($"{owner}: longer than the {AudioClipLoader.MaxDecodedSamples} samples a clip may hold.");
                }

                // The length a package's budget was held to is the one the stream declares; it may not run on past it.
                if (samples.Count + read > declared + buffer.Length)
                {
                    throw new InvalidDataException($"{owner}: runs on past the {declared} samples its last page declares.");
                }

                samples.AddRange(buffer.AsSpan(0, read));
            }

            // Drops a trailing partial frame: 7 stereo samples become 6.
            var whole = samples.Count - (samples.Count % reader.Channels);
            if (whole == 0)
            {
                throw new InvalidDataException($"{owner}: the stream holds no samples.");
            }

            return new AudioClip(name, reader.Channels, reader.SampleRate, samples.GetRange(0, whole).ToArray());
        }
        catch (Exception e) when (e is not InvalidDataException and (ArgumentException or IOException or InvalidOperationException or IndexOutOfRangeException or NotSupportedException))
        {
            throw new InvalidDataException($"{owner}: not a readable Ogg Vorbis stream ({e.Message}).", e);
        }
    }
}
