/*
 * Follows the offline recogniser from the choice of model to the reported text. The first test
 * goes through DesktopSpeech.Configure and checks the fallback to typing; the others build a
 * WhisperRecognizer on a FakeTranscriber and feed the microphone from a clip or a WAV file. The
 * host's stepped clock carries the turn to its end, then the transcription runs on another thread,
 * so tests wait for its outcome with RunUntilRealTime. StartRun sets up the runs without a
 * dialogue, and RecordingListener keeps the callbacks in order.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Dialogue;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Speech;

/// <summary>The offline recogniser without a model: the turn ends on the real microphone path, the transcription is a fake.</summary>
public sealed class WhisperRecognizerTests : IDisposable
{
    /// <summary>
    /// One frame's worth of samples at 60 frames a second, rounded up: a rate of 16000 gives 266 +
    /// 1 = 267. It is the tolerance for a turn whose end is noticed only when a frame runs.
    /// </summary>
    private const int SamplesPerFrame = (WhisperRecognizer.SampleRate / 60) + 1;

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-whisper-").FullName;
    private DialogueStage? stage;
    private HeadlessHost? host;

    public void Dispose()
    {
        stage?.Dispose();
        host?.Dispose();
        // The folder goes last, because the stage's microphone may have been given a WAV file
        // inside it.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Null leaves the option out, and "absent.bin" is never written. "zeros.bin" begins with
    /// "lmgg" but holds only zeros after it, so those four bytes alone must not get a file
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(null, Global.Language.CN, "no model file is configured")]
    [InlineData("absent.bin", Global.Language.EN, "there is no file at")]
    [InlineData("garbage.bin", Global.Language.CN, "is not a ggml Whisper model")]
    [InlineData("empty.bin", Global.Language.EN, "is not a ggml Whisper model")]
    [InlineData("zeros.bin", Global.Language.CN, "is not a ggml Whisper model")]
    public void WithoutAUsableModelTheTypedRecognizerIsUsedAndTheWindowSaysWhyOnce(string? model, Global.Language shown, string problem)
    {
        host = new HeadlessHost();
        File.WriteAllText(Path.Combine(folder, "garbage.bin"), "<html>not a model</html>");
        File.WriteAllBytes(Path.Combine(folder, "empty.bin"), []);
        File.WriteAllBytes(Path.Combine(folder, "zeros.bin"), [.. "lmgg"u8, .. new byte[64]]);
        var silence = Path.Combine(folder, "silence.wav");
        using (var file = File.Create(silence))
        {
            // A tenth of a second of silence, 1600 samples at 16000 a second, so that the
            // microphone option names a file that exists.
            WavWriter.Write(file, AudioClip.Create("Silence", 1600, 1, 16000));
        }

        var toast = new FakeToast();
        PlatformServices.Toast = toast;
        string[] args = model is null
            ? ["--speech", "whisper", "--mic-file", silence, "--scene", "Story"]
            : ["--speech", "whisper", "--whisper-model", Path.Combine(folder, model), "--mic-file", silence, "--scene", "Story"];

        var rest = DesktopSpeech.Configure(args);
        var first = PlatformServices.VoiceUtilsFactory!(shown);
        // The factory is asked twice on purpose: both calls must give the typed recogniser, but
        // the log entry and the toast may appear only once.
        var second = PlatformServices.VoiceUtilsFactory!(shown);

        // Configure takes out the speech options with their values and hands back the others in
        // their order.
        Assert.Equal(["--scene", "Story"], rest);
        Assert.IsType<TypedVoiceUtils>(first);
        Assert.IsType<TypedVoiceUtils>(second);
        var warning = Assert.Single(host.logs, e => e.Message.Contains("[Speech] The Whisper model cannot be used"));
        Assert.Contains(problem, warning.Message);
        Assert.Contains("the typed recogniser is used instead", warning.Message);
        Assert.Equal([shown == Global.Language.EN ? WhisperSetup.EnglishNoModel : WhisperSetup.ChineseNoModel], toast.shown);
    }

    [SkippableTheory]
    [InlineData("en", "good morning", Global.Language.EN, "Good morning!", "en")]
    [InlineData("cmn-latn-pinyin", "zao shang hao", Global.Language.CN, "早上好", "zh")]
    public void TheTurnEndsOneAndAHalfSecondsAfterTheLastLoudSampleAndItsTextStreamsIn(string voice, string spoken, Global.Language speech, string line, string whisperLanguage)
    {
        var wav = SpokenWav.Make(folder, voice, spoken);
        // The English pieces carry their own leading spaces. Results are cumulative and trimmed,
        // so " Good" and " morning!" are expected as "Good" and then "Good morning!".
        var pieces = speech == Global.Language.EN ? new[] { " Good", " morning!" } : ["早上", "好"];
        var transcriber = new FakeTranscriber(pieces);
        var recognizer = new WhisperRecognizer(transcriber);
        stage = new DialogueStage(speech, microphone: new WavFileMicrophone(wav), library: recognizer);
        var runner = stage.AddModel(new DialogueInfo { text_en = line, text_cn = line });

        runner.Speaking();
        stage.host.Step();
        Assert.NotNull(GameObject.Find("Whisper Recogniser"));
        stage.host.RunUntil(() => GameObject.Find("Whisper Recogniser") is null, 60 * 20, "the silence after the speech to end the turn");
        Assert.False(Microphone.IsRecording(null), "the microphone closes with the turn");
        // The transcription runs outside the stepped clock, so the wait has to be in real time;
        // stepping frames alone could use them up before the other thread has finished.
        stage.host.RunUntilRealTime(() => stage.speakOverCount == 1, "the transcribed line to be coloured in and finished");

        var (samples, language, thread) = transcriber.calls.Single();
        Assert.Equal(whisperLanguage, language);
        // The transcription must not run on the thread that steps the frames, which it would hold
        // up.
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // The end of the turn is measured in the samples handed over, not by the clock. With a
        // rate of 16000, between 24000 and 24267 samples may follow the last loud one.
        var lastLoud = Array.FindLastIndex(samples, s => Math.Abs(s) >= TurnEndDetector.LoudLevel);
        // Guards the measurement below: if nothing were loud the index would be -1, and the tail
        // would be the whole recording.
        Assert.True(lastLoud > WhisperRecognizer.SampleRate / 4, "espeak-ng's speech should be loud enough to count");
        var quietTail = samples.Length - lastLoud - 1;
        Assert.InRange(quietTail, 1.5 * WhisperRecognizer.SampleRate, (1.5 * WhisperRecognizer.SampleRate) + SamplesPerFrame);
        Assert.True(stage.host.HasLog($"HWVoiceListener::onResult({pieces[0].Trim()})"));
        Assert.True(stage.host.HasLog($"HWVoiceListener::onResult({string.Concat(pieces).Trim()})"));
        Assert.True(stage.host.HasLog("AudioVisualization::HWVoiceListener::onResultCompleted()"));
        recognizer.Dispose();
    }

    [Fact]
    public void SilenceIsAnErrorAtTheTimeOutWithoutTranscribing()
    {
        var (recognizer, listener, transcriber) = StartRun(AudioClip.Create("Silence", 16000, 1, 16000), []);

        // Stops 0.1 seconds short of the time-out, where the panel must still be open; the next
        // advance goes 0.1 seconds past it.
        host!.AdvanceBy(TurnEndDetector.NothingHeardSeconds - 0.1f);
        Assert.NotNull(GameObject.Find("Whisper Recogniser"));
        host.AdvanceBy(0.2f);
        host.RunUntilRealTime(() => !listener.calls.IsEmpty, "the time-out to be reported");

        Assert.Equal(["error"], listener.calls);
        Assert.Empty(transcriber.calls);
        recognizer.Dispose();
    }

    /// <summary>
    /// No pieces and blank pieces both count as nothing recognised, so they end in an error and
    /// report neither a result nor a completion.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "error")]
    [InlineData(new[] { " ", "" }, "error")]
    [InlineData(new[] { "x" }, "result x,completed")]
    public void ATurnCompletesOnlyWhenWordsWereRecognised(string[] pieces, string reported)
    {
        var (recognizer, listener, _) = StartRun(Tone(), pieces);

        // The tone lasts 0.5 seconds and the silence that ends the turn 1.5, so 3 seconds leave
        // one to spare.
        host!.AdvanceBy(3f);
        host.RunUntilRealTime(() => listener.calls.Any(c => c is "error" or "completed"), "the turn to be reported");

        Assert.Equal(reported, string.Join(",", listener.calls));
        recognizer.Dispose();
    }

    [Fact]
    public void AFailedTranscriptionIsAnErrorAndTheNextRunStillWorks()
    {
        // Only the first call throws, so the second run on the same recogniser shows that a
        // failure does not stop it for good.
        var transcriber = new FakeTranscriber(["hello"]) { failFirst = true };
        var (recognizer, listener, _) = StartRun(Tone(), transcriber);

        host!.AdvanceBy(3f);
        host.RunUntilRealTime(() => listener.calls.Count == 1, "the failure to be reported");
        recognizer.startRecognizer("zh-CN");
        host.AdvanceBy(3f);
        // Three calls in total: the error of the first run, then the result and the completion of
        // the second.
        host.RunUntilRealTime(() => listener.calls.Count == 3, "the second run to be reported");

        Assert.Equal(["error", "result hello", "completed"], listener.calls);
        Assert.True(host.HasLog("[Speech] Whisper could not transcribe the turn: IOException"));
        recognizer.Dispose();
    }

    [Fact]
    public void ADestroyedRunReportsNothingMore()
    {
        var gate = new ManualResetEventSlim();
        var transcriber = new FakeTranscriber(["hello"]) { gate = gate };
        var (recognizer, listener, _) = StartRun(Tone(), transcriber);

        host!.AdvanceBy(3f);
        // The fake records its call before it waits at the gate, so a count of one means that the
        // transcription is under way and held.
        host.RunUntilRealTime(() => transcriber.calls.Count == 1, "the turn to be transcribed");
        // Destroying has to come before the gate opens; the other way round, "hello" could be
        // delivered first and the test would fail by chance.
        recognizer.destroyRecognizer();
        gate.Set();
        recognizer.Dispose();

        Assert.Empty(listener.calls);
    }

    /// <summary>Half a second of a loud tone, then silence.</summary>
    private static AudioClip Tone()
    {
        var clip = AudioClip.Create("Tone", 44100 * 3, 1, 44100);
        var samples = new float[44100 / 2];
        // The level must not fall below TurnEndDetector.LoudLevel, or the tone would count as
        // silence and the runs would never reach the transcriber.
        Array.Fill(samples, 0.2f);
        clip.SetData(samples, 0);
        return clip;
    }

    private (WhisperRecognizer Recognizer, RecordingListener Listener, FakeTranscriber Transcriber) StartRun(AudioClip heard, string[] pieces) =>
        StartRun(heard, new FakeTranscriber(pieces));

    /// <summary>
    /// The type parameter lets the shorter overload hand back a FakeTranscriber, whose calls the
    /// tests read.
    /// </summary>
    private (WhisperRecognizer Recognizer, RecordingListener Listener, T Transcriber) StartRun<T>(AudioClip heard, T transcriber)
        where T : ISpeechTranscriber
    {
        host = new HeadlessHost();
        // The clip has to be in place before startRecognizer, so that the run listens to it and
        // not to another microphone.
        Microphone.backend = new WavFileMicrophone(heard);
        var recognizer = new WhisperRecognizer(transcriber);
        var listener = new RecordingListener();
        recognizer.Init(listener, "");
        recognizer.startRecognizer("en-US");
        return (recognizer, listener, transcriber);
    }

    private sealed class RecordingListener : IVoiceListener
    {
        /// <summary>
        /// A concurrent queue, so the test can poll it whichever thread the callbacks arrive on.
        /// </summary>
        public ConcurrentQueue<string> calls { get; } = new();

        public void onResult(string text) => calls.Enqueue("result " + text);

        public void onResultCompleted() => calls.Enqueue("completed");

        public void onError() => calls.Enqueue("error");
    }

    /// <summary>
    /// An async iterator runs nothing until it is enumerated, so the call is recorded, the gate
    /// awaited and the failure thrown when the recogniser asks for the first piece.
    /// </summary>
    private sealed class FakeTranscriber(string[] pieces) : ISpeechTranscriber
    {
        public ConcurrentQueue<(float[] Samples, string Language, int Thread)> calls { get; } = new();

        public bool failFirst { get; init; }

        public ManualResetEventSlim? gate { get; init; }

        public async IAsyncEnumerable<string> Transcribe(float[] samples, string language, [EnumeratorCancellation] CancellationToken cancel)
        {
            calls.Enqueue((samples, language, Environment.CurrentManagedThreadId));
            // Blocks the transcribing thread until the test opens the gate; cancelling the token
            // ends the wait with an exception.
            gate?.Wait(cancel);
            if (failFirst && calls.Count == 1)
            {
                throw new IOException("the model is damaged");
            }

            foreach (var piece in pieces)
            {
                // Yielding before each piece makes the pieces arrive one by one, as from a model
                // at work, and not all within one synchronous call.
                await Task.Yield();
                yield return piece;
            }
        }
    }
}
