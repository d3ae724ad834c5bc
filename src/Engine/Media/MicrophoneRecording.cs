namespace Tellumo.Engine.Media;

/// <summary>
/// The ring buffer of one recording: samples go into a mono clip at a write position that wraps at the
/// clip's end, or recording stops there when not looping. Capture threads write, the main thread reads.
/// </summary>
public sealed class MicrophoneRecording
{
    public const int MaxLengthSeconds = 3600;
    public const int MaxFrequency = 192_000;

    private readonly Lock stateLock = new();
    private int writePosition;
    private bool recording = true;

    private MicrophoneRecording(AudioClip clip, bool loop)
    {
        this.clip = clip;
        this.loop = loop;
    }

    public AudioClip clip { get; }

    public bool loop { get; }

    public bool isRecording
    {
        get
        {
            lock (stateLock)
            {
                return recording;
            }
        }
    }

    /// <summary>The next sample to be written; 0 once recording has ended.</summary>
    public int position
    {
        get
        {
            lock (stateLock)
            {
                return recording ? writePosition : 0;
            }
        }
    }

    public static MicrophoneRecording Begin(string clipName, bool loop, int lengthSec, int frequency)
    {
        if (lengthSec is < 1 or > MaxLengthSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSec), lengthSec, $"A recording lasts 1 to {MaxLengthSeconds} seconds.");
        }

        if (frequency is < 1 or > MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Recording rates run from 1 to {MaxFrequency} Hz.");
        }

        return new MicrophoneRecording(AudioClip.Create(clipName, lengthSec * frequency, 1, frequency), loop);
    }

    /// <summary>Appends mono samples at the write position.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        lock (stateLock)
        {
            while (recording && !samples.IsEmpty)
            {
                var room = clip.samples - writePosition;
                var count = Math.Min(room, samples.Length);
                clip.SetData(samples[..count], writePosition);
                samples = samples[count..];
                writePosition += count;
                if (writePosition == clip.samples)
                {
                    writePosition = 0;
                    recording = loop;
                }
            }
        }
    }

    public void End()
    {
        lock (stateLock)
        {
            recording = false;
        }
    }
}
