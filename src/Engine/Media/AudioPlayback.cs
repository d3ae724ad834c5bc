namespace Tellumo.Engine.Media;

/// <summary>
/// Where a clip is in its playback, advanced by the frame clock. It keeps real time whether or not a
/// sound device plays along, so anything waiting for a clip to end waits as long as the clip lasts.
/// </summary>
public sealed class AudioPlayback
{
    // Frame times summed as doubles fall short by a few ulps (ten 0.1 s frames make 0.999...); far below a sample.
    private const double Slack = 1e-9;

    private AudioClip? currentClip;
    private double position;

    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            currentClip = value;
            Stop();
        }
    }

    public bool loop { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped; false while paused.</summary>
    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float time
    {
        get => (float)position;
        set => position = currentClip is null ? 0 : Math.Clamp(value, 0, currentClip.length);
    }

    /// <summary>The position in samples per channel, for a device stream to follow.</summary>
    public int timeSamples => currentClip is null ? 0 : Math.Min((int)((position + Slack) * currentClip.frequency), currentClip.samples - 1);

    /// <summary>Starts the clip from the beginning; with no clip nothing plays.</summary>
    public void Play()
    {
        position = 0;
        isPaused = false;
        isPlaying = currentClip is not null;
    }

    public void Stop()
    {
        position = 0;
        isPlaying = false;
        isPaused = false;
    }

    public void Pause()
    {
        if (isPlaying)
        {
            isPlaying = false;
            isPaused = true;
        }
    }

    public void UnPause()
    {
        if (isPaused)
        {
            isPaused = false;
            isPlaying = true;
        }
    }

    /// <summary>Moves the position on by a frame's time; a clip that reaches its end wraps when looping, else stops.</summary>
    public void Advance(double seconds)
    {
        if (!isPlaying || currentClip is null || seconds <= 0)
        {
            return;
        }

        var length = (double)currentClip.samples / currentClip.frequency;
        position += seconds;
        if (position + Slack < length)
        {
            return;
        }

        if (loop)
        {
            position = Math.Max(0, (position + Slack) % length - Slack);
        }
        else
        {
            Stop();
        }
    }
}
