namespace Tellumo.Engine.Media;

/// <summary>
/// Where a video is in its playback, advanced by the frame clock. Preparing finishes on the next
/// advance; reaching the end raises <see cref="loopPointReached"/> every time, then wraps when
/// looping or stops on the last frame. It never decodes a picture: a renderer decodes <see cref="frame"/>.
/// </summary>
public sealed class VideoPlayback
{
    // Frame times summed as doubles fall short by a few ulps (ten 0.1 s frames make 0.999...); far below a frame.
    private const double Slack = 1e-9;

    private VideoClip? currentClip;
    private double position;
    private bool preparing;

    public VideoClip? clip
    {
        get => currentClip;
        set
        {
            Stop();
            currentClip = value;
        }
    }

    public bool isLooping { get; set; }

    public bool isPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> (including while it prepares) until the end or a stop; false while paused.</summary>
    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double time => position;

    /// <summary>The frame to show, or -1 before the clip is prepared.</summary>
    public int frame => currentClip is null || !isPrepared ? -1 : Math.Clamp((int)((position + Slack) * currentClip.frameRate), 0, currentClip.frameCount - 1);

    public event Action? prepareCompleted;

    public event Action? loopPointReached;

    public void Prepare()
    {
        if (currentClip is not null && !isPrepared)
        {
            preparing = true;
        }
    }

    public void Play()
    {
        if (currentClip is null)
        {
            return;
        }

        isPlaying = true;
        isPaused = false;
        if (!isPrepared)
        {
            preparing = true;
        }
    }

    public void Pause()
    {
        if (isPlaying)
        {
            isPlaying = false;
            isPaused = true;
        }
    }

    /// <summary>Back to the start, unprepared.</summary>
    public void Stop()
    {
        position = 0;
        isPlaying = false;
        isPaused = false;
        isPrepared = false;
        preparing = false;
    }

    public void Advance(double seconds)
    {
        if (currentClip is null)
        {
            return;
        }

        if (preparing)
        {
            preparing = false;
            isPrepared = true;
            prepareCompleted?.Invoke();
            return;
        }

        if (!isPlaying || !isPrepared || seconds <= 0)
        {
            return;
        }

        var length = currentClip.length;
        position += seconds;
        while (position + Slack >= length && isPlaying)
        {
            if (isLooping)
            {
                position = Math.Max(0, position - length);
            }
            else
            {
                position = length;
                isPlaying = false;
            }

            loopPointReached?.Invoke();
        }
    }
}
