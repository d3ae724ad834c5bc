namespace Tellumo.Engine.Tests.Threading;

public sealed class MainThreadDispatcherTests
{
    public MainThreadDispatcherTests() => MainThreadDispatcher.RunPending();

    [Fact]
    public void Actions_from_several_threads_all_run_in_the_order_each_thread_queued_them()
    {
        const int threads = 4;
        const int perThread = 2000;
        var ran = new List<(int Thread, int Index)>();
        var producers = Enumerable.Range(0, threads).Select(thread => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                var index = i;
                MainThreadDispatcher.Enqueue(() => ran.Add((thread, index)));
            }
        })).ToList();
        producers.ForEach(t => t.Start());
        producers.ForEach(t => t.Join());

        MainThreadDispatcher.RunPending();

        Assert.Equal(threads * perThread, ran.Count);
        for (var thread = 0; thread < threads; thread++)
        {
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.Thread == thread).Select(r => r.Index));
        }
    }

    [Fact]
    public void An_action_queued_while_running_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() =>
        {
            ran.Add("first");
            MainThreadDispatcher.Enqueue(() => ran.Add("queued by first"));
        });
        MainThreadDispatcher.Enqueue(() => ran.Add("second"));

        MainThreadDispatcher.RunPending();
        Assert.Equal(["first", "second"], ran);

        MainThreadDispatcher.RunPending();
        Assert.Equal(["first", "second", "queued by first"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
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
    public void An_empty_frame_allocates_nothing()
    {
        MainThreadDispatcher.RunPending();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            MainThreadDispatcher.RunPending();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
