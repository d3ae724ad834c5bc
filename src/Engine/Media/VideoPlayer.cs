namespace Tellumo.Engine.Media;

public enum VideoAspectRatio
{
    /// <summary>The whole picture, scaled to fit inside the target, bars where the shapes differ.</summary>
    FitInside,
    Stretch,
}

public enum VideoRenderMode
{
    /// <summary>Into <see cref="VideoPlayer.targetTexture"/>, for a raw image or material that shows it.</summary>
    RenderTexture,

    /// <summary>Onto a 3D surface: into a texture that becomes the main texture of <see cref="VideoPlayer.targetMaterialRenderer"/>'s material.</summary>
    MaterialOverride,
}

/// <summary>
/// Plays a video clip into a render texture. Its clock runs on frame time everywhere; pictures are
/// decoded only where a host asks for them (<see cref="decodePictures"/>), so headless runs keep time and
/// raise their events without decoding.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private static readonly List<VideoPlayer> enabledPlayers = [];
    private readonly VideoPlayback playback = new();
    private int shownFrame = -1;
    private float audioVolume = 1f;

    public VideoClip? clip;
    public bool playOnAwake = true;
    public bool isLooping;
    public RenderTexture? targetTexture;
    public VideoAspectRatio aspectRatio = VideoAspectRatio.FitInside;
    public VideoRenderMode renderMode = VideoRenderMode.RenderTexture;

    /// <summary>The surface a <see cref="VideoRenderMode.MaterialOverride"/> player shows its pictures on (a video board).</summary>
    public MeshRenderer? targetMaterialRenderer;

    public VideoPlayer()
    {
        playback.prepareCompleted += () => prepareCompleted?.Invoke(this);
        playback.loopPointReached += () => loopPointReached?.Invoke(this);
    }

    public event Action<VideoPlayer>? prepareCompleted;

    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Set by a host that shows pictures; headless it stays off.</summary>
    public static bool decodePictures { get; set; }

    public static IReadOnlyList<VideoPlayer> all => enabledPlayers;

    public bool isPlaying => playback.isPlaying;

    public bool isPaused => playback.isPaused;

    public bool isPrepared => playback.isPrepared;

    public double time => playback.time;

    public int frame => playback.frame;

    /// <summary>The clip's sound, for the host's audio output; muted or at the volume set per track.</summary>
    public AudioClip? audioTrack => clip?.audioTrack;

    public bool audioMuted { get; private set; }

    public float GetDirectAudioVolume(ushort track) => track == 0 ? audioVolume : 0f;

    public void SetDirectAudioVolume(ushort track, float volume)
    {
        if (track == 0)
        {
            audioVolume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public bool GetDirectAudioMute(ushort track) => track == 0 && audioMuted;

    public void SetDirectAudioMute(ushort track, bool mute)
    {
        if (track == 0)
        {
            audioMuted = mute;
        }
    }

    public void Prepare()
    {
        Sync();
        playback.Prepare();
    }

    public void Play()
    {
        Sync();
        playback.Play();
    }

    public void Pause() => playback.Pause();

    public void Stop()
    {
        playback.Stop();
        shownFrame = -1;
    }

    internal static void Reset()
    {
        enabledPlayers.Clear();
        decodePictures = false;
    }

    protected internal override void OnEnable()
    {
        enabledPlayers.Add(this);
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        enabledPlayers.Remove(this);
        Stop();
    }

    protected internal override void Update()
    {
        playback.isLooping = isLooping;
        playback.Advance(Time.deltaTime);
        if (decodePictures)
        {
            ShowFrame();
        }
    }

    private void Sync()
    {
        if (!ReferenceEquals(playback.clip, clip))
        {
            playback.clip = clip;
            shownFrame = -1;
        }

        playback.isLooping = isLooping;
        if (renderMode == VideoRenderMode.MaterialOverride && targetMaterialRenderer is { } board && clip is not null)
        {
            // The board's own picture, sized as the clip, so the video fills it without bars.
            if (targetTexture is null || targetTexture.width != clip.width || targetTexture.height != clip.height)
            {
                targetTexture = new RenderTexture(clip.width, clip.height);
            }

            board.material.mainTexture = targetTexture;
        }
    }

    private void ShowFrame()
    {
        var index = playback.frame;
        if (clip is null || targetTexture is null || index < 0 || index == shownFrame)
        {
            return;
        }

        shownFrame = index;
        try
        {
            var picture = clip.DecodeFrame(index);
            FrameCompositor.Draw(picture, targetTexture.texture, aspectRatio);
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"[VideoPlayer] frame {index} of {clip.name} cannot be shown: {e.Message}");
        }
    }
}
