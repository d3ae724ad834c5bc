using Raylib_cs;
using Tellumo.Engine.Media;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The sound device. Each frame it makes the device play what the engine's audio sources and videos
/// are playing. Where no device can be opened the program stays silent; the engine's playback model
/// keeps time either way, so nothing that waits for a sound to end is held up.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clipSounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> finished = [];

    private readonly float pitch;

    /// <summary><paramref name="speed"/> is how much faster than real time the engine runs: sounds play that much faster (and higher) to stay with it.</summary>
    public AudioOutput(double speed)
    {
        pitch = (float)speed;
        // Opening a device that is not there only fills the console with the sound library's errors.
        if (!DeviceMayExist())
        {
            Log.Warning("Audio: no sound device, playing silently.");
            return;
        }

        InitAudioDevice();
        isReady = IsAudioDeviceReady();
        if (!isReady)
        {
            Log.Warning("Audio: no sound device, playing silently.");
            return;
        }

        EngineLoop.AddSystem(FrameStage.Animation, Follow);
    }

    public bool isReady { get; }

    public void Dispose()
    {
        if (!isReady)
        {
            return;
        }

        foreach (var voice in voices.Values)
        {
            UnloadSoundAlias(voice.sound);
        }

        foreach (var sound in clipSounds.Values)
        {
            UnloadSound(sound);
        }

        CloseAudioDevice();
    }

    // On Linux a device is a sound card or a sound server (PulseAudio, PipeWire), which may play elsewhere.
    private static bool DeviceMayExist()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var session = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(session)
            && (File.Exists(Path.Combine(session, "pulse", "native")) || File.Exists(Path.Combine(session, "pipewire-0")));
    }

    private void Follow()
    {
        heard.Clear();
        foreach (var source in AudioSource.all)
        {
            var level = source.mute ? 0f : source.volume;
            Sound(source.main, source.main.clip, source.main.isPlaying, source.main.isPaused, source.main.time, level);
            foreach (var shot in source.oneShotsPlaying)
            {
                Sound(shot, shot.clip, shot.isPlaying, false, shot.time, level);
            }
        }

        foreach (var player in VideoPlayer.all)
        {
            var level = player.GetDirectAudioMute(0) ? 0f : player.GetDirectAudioVolume(0);
            Sound(player, player.audioTrack, player.isPlaying, player.isPaused, (float)player.time, level);
        }

        finished.Clear();
        foreach (var key in voices.Keys)
        {
            if (!heard.Contains(key))
            {
                finished.Add(key);
            }
        }

        foreach (var key in finished)
        {
            Silence(key);
        }
    }

    private void Silence(object key)
    {
        StopSound(voices[key].sound);
        UnloadSoundAlias(voices[key].sound);
        voices.Remove(key);
    }

    private void Sound(object key, AudioClip? clip, bool playing, bool paused, float time, float level)
    {
        if (clip is null || !playing)
        {
            return;
        }

        heard.Add(key);

        // Another clip, or the same one started again from the top (a replay or a loop), is a new sound.
        if (voices.TryGetValue(key, out var known) && (!ReferenceEquals(known.clip, clip) || time < known.time - 0.1f))
        {
            Silence(key);
        }

        if (!voices.TryGetValue(key, out var current))
        {
            current = new Voice(clip, LoadSoundAlias(ClipSound(clip)), time);
            PlaySound(current.sound);
        }

        voices[key] = current with { time = time };
        var voice = current.sound;
        SetSoundVolume(voice, level);
        SetSoundPitch(voice, pitch);
        if (paused)
        {
            PauseSound(voice);
        }
        else if (!IsSoundPlaying(voice))
        {
            ResumeSound(voice);
        }
    }

    private unsafe Sound ClipSound(AudioClip clip)
    {
        if (clipSounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var interleaved = new float[clip.samples * clip.channels];
        clip.GetData(interleaved, 0);
        var pcm = new short[interleaved.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(interleaved[i], -1f, 1f) * short.MaxValue);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }

        clipSounds[clip] = sound;
        return sound;
    }

    private readonly record struct Voice(AudioClip clip, Sound sound, float time);
}
