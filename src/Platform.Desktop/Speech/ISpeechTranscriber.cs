namespace Tellumo.Platform.Desktop.Speech;

/// <summary>Turns one turn of 16 kHz mono audio into text; called on a worker thread, never on the main one.</summary>
public interface ISpeechTranscriber
{
    /// <summary>The recognised pieces of text in order; joined they make the whole text heard.</summary>
    /// <param name="language">"en" or "zh".</param>
    IAsyncEnumerable<string> Transcribe(float[] samples, string language, CancellationToken cancel);
}
