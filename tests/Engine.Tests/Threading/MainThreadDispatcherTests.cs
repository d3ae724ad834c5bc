/*
 * Checks the queue that carries actions from other threads to the thread calling RunPending: order
 * per producer, one batch per call, survival of a failing action and no allocation when idle. The
 * queue is static and shared by the tests, so the constructor empties it before each one.
 */
namespace Tellumo.Engine.Tests.Threading;

public sealed class MainThreadDispatcherTests
{
    public MainThreadDispatcherTests() => MainThreadDispatcher.RunPending();

    [Fact]
    public void ActionsFromSeveralThreadsAllRunInTheOrderEachThreadQueuedThem()
    {
        const int threads = 4;
        const int perThread = 2000;
        var ran = new List<(int Thread, int Index)>();
        var producers = Enumerable.Range(0, threads).Select(thread => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // A for loop has one variable for all its rounds, so the lambda needs its own copy
                // of the current value.
                var index = i;
                MainThreadDispatcher.Enqueue(() => ran.Add((thread, index)));
            }
        })).ToList();
        producers.ForEach(t => t.Start());
        // Joining first means all 8000 actions are queued before the run. They then execute on
        // this thread, so the plain list needs no lock.
        producers.ForEach(t => t.Join());

        MainThreadDispatcher.RunPending();

        Assert.Equal(threads * perThread, ran.Count);
        for (var thread = 0; thread < threads; thread++)
        {
            // Order is promised within one producer; how the four interleave is left open.
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == thread).Select(r => r.Index));
        }
    }

    [Fact]
    public void AnActionQueuedWhileRunningWaitsForTheNextFrame()
    {
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() =>
        {
            ran.Add("first");
            MainThreadDispatcher.Enqueue(() => ran.Add("queued by first"));
        });
        MainThreadDispatcher.Enqueue(() => ran.Add("second"));

        MainThreadDispatcher.RunPending();
        // The nested action is held back, so an action that queues itself again cannot keep a
        // frame from ending.
        Assert.Equal(["first", "second"], ran);

        MainThreadDispatcher.RunPending();
        Assert.Equal(["first", "second", "queued by first"], ran);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheRestStillRun()
    {
        using var log = new LogCapture();
        var ran = new List<int>();
        MainThreadDispatcher.Enqueue(() => ran.Add(1));
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Enqueue(() => ran.Add(3));

        MainThreadDispatcher.RunPending();

        Assert.Equal([1, 3], ran);
        Assert.True(log.Sink.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void AnEmptyFrameAllocatesNothing()
    {
        // Does any first-call work and empties the queue before the baseline is taken.
        MainThreadDispatcher.RunPending();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            MainThreadDispatcher.RunPending();
        }

        // The counter belongs to this thread, so tests running elsewhere do not disturb the exact
        // comparison.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
