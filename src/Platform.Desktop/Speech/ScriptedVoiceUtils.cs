/*
 * Replays transcript sections as if they were recognition results. Init supplies the listener's
 * thread, startRecognizer picks the next section and creates a scene object whose pump runs Poll
 * each frame, and Poll hands due events to the listener, blocking until each callback returns.
 * Without Init, Poll plays nothing.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>A recogniser that plays a transcript on the frame clock: one section per run, from its library thread.</summary>
public sealed class ScriptedVoiceUtils(SpeechTranscript transcript) : IVoiceUtils, IDisposable
{
    private ListenerThread? thread;
    private GameObject? run;
    private IReadOnlyList<SpeechTranscript.Event> events = [];
    private int next;
    private float startTime;
    private int runsStarted;

    /// <summary>The languages the runs were started in, in order.</summary>
    public List<string> languages { get; } = [];

    public void Init(IVoiceListener listener, string apiKey)
    {
        // Dispose joins the old thread, so the previous listener's callback has finished before
        // the new thread exists.
        thread?.Dispose();
        thread = new ListenerThread(listener, "Scripted recogniser");
    }

    public void startRecognizer(string language)
    {
        destroyRecognizer();
        languages.Add(language);
        // The count survives Init and destroyRecognizer; with two sections, a third start passes 2
        // and gets section 1 again.
        events = transcript.Run(runsStarted++);
        next = 0;
        startTime = Time.time;
        run = new GameObject("Scripted Recogniser");
        run.AddComponent<RecognizerPump>().tick = Poll;
    }

    public void destroyRecognizer()
    {
        if (run is not null)
        {
            EngineObject.Destroy(run);
            run = null;
        }
    }

    public void Dispose()
    {
        destroyRecognizer();
        thread?.Dispose();
        thread = null;
    }

    private void Poll()
    {
        var elapsed = Time.time - startTime;
        // The tolerance absorbs float rounding: an event at 1.2 plays at elapsed 1.19995. Several
        // due events play in one frame.
        while (run is not null && thread is not null && next < events.Count && events[next].seconds <= elapsed + 1e-4)
        {
            var e = events[next++];
            switch (e.kind)
            {
                case SpeechTranscript.EventKind.Result:
                    thread.Call(l => l.onResult(e.text));
                    break;
                case SpeechTranscript.EventKind.Completed:
                    // Clearing the run first ends the loop, so later events in this section are
                    // dropped.
                    destroyRecognizer();
                    thread.Call(static l => l.onResultCompleted());
                    break;
                default:
                    destroyRecognizer();
                    thread.Call(static l => l.onError());
                    break;
            }
        }
    }
}
