/*
 * Records from one capture device at a time and feeds its samples into an audio clip. Start ends
 * the running recording, looks up the device, opens it and connects it to a new
 * MicrophoneRecording. The query methods and End act only if the given name matches the device
 * last started, where null or empty means that device. If the audio engine could not be created,
 * the object still works but finds no devices.
 */
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Backends.MiniAudio.Enums;
using SoundFlow.Enums;
using SoundFlow.Exceptions;
using SoundFlow.Structs;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Platform.Desktop.Audio;

/// <summary>
/// The computer's real capture devices, through SoundFlow's miniaudio engine. Without a sound card, or
/// without the native library, the device list is simply empty.
/// </summary>
public sealed class SoundFlowMicrophone : IMicrophoneBackend, IDisposable
{
    // ALSA's "null" plugin is listed on every Linux machine and records nothing but silence.
    private const string AlsaNullDevicePrefix = "Discard all samples";

    private readonly MiniAudioEngine? engine;
    private AudioCaptureDevice? device;
    private string? recordingDevice;
    private MicrophoneRecording? recording;

    public SoundFlowMicrophone()
    {
        try
        {
            engine = new MiniAudioEngine(PreferredBackends());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException or BackendException)
        {
            Log.Warning($"[Microphone] no audio capture available: {e.Message}");
        }
    }

    public string[] devices => CaptureDevices().Select(d => d.Name).ToArray();

    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        // Only one device field exists, so the earlier capture must be released before it is
        // overwritten. On the first call the name is null and End does nothing.
        End(recordingDevice);
        var info = Find(deviceName);
        if (engine is null || info is null)
        {
            Log.Error(string.IsNullOrEmpty(deviceName) ? "[Microphone] no capture device present." : $"[Microphone] no capture device named '{deviceName}'.");
            return null;
        }

        try
        {
            var session = MicrophoneRecording.Begin("Microphone", loop, lengthSec, frequency);
            // Uses the same frequency as the recording above; if the two differed, the clip would
            // play at the wrong speed.
            var format = new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = frequency };
            var capture = engine.InitializeCaptureDevice(info, format);
            // Attached before the device starts, so no early samples are missed. The handler holds
            // its own session and not the field, so samples cannot land in a later recording.
            capture.OnAudioProcessed += (samples, _) => session.Write(samples);
            capture.Start();
            device = capture;
            recording = session;
            // Stores the real name, so a recording started with a null name can also be queried by
            // the name in the device list.
            recordingDevice = info.Value.Name;
            return session.clip;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException or BackendException)
        {
            Log.Error($"[Microphone] cannot record from '{info.Value.Name}': {e.Message}");
            return null;
        }
    }

    public int GetPosition(string? deviceName) => IsCurrent(deviceName) ? recording?.position ?? 0 : 0;

    public bool IsRecording(string? deviceName) => IsCurrent(deviceName) && recording is { isRecording: true };

    public void End(string? deviceName)
    {
        if (!IsCurrent(deviceName) || device is null)
        {
            return;
        }

        recording?.End();
        device.Stop();
        device.Dispose();
        // Makes a second End return early. The recording and its name are kept, so GetPosition
        // still answers for the ended recording.
        device = null;
    }

    public void Dispose()
    {
        // The device goes before the engine that opened it.
        End(recordingDevice);
        engine?.Dispose();
    }

    /// <summary>
    /// SoundFlow hands its backend values to miniaudio's <c>ma_context_init</c> unchanged, but its enum
    /// names sit one place off miniaudio's numbering (its <c>PulseAudio</c> is miniaudio's ALSA, its
    /// <c>Custom</c> miniaudio's null backend). So the values are given in miniaudio's numbering.
    /// </summary>
    private static MiniAudioBackend[] PreferredBackends()
    {
        MiniaudioBackend[] order = OperatingSystem.IsWindows() ? [MiniaudioBackend.Wasapi, MiniaudioBackend.DirectSound]
            : OperatingSystem.IsMacOS() ? [MiniaudioBackend.CoreAudio]
            : [MiniaudioBackend.PulseAudio, MiniaudioBackend.Alsa];
        // The order is the order of preference: Linux passes 7 and then 8, so PulseAudio comes
        // before ALSA.
        return order.Select(b => (MiniAudioBackend)(int)b).ToArray();
    }

    private DeviceInfo[] CaptureDevices() =>
        engine?.CaptureDevices.Where(d => !d.Name.StartsWith(AlsaNullDevicePrefix, StringComparison.Ordinal)).ToArray() ?? [];

    private DeviceInfo? Find(string? deviceName)
    {
        var all = CaptureDevices();
        if (string.IsNullOrEmpty(deviceName))
        {
            // The empty check must come first, because all[0] is evaluated even when a default
            // device exists.
            return all.Length == 0 ? null : all.FirstOrDefault(d => d.IsDefault, all[0]);
        }

        // DeviceInfo is a struct, so FirstOrDefault would give a blank device for an unknown name;
        // testing with Any first lets the result be null.
        return all.Any(d => d.Name == deviceName) ? all.First(d => d.Name == deviceName) : null;
    }

    private bool IsCurrent(string? deviceName) =>
        recordingDevice is not null && (string.IsNullOrEmpty(deviceName) || deviceName == recordingDevice);

    /// <summary>miniaudio's <c>ma_backend</c> values.</summary>
    private enum MiniaudioBackend
    {
        /// <summary>
        /// The numbers are passed to native code, so they must stay explicit, gaps included.
        /// </summary>
        Wasapi = 0,
        DirectSound = 1,
        CoreAudio = 3,
        PulseAudio = 7,
        Alsa = 8,
    }
}
