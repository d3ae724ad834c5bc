/*
 * Checks when coroutines resume, what they can wait for, and what stops them. Tests start
 * iterators on a behaviour, advance the host by frames or seconds, then compare marks or counters.
 * A routine runs to its first yield inside StartCoroutine, so the counters are one ahead of the
 * number of frames stepped. Time, the loop and its render hook are static state, which is why a
 * new host is made for each test and disposed afterwards.
 */
using System.Collections;

namespace Tellumo.Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RunsToTheFirstYieldAtOnceAndResumesNextFrame()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.StartCoroutine(r.Twice());
        // Awake and OnEnable were logged when the component was added, so the last entry is the
        // one to check.
        Assert.Equal("r.Twice1", r.events[^1]);

        host.Step(1);
        Assert.Contains("r.Twice2", r.events);
    }

    [Fact]
    public void WaitForSecondsResumesOnTheFirstFrameAtOrPastTheTime()
    {
        // The wait starts at time 0. After 0.99 s nothing may be marked, and one more 0.01 s frame
        // reaches 1.0.
        var (runner, marks) = Start(r => Seconds(1f, r));
        host.AdvanceBy(0.99f, 0.01f);
        Assert.Empty(marks);

        host.Step(1, 0.01f);
        // Time is a sum of many float steps, so it is rounded before the comparison.
        Assert.Equal([1.0f], marks.Select(m => MathF.Round(m, 2)));
        _ = runner;
    }

    [Fact]
    public void WaitUntilAndWaitWhileAreCheckedEachFrame()
    {
        var open = false;
        // Both routines wait on the same flag with opposite tests: Until resumes when its
        // condition turns true, While when its condition turns false. Setting open therefore
        // releases both in one frame.
        var (_, marks) = Start(r => Until(() => open, r));
        var (_, whileMarks) = Start(r => While(() => !open, r));
        host.Step(5);
        Assert.Empty(marks);
        Assert.Empty(whileMarks);

        open = true;
        host.Step(1);
        Assert.Single(marks);
        Assert.Single(whileMarks);
    }

    [Fact]
    public void EndOfFrameResumesAfterRender()
    {
        var order = new List<string>();
        // The hook stands where drawing would happen, so the list shows which side of it the
        // routine resumes on.
        EngineLoop.render = () => order.Add("render");
        var r = new GameObject("a").AddComponent<Recorder>();
        r.StartCoroutine(EndOfFrame(order));
        host.Step(1);

        Assert.Equal(["render", "end"], order);
    }

    [Fact]
    public void AnAsyncOperationIsWaitedForUntilItIsDone()
    {
        var operation = new ManualOperation();
        var (_, marks) = Start(r => Operation(operation, r));
        host.Step(3);
        Assert.Empty(marks);

        operation.done = true;
        host.Step(1);
        Assert.Single(marks);
    }

    [Fact]
    public void NestedEnumeratorsAndCoroutinesAreWaitedFor()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        // This 0.5 s wait starts now and runs alongside the 0.4 s nested one. At 0.3 s both are
        // pending; by 0.6 s the nested wait has ended, then the outer routine has waited out the
        // rest of this one.
        var inner = r.StartCoroutine(Seconds(0.5f, new List<float>()));
        var steps = new List<string>();
        r.StartCoroutine(Outer(inner, steps));

        host.AdvanceBy(0.3f);
        Assert.Equal(["nested start"], steps);

        host.AdvanceBy(0.3f);
        Assert.Equal(["nested start", "nested end", "after nested", "after coroutine"], steps);
    }

    [Fact]
    public void StopByNameStopsOnlyThatRoutine()
    {
        var r = new GameObject("a").AddComponent<Named>();
        r.StartCoroutine(nameof(Named.Tick));
        r.StartCoroutine(nameof(Named.Tock), "x");
        host.Step(2);

        r.StopCoroutine(nameof(Named.Tick));
        var ticks = r.ticks;
        host.Step(3);

        Assert.Equal(ticks, r.ticks);
        // Tock counts once inside StartCoroutine and once in each of the 2 + 3 frames, so stopping
        // Tick must not have touched it.
        Assert.Equal(6, r.tocks);
    }

    [Fact]
    public void CoroutinesStopWhenTheObjectIsDeactivatedOrTheBehaviourDestroyed()
    {
        var a = new GameObject("a").AddComponent<Named>();
        var b = new GameObject("b").AddComponent<Named>();
        a.StartCoroutine(nameof(Named.Tick));
        b.StartCoroutine(nameof(Named.Tick));
        host.Step(1);

        a.gameObject.SetActive(false);
        EngineObject.Destroy(b);
        // Destroy takes effect at the end of a frame, so b needs this step before the counts are
        // taken; earlier, b could still tick.
        host.Step(1);
        var (ta, tb) = (a.ticks, b.ticks);
        // Reactivating must not revive the stopped routine, so a's count has to stay the same over
        // the next three frames.
        a.gameObject.SetActive(true);
        host.Step(3);

        Assert.Equal((ta, tb), (a.ticks, b.ticks));
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsCoroutinesRunning()
    {
        var a = new GameObject("a").AddComponent<Named>();
        a.StartCoroutine(nameof(Named.Tick));
        a.enabled = false;
        host.Step(3);

        // One tick at the start plus three frames. Unlike deactivating the object, clearing
        // enabled leaves routines alive.
        Assert.Equal(4, a.ticks);
    }

    /// <summary>
    /// Gives each call its own object and its own list, so two routines in one test can't mix their
    /// marks. The routine has already reached its first yield on return.
    /// </summary>
    private (Recorder Runner, List<float> Marks) Start(Func<List<float>, IEnumerator> routine)
    {
        var r = new GameObject("runner").AddComponent<Recorder>();
        var marks = new List<float>();
        r.StartCoroutine(routine(marks));
        return (r, marks);
    }

    private static IEnumerator Seconds(float s, List<float> marks)
    {
        yield return new WaitForSeconds(s);
        marks.Add(Time.time);
    }

    private static IEnumerator Until(Func<bool> condition, List<float> marks)
    {
        yield return new WaitUntil(condition);
        marks.Add(Time.time);
    }

    private static IEnumerator While(Func<bool> condition, List<float> marks)
    {
        yield return new WaitWhile(condition);
        marks.Add(Time.time);
    }

    private static IEnumerator Operation(AsyncOperation operation, List<float> marks)
    {
        yield return operation;
        marks.Add(Time.time);
    }

    private static IEnumerator EndOfFrame(List<string> order)
    {
        yield return new WaitForEndOfFrame();
        order.Add("end");
    }

    private static IEnumerator Outer(Coroutine other, List<string> steps)
    {
        // Yielding a bare IEnumerator makes the outer routine run it to its end before going on,
        // while yielding a Coroutine waits for one that is already running.
        yield return Nested(steps);
        steps.Add("after nested");
        yield return other;
        steps.Add("after coroutine");

        static IEnumerator Nested(List<string> steps)
        {
            steps.Add("nested start");
            yield return new WaitForSeconds(0.4f);
            steps.Add("nested end");
        }
    }

    /// <summary>
    /// Lets a test decide when the operation finishes: the waiting routine sees isDone change on a
    /// later frame, with no callback involved.
    /// </summary>
    private sealed class ManualOperation : AsyncOperation
    {
        public bool done;

        public override bool isDone => done;

        public override float progress => done ? 1f : 0f;
    }

    private sealed class Named : Behaviour
    {
        public int ticks;
        public int tocks;

        public IEnumerator Tick()
        {
            while (true)
            {
                // Counting before the yield is what makes the first tick happen inside
                // StartCoroutine.
                ticks++;
                yield return null;
            }
        }

        public IEnumerator Tock(string tag)
        {
            // Proves the argument given with the method name arrives. As iterator code, it runs at
            // the first resume and not when Tock is called.
            Assert.Equal("x", tag);
            while (true)
            {
                tocks++;
                yield return null;
            }
        }
    }
}
