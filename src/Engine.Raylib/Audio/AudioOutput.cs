using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The sound device. Where none can be opened the program stays silent; the engine's playback model keeps
/// time either way, so nothing that waits for a sound to end is held up.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public AudioOutput()
    {
        InitAudioDevice();
        isReady = IsAudioDeviceReady();
        if (!isReady)
        {
            Log.Warning("Audio: no sound device, playing silently.");
        }
    }

    public bool isReady { get; }

    public void Dispose()
    {
        if (isReady)
        {
            CloseAudioDevice();
        }
    }
}
