namespace Tellumo.Engine.Media;

/// <summary>
/// The microphone the application records from. The host installs a backend (a capture device, or a
/// WAV file played in real time); without one there are no devices and nothing records.
/// </summary>
public static class Microphone
{
    private static IMicrophoneBackend? source;

    public static IMicrophoneBackend? backend
    {
        get => source;
        set
        {
            source = value;
            if (value is not null && !registered)
            {
                registered = true;
                EngineLoop.AddSystem(FrameStage.AfterInput, static () => source?.Advance(Time.deltaTime));
            }
        }
    }

    private static bool registered;

    public static string[] devices => source?.devices ?? [];

    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) =>
        source?.Start(deviceName, loop, lengthSec, frequency);

    public static int GetPosition(string? deviceName) => source?.GetPosition(deviceName) ?? 0;

    public static bool IsRecording(string? deviceName) => source?.IsRecording(deviceName) ?? false;

    public static void End(string? deviceName) => source?.End(deviceName);

    internal static void Reset()
    {
        source = null;
        registered = false;
    }
}
