namespace Tellumo.Engine.Media;

/// <summary>
/// Plays an audio clip. Playback keeps real time on the frame clock whether or not a sound device
/// exists; the host's audio output, where there is one, follows <see cref="all"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly List<AudioSource> enabledSources = [];
    private readonly AudioPlayback playback = new();
    private readonly List<AudioPlayback> oneShots = [];

    public AudioClip? clip;
    public bool playOnAwake = true;
    public bool loop;
    public bool mute;

    private float volumeValue = 1f;

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    public bool isPlaying => playback.isPlaying;

    public float time
    {
        get => playback.time;
        set => playback.time = value;
    }

    /// <summary>The sources a host's audio output plays: enabled ones on active objects.</summary>
    public static IReadOnlyList<AudioSource> all => enabledSources;

    /// <summary>What the output plays for this source: the main clip and any one-shots still sounding.</summary>
    public AudioPlayback main => playback;

    public IReadOnlyList<AudioPlayback> oneShotsPlaying => oneShots;

    public void Play()
    {
        playback.clip = clip;
        playback.loop = loop;
        playback.Play();
    }

    public void Stop() => playback.Stop();

    public void Pause() => playback.Pause();

    public void UnPause() => playback.UnPause();

    /// <summary>Plays a clip over whatever the source plays, once.</summary>
    public void PlayOneShot(AudioClip? shot)
    {
        if (shot is null)
        {
            return;
        }

        var extra = new AudioPlayback { clip = shot };
        extra.Play();
        oneShots.Add(extra);
    }

    internal static void Reset() => enabledSources.Clear();

    protected internal override void OnEnable()
    {
        enabledSources.Add(this);
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        enabledSources.Remove(this);
        playback.Stop();
        oneShots.Clear();
    }

    protected internal override void Update()
    {
        playback.loop = loop;
        playback.Advance(Time.deltaTime);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            oneShots[i].Advance(Time.deltaTime);
            if (!oneShots[i].isPlaying)
            {
                oneShots.RemoveAt(i);
            }
        }
    }
}
