/*
 * Simulates a recording device from an audio clip. Start opens a MicrophoneRecording, converts the
 * whole source to mono at the requested rate and resets the counters. After that, each Advance
 * call works out how many samples should exist by now and writes the missing ones, with silence
 * once the source runs out. Position and recording state are read from the recording, which stays
 * in place after End until another Start succeeds.
 */
namespace Tellumo.Engine.Media;

/// <summary>
/// A microphone that "hears" an audio file: once recording starts, the file is delivered in real time
/// as the frame clock advances, mixed to mono and resampled to the recording rate, then silence.
/// </summary>
public sealed class WavFileMicrophone : IMicrophoneBackend
{
    private readonly AudioClip source;
    private MicrophoneRecording? recording;
    /// <summary>
    /// The source as mono at the recording rate, so one element equals one delivered sample; empty
    /// until a Start succeeds.
    /// </summary>
    private float[] input = [];
    private double elapsedSeconds;
    /// <summary>
    /// Samples written since Start, including silence, so it can grow past input.Length.
    /// </summary>
    private long delivered;

    public WavFileMicrophone(string path)
        : this(AudioClipLoader.Load(path))
    {
    }

    public WavFileMicrophone(AudioClip source)
    {
        this.source = source;
        deviceName = $"File: {source.name}";
    }

    public string deviceName { get; }

    public string[] devices => [deviceName];

    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        if (!IsThisDevice(deviceName))
        {
            Log.Error($"[Microphone] no device named '{deviceName}'.");
            return null;
        }

        try
        {
            // If Begin throws, the assignment does not happen: an earlier recording, its input and
            // its counters stay as they were.
            recording = MicrophoneRecording.Begin("Microphone", loop, lengthSec, frequency);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error($"[Microphone] cannot record: {e.Message}");
            return null;
        }

        input = ToMono(source, frequency);
        elapsedSeconds = 0;
        delivered = 0;
        return recording.clip;
    }

    public int GetPosition(string? deviceName) => IsThisDevice(deviceName) ? recording?.position ?? 0 : 0;

    public bool IsRecording(string? deviceName) => IsThisDevice(deviceName) && recording is { isRecording: true };

    public void End(string? deviceName)
    {
        if (IsThisDevice(deviceName))
        {
            recording?.End();
        }
    }

    /// <summary>Delivers the samples that fall into the next <paramref name="seconds"/> of recording.</summary>
    public void Advance(double seconds)
    {
        if (recording is not { isRecording: true } || seconds <= 0)
        {
            return;
        }

        // The target comes from the total time, not from this step, so rounding does not add up.
        // At 16000 Hz, three steps of 1/60 s bring the total to 266, 533 and 800.
        elapsedSeconds += seconds;
        // The tolerance keeps summed frame times such as 0.1 + 0.2 from landing a sample short.
        var due = (long)Math.Floor((elapsedSeconds * recording.clip.frequency) + 1e-6);
        Span<float> chunk = stackalloc float[1024];
        // A long step is written in blocks of up to 1024 samples; isRecording is tested before
        // each, so nothing more is written once the recording has ended.
        while (delivered < due && recording.isRecording)
        {
            var count = (int)Math.Min(chunk.Length, due - delivered);
            var slice = chunk[..count];
            // The buffer is reused, so it must be cleared: whatever the source does not fill has
            // to be silence, not the previous block.
            slice.Clear();
            if (delivered < input.Length)
            {
                var available = (int)Math.Min(count, input.Length - delivered);
                input.AsSpan((int)delivered, available).CopyTo(slice);
            }

            recording.Write(slice);
            delivered += count;
        }
    }

    /// <summary>
    /// A null or empty name selects this device, as the default one.
    /// </summary>
    private bool IsThisDevice(string? name) => string.IsNullOrEmpty(name) || name == deviceName;

    /// <summary>Averages the channels and resamples linearly to <paramref name="frequency"/>.</summary>
    private static float[] ToMono(AudioClip clip, int frequency)
    {
        var interleaved = new float[clip.samples * clip.channels];
        clip.GetData(interleaved, 0);
        var mono = new float[clip.samples];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < clip.channels; c++)
            {
                sum += interleaved[(i * clip.channels) + c];
            }

            mono[i] = sum / clip.channels;
        }

        if (clip.frequency == frequency)
        {
            return mono;
        }

        // Multiplied as long, since samples times rate soon exceeds an int. One second at 44100 Hz
        // becomes 16000 samples at 16000 Hz.
        var outLength = (int)Math.Min(Array.MaxLength, (long)mono.Length * frequency / clip.frequency);
        var resampled = new float[outLength];
        var step = (double)clip.frequency / frequency;
        for (var i = 0; i < resampled.Length; i++)
        {
            var at = i * step;
            var left = (int)at;
            // When the rate goes up, the last positions lie beyond the final sample: 4 samples
            // doubled to 8 put i = 7 at 3.5, so right is held at 3 and that sample repeats.
            var right = Math.Min(left + 1, mono.Length - 1);
            var t = (float)(at - left);
            resampled[i] = mono[left] + ((mono[right] - mono[left]) * t);
        }

        return resampled;
    }
}
