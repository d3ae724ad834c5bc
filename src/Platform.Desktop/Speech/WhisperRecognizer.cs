using System.Text;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// An offline recogniser: a run records the microphone at 16 kHz until <see cref="TurnEndDetector"/>
/// ends the child's turn, then transcribes the turn on a worker thread. Each recognised piece is
/// reported as the whole text so far, then the run completes; a turn without speech, without text or
/// with a failed transcription ends in an error. Turns are transcribed one after another, so the
/// listener hears them in order; a destroyed run reports nothing more.
/// </summary>
public sealed class WhisperRecognizer(ISpeechTranscriber transcriber) : IVoiceUtils, IDisposable
{
    public const int SampleRate = 16_000;

    // One second more than the longest turn, so the clip never fills before the turn is ended.
    private const int ClipSeconds = TurnEndDetector.MaxTurnSeconds + 1;

    private readonly float[] samples = new float[ClipSeconds * SampleRate];
    private IVoiceListener? listener;
    private Task work = Task.CompletedTask;
    private CancellationTokenSource? cancel;
    private GameObject? run;
    private AudioClip? clip;
    private TurnEndDetector? turn;
    private string device = "";
    private string language = "en";
    private int recorded;

    public void Init(IVoiceListener listener, string apiKey) => this.listener = listener;

    public void startRecognizer(string language)
    {
        destroyRecognizer();
        this.language = language == "en-US" ? "en" : "zh";
        cancel = new CancellationTokenSource();
        var devices = Microphone.devices;
        clip = devices.Length > 0 ? Microphone.Start(devices[0], false, ClipSeconds, SampleRate) : null;
        if (clip is null)
        {
            Log.Error("[Speech] Whisper: there is no microphone to record the child from.");
            Then(cancel.Token, static l => l.onError());
            return;
        }

        device = devices[0];
        recorded = 0;
        turn = new TurnEndDetector(SampleRate);
        run = new GameObject("Whisper Recogniser");
        run.AddComponent<RecognizerPump>().tick = Listen;
    }

    public void destroyRecognizer()
    {
        cancel?.Cancel();
        cancel = null;
        StopListening();
    }

    public void Dispose()
    {
        destroyRecognizer();
        work.Wait();
    }

    /// <summary>Called every frame of a run, after the microphone has delivered the frame's samples.</summary>
    private void Listen()
    {
        if (clip is null || turn is null || cancel is null)
        {
            return;
        }

        var verdict = TurnEndDetector.Verdict.Listening;
        if (!Microphone.IsRecording(device))
        {
            verdict = TurnEndDetector.Verdict.Spoken;
        }
        else if (Microphone.GetPosition(device) is var position && position > recorded)
        {
            var fresh = samples.AsSpan(recorded, position - recorded);
            clip.GetData(fresh, recorded);
            recorded = position;
            verdict = turn.Listen(fresh);
        }

        if (verdict == TurnEndDetector.Verdict.Listening)
        {
            return;
        }

        var token = cancel.Token;
        StopListening();
        if (verdict == TurnEndDetector.Verdict.NothingHeard)
        {
            Log.Info("[Speech] Whisper: nothing was heard.");
            Then(token, static l => l.onError());
            return;
        }

        var heard = samples[..recorded];
        var spokenIn = language;
        work = work.ContinueWith(_ => TranscribeAsync(heard, spokenIn, token), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
    }

    private void StopListening()
    {
        if (run is null)
        {
            return;
        }

        EngineObject.Destroy(run);
        run = null;
        if (Microphone.IsRecording(device))
        {
            Microphone.End(device);
        }

        clip = null;
        turn = null;
    }

    private async Task TranscribeAsync(float[] heard, string spokenIn, CancellationToken token)
    {
        var text = new StringBuilder();
        try
        {
            await foreach (var piece in transcriber.Transcribe(heard, spokenIn, token).WithCancellation(token))
            {
                text.Append(piece);
                var soFar = text.ToString().Trim();
                if (soFar.Length > 0)
                {
                    Report(token, l => l.onResult(soFar));
                }
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            // The native library reports a bad model or runtime in many ways; any of them fails only this run.
            Log.Error($"[Speech] Whisper could not transcribe the turn: {e.GetType().Name}: {e.Message}");
            Report(token, static l => l.onError());
            return;
        }

        if (text.ToString().Trim().Length == 0)
        {
            Log.Info("[Speech] Whisper: no words were recognised.");
            Report(token, static l => l.onError());
            return;
        }

        Report(token, static l => l.onResultCompleted());
    }

    /// <summary>Queues a callback behind any transcription still running, on a worker thread.</summary>
    private void Then(CancellationToken token, Action<IVoiceListener> callback) =>
        work = work.ContinueWith(_ => Report(token, callback), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    private void Report(CancellationToken token, Action<IVoiceListener> callback)
    {
        if (!token.IsCancellationRequested && listener is not null)
        {
            callback(listener);
        }
    }
}
