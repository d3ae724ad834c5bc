namespace Tellumo.Engine.Media;

/// <summary>
/// Decoded audio: interleaved float samples in -1..1. Reads and writes wrap around the end the way a
/// looping clip plays, which is what a microphone's ring buffer relies on.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 2;
    public const int MaxFrequency = 384_000;

    // A recording clip is written from a capture thread while the main thread reads it.
    private readonly Lock dataLock = new();
    private readonly float[] data;

    internal AudioClip(string name, int channels, int frequency, float[] interleaved)
    {
        ValidateFormat(channels, frequency);
        if (interleaved.Length == 0 || interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"Audio clip '{name}' needs a whole, non-zero number of samples per channel.", nameof(interleaved));
        }

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        data = interleaved;
        samples = interleaved.Length / channels;
    }

    public string name { get; }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>A silent clip, as a microphone records into.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ValidateFormat(channels, frequency);
        if (lengthSamples <= 0 || (long)lengthSamples * channels > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, "A clip needs between one sample and the largest array of samples.");
        }

        return new AudioClip(name, channels, frequency, new float[lengthSamples * channels]);
    }

    /// <summary>Fills <paramref name="buffer"/> with interleaved samples starting at sample <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public void GetData(Span<float> buffer, int offsetSamples)
    {
        var start = StartIndex(offsetSamples);
        lock (dataLock)
        {
            CopyWrapped(data, start, buffer);
        }
    }

    /// <summary>Writes interleaved samples starting at sample <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public void SetData(ReadOnlySpan<float> values, int offsetSamples)
    {
        var start = StartIndex(offsetSamples);
        lock (dataLock)
        {
            var index = start;
            while (!values.IsEmpty)
            {
                var count = Math.Min(values.Length, data.Length - index);
                values[..count].CopyTo(data.AsSpan(index));
                values = values[count..];
                index = 0;
            }
        }
    }

    private static void CopyWrapped(float[] source, int start, Span<float> destination)
    {
        var index = start;
        while (!destination.IsEmpty)
        {
            var count = Math.Min(destination.Length, source.Length - index);
            source.AsSpan(index, count).CopyTo(destination);
            destination = destination[count..];
            index = 0;
        }
    }

    private int StartIndex(int offsetSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offsetSamples);
        return offsetSamples % samples * channels;
    }

    private static void ValidateFormat(int channels, int frequency)
    {
        if (channels is < 1 or > MaxChannels)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Audio clips are mono or stereo.");
        }

        if (frequency is < 1 or > MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Sample rates run from 1 to {MaxFrequency} Hz.");
        }
    }
}
