namespace Tellumo.App.Platform;

/// <summary>
/// The speech recogniser library (com.velmora.asr.VoiceUtils). After <see cref="startRecognizer"/> it
/// records on its own and reports through the listener on threads of its own; every run ends with
/// <see cref="IVoiceListener.onResultCompleted"/> or <see cref="IVoiceListener.onError"/>. One object
/// serves many runs; <see cref="destroyRecognizer"/> without a run is harmless.
/// </summary>
public interface IVoiceUtils
{
    void Init(IVoiceListener listener, string apiKey);

    /// <summary>Starts a run in "en-US" or "zh-CN".</summary>
    void startRecognizer(string language);

    void destroyRecognizer();
}
