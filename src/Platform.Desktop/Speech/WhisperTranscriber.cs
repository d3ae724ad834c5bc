using System.Runtime.CompilerServices;
using Whisper.net;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// Whisper.net on a ggml model file. The model is loaded by the first transcription, on its worker
/// thread, and shared by every recogniser; a model that fails to load fails every transcription.
/// </summary>
public sealed class WhisperTranscriber(string modelPath) : ISpeechTranscriber, IDisposable
{
    private readonly Lazy<WhisperFactory> factory = new(() => WhisperFactory.FromPath(modelPath), LazyThreadSafetyMode.ExecutionAndPublication);

    public async IAsyncEnumerable<string> Transcribe(float[] samples, string language, [EnumeratorCancellation] CancellationToken cancel)
    {
        await using var processor = factory.Value.CreateBuilder().WithLanguage(language).Build();
        await foreach (var segment in processor.ProcessAsync(samples, cancel))
        {
            if (!IsAnnotation(segment.Text))
            {
                yield return segment.Text;
            }
        }
    }

    public void Dispose()
    {
        if (factory.IsValueCreated)
        {
            factory.Value.Dispose();
        }
    }

    /// <summary>Whisper marks what is not speech as "[BLANK_AUDIO]", "(music)" and the like; a child never says those.</summary>
    private static bool IsAnnotation(string text)
    {
        var trimmed = text.Trim();
        return trimmed.Length == 0 || (trimmed[0] == '[' && trimmed[^1] == ']') || (trimmed[0] == '(' && trimmed[^1] == ')');
    }
}
