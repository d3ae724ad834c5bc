/*
 * Pins down the order of stages in a frame and the life cycle of behaviours: waking, starting,
 * fixed steps, disabling, destroying, pausing and quitting. Tests drive the loop one frame at a
 * time and compare logged events, mostly from Recorder. The full order comes from OrderProbe,
 * which plants work for several stages, some in its first frame and the rest in its second. Logs
 * are often cleared after a first frame so that start-up events don't count.
 */
using System.Collections;

namespace Tellumo.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneFrameRunsEveryStageInTheDocumentedOrder()
    {
        var log = new List<string>();
        var probe = new GameObject("probe").AddComponent<OrderProbe>();
        // Must be set before the step, because the probe's Start and Update use it and the
        // expected list is read from this object.
        probe.log = log;
        EngineLoop.AddSystem(FrameStage.AfterInput, () => log.Add("ui"));
        EngineLoop.AddSystem(FrameStage.Animation, () => log.Add("animator"));
        EngineLoop.render = () => log.Add("render");

        host.Step(1); // Start, first timers and coroutines get scheduled.
        log.Clear();
        // With 0.02 s the frame is long enough for a fixed step and for the probe's 0.01 s tween
        // to finish, so each appears once.
        host.Step(1, 0.02f);

        Assert.Equal(
            ["dispatcher", "ui", "FixedUpdate", "Update", "timer", "coroutine", "animator", "tween", "LateUpdate", "render", "endOfFrame", "OnDestroy"],
            log);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndAwakeBeforeStart()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["r.Awake", "r.OnEnable"], r.events);

        host.Step(3);

        // Fixed steps follow accumulated time and not the frame count, so they are filtered out to
        // leave one Update and LateUpdate per frame.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], r.events.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void FixedUpdateRunsPerTwentyMillisecondsOfAccumulatedTime()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Step(1, 0.01f); // Start happens here; 0.01 s accumulated, no step yet
        r.events.Clear();

        // The sum lands exactly on 3 × 0.02, so this also covers the boundary where a step falls
        // due.
        host.Step(1, 0.05f); // 0.06 s accumulated: three steps
        Assert.Equal(3, r.events.Count(e => e == "r.FixedUpdate"));

        r.events.Clear();
        host.Step(1, 0.005f); // 0.005 s carried over, nothing due
        Assert.DoesNotContain("r.FixedUpdate", r.events);
    }

    [Fact]
    public void DisabledOrInactiveBehavioursGetNoUpdates()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        host.Step(1);
        r.events.Clear();

        r.enabled = false;
        host.Step(1);
        r.enabled = true;
        go.SetActive(false);
        host.Step(1);
        go.SetActive(true);

        // The whole list is compared, so a single Update from either stepped frame would fail the
        // test. Switching enabled or the active state reports at once, without waiting for a
        // frame.
        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.OnDisable", "r.OnEnable"], r.events);
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesWhenItIsFirstActivated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        // Parenting comes before AddComponent so that the recorder is added while already
        // inactive. On an active object, Awake and OnEnable would run inside AddComponent.
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        host.Step(1);
        Assert.Empty(r.events);

        parent.SetActive(true);
        host.Step(1);

        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update"], r.events.Where(e => !e.Contains("Fixed") && !e.Contains("Late")));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var go = new GameObject("doomed");
        var r = go.AddComponent<Recorder>();
        host.Step(1);
        r.events.Clear();

        EngineObject.Destroy(go);
        // Between the call and the end of the frame the object is in a middle state: not destroyed
        // yet, but no longer counted as alive, and its callbacks have not run.
        Assert.False(go.isDestroyed);
        Assert.False(EngineObject.IsAlive(go));
        Assert.Empty(r.events);

        host.Step(1);
        Assert.True(go.isDestroyed);
        // The filter keeps the On... callbacks, so the result doesn't depend on which updates the
        // doomed object gets in its last frame.
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], r.events.Where(e => e.StartsWith("r.On", StringComparison.Ordinal)));
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void PauseAndQuitReachActiveBehaviours()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Step(1);
        r.events.Clear();

        EngineLoop.SendApplicationPause(true);
        EngineLoop.SendApplicationPause(false);
        EngineLoop.Shutdown();

        // The exact match also shows that Shutdown sends Quit without OnDisable or OnDestroy.
        Assert.Equal(["r.Pause(True)", "r.Pause(False)", "r.Quit"], r.events);
    }

    /// <summary>
    /// Fills the log over exactly two frames. The first starts the coroutines and queues the
    /// dispatcher call that opens the second; the second adds a timer and a tween, then destroys
    /// the object. The object still gets the rest of its stages in that frame, which puts OnDestroy
    /// last.
    /// </summary>
    private sealed class OrderProbe : Behaviour
    {
        public List<string> log = [];
        private int frames;

        protected internal override void Start()
        {
            StartCoroutine(Each());
            StartCoroutine(EndOfFrames());
        }

        protected internal override void FixedUpdate() => log.Add("FixedUpdate");

        protected internal override void Update()
        {
            log.Add("Update");
            if (++frames == 2)
            {
                // A zero delay fires in the same frame, after Update. The timer set in frame one
                // has therefore already fired and been cleared from the log, leaving one "timer"
                // entry.
                Invoke(nameof(Timer), 0f);
                Tweens.Value(0, 1, 0.01f, _ => log.Add("tween"));
                Destroy(gameObject);
            }
            else
            {
                // Queued after this frame's dispatcher stage, so it runs at the start of the next
                // frame.
                MainThreadDispatcher.Enqueue(() => log.Add("dispatcher"));
                Invoke(nameof(Timer), 0f);
            }
        }

        protected internal override void LateUpdate() => log.Add("LateUpdate");

        protected internal override void OnDestroy() => log.Add("OnDestroy");

        private void Timer() => log.Add("timer");

        private IEnumerator Each()
        {
            while (true)
            {
                // Yielding first means nothing is logged at the start; entries come from the later
                // resumes.
                yield return null;
                log.Add("coroutine");
            }
        }

        private IEnumerator EndOfFrames()
        {
            while (true)
            {
                yield return new WaitForEndOfFrame();
                log.Add("endOfFrame");
            }
        }
    }
}
