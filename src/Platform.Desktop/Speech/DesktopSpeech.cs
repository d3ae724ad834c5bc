using Tellumo.App.Platform;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// Chooses how the desktop hears a child, from the program's command line and environment:
/// <list type="bullet">
/// <item><c>--speech typed</c> (default): the parent types what the child says;</item>
/// <item><c>--speech-transcript PATH</c>: a scripted recogniser plays the transcript (see <see cref="SpeechTranscript"/>);</item>
/// <item><c>--speech level</c>: no recogniser, lines listen to the microphone level;</item>
/// <item><c>--speech whisper --whisper-model PATH</c>: Whisper transcribes the microphone offline
/// (see <see cref="WhisperRecognizer"/>); without a usable model the typed recogniser is used;</item>
/// <item><c>--mic-file PATH</c>: the microphone hears a WAV or OGG file instead of a capture device.</item>
/// </list>
/// The recogniser's credential comes from the environment variable TELLUMO_ASR_API_KEY.
/// </summary>
public static class DesktopSpeech
{
    public const string ApiKeyVariable = "TELLUMO_ASR_API_KEY";

    /// <summary>
    /// Installs the recogniser and microphone and returns the arguments that are not about speech.
    /// A setting that cannot be used is reported on the error output and left at its default.
    /// </summary>
    public static string[] Configure(string[] args)
    {
        var rest = new List<string>();
        var mode = "typed";
        string? transcript = null;
        string? micFile = null;
        string? whisperModel = null;
        for (var i = 0; i < args.Length; i++)
        {
            var takesValue = args[i] is "--speech" or "--speech-transcript" or "--mic-file" or "--whisper-model";
            if (!takesValue || i + 1 >= args.Length)
            {
                rest.Add(args[i]);
                continue;
            }

            var value = args[++i];
            switch (args[i - 1])
            {
                case "--speech" when value is "typed" or "level" or "whisper":
                    mode = value;
                    break;
                case "--speech":
                    Console.Error.WriteLine($"--speech takes typed, level or whisper, not '{value}'; typing is used.");
                    break;
                case "--speech-transcript":
                    transcript = value;
                    break;
                case "--whisper-model":
                    whisperModel = value;
                    break;
                default:
                    micFile = value;
                    break;
            }
        }

        PlatformServices.AsrApiKey = Environment.GetEnvironmentVariable(ApiKeyVariable) ?? "";
        Global.bMicLevelOnly = mode == "level";
        PlatformServices.VoiceUtilsFactory = mode == "whisper"
            ? new WhisperSetup(whisperModel, static path => new WhisperTranscriber(path)).Create
            : ChooseRecognizer(transcript);
        Microphone.backend = ChooseMicrophone(micFile, mode is "level" or "whisper");
        return [.. rest];
    }

    private static Func<Global.Language, IVoiceUtils> ChooseRecognizer(string? transcriptPath)
    {
        if (transcriptPath is not null)
        {
            try
            {
                var transcript = SpeechTranscript.Load(transcriptPath);
                return _ => new ScriptedVoiceUtils(transcript);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"The speech transcript cannot be used ({e.Message}); typing is used instead.");
            }
        }

        return static _ => new TypedVoiceUtils();
    }

    /// <summary>A file when one is named; the capture device only when something on the desktop records.</summary>
    private static IMicrophoneBackend? ChooseMicrophone(string? micFile, bool records)
    {
        if (micFile is not null)
        {
            try
            {
                return new WavFileMicrophone(micFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
            {
                Console.Error.WriteLine($"The microphone file cannot be read ({e.Message}); the capture device is used instead.");
            }
        }

        return micFile is not null || records ? new Audio.SoundFlowMicrophone() : null;
    }
}
