namespace Tellumo.App.Platform;

/// <summary>What the speech recogniser library reports (com.velmora.asr.VoiceListener); called on the library's threads.</summary>
public interface IVoiceListener
{
    /// <summary>The whole text recognised so far in this run.</summary>
    void onResult(string text);

    void onResultCompleted();

    void onError();
}
