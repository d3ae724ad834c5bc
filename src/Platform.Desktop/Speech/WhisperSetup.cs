using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// Hands out Whisper recognisers when the model file can be used. The file is checked when the first
/// recogniser is asked for (the window is up by then); without a usable model that is said once, in the
/// log and in the window in the child's language, and the typed recogniser is handed out instead.
/// </summary>
public sealed class WhisperSetup(string? modelPath, Func<string, ISpeechTranscriber> load)
{
    public const string EnglishNoModel = "Speech recognition has no model file, so type what the child says.";
    public const string ChineseNoModel = "语音识别没有模型文件，请输入孩子说的话。";

    private ISpeechTranscriber? transcriber;
    private bool checkedModel;

    public IVoiceUtils Create(Global.Language language)
    {
        if (!checkedModel)
        {
            checkedModel = true;
            var problem = WhisperModelFile.Problem(modelPath);
            if (problem is null)
            {
                transcriber = load(modelPath!);
                Log.Info($"[Speech] Whisper recognises with the model {modelPath}.");
            }
            else
            {
                Log.Warning($"[Speech] The Whisper model cannot be used ({problem}); the typed recogniser is used instead.");
                PlatformServices.Toast.Show(language == Global.Language.EN ? EnglishNoModel : ChineseNoModel);
            }
        }

        return transcriber is null ? new TypedVoiceUtils() : new WhisperRecognizer(transcriber);
    }
}
