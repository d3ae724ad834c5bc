namespace Tellumo.Engine.Media;

/// <summary>
/// A source of microphone audio. Recording fills a mono clip of the requested length; with
/// <c>loop</c> it wraps around and keeps going, without it recording ends when the clip is full.
/// A device name of null or "" means the default device.
/// </summary>
public interface IMicrophoneBackend
{
    /// <summary>The capture devices present; empty when there are none.</summary>
    string[] devices { get; }

    /// <summary>The clip being recorded into, or null (with a logged reason) when recording cannot start.</summary>
    AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency);

    /// <summary>The next sample the device will write in its clip; 0 when not recording.</summary>
    int GetPosition(string? deviceName);

    bool IsRecording(string? deviceName);

    void End(string? deviceName);

    /// <summary>Moves a source that plays recorded audio on the frame clock on; live devices need nothing.</summary>
    void Advance(double seconds)
    {
    }
}
