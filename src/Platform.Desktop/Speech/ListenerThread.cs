using System.Collections.Concurrent;
using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// The recogniser's own thread: listener callbacks run there, in order, as a real library's would.
/// <see cref="Call"/> waits for the callback, so what the listener queues is in place for the next frame.
/// </summary>
public sealed class ListenerThread : IDisposable
{
    private readonly BlockingCollection<(Action<IVoiceListener> Callback, ManualResetEventSlim Done)> queue = new();
    private readonly Thread thread;
    private readonly IVoiceListener listener;

    public ListenerThread(IVoiceListener listener, string name)
    {
        this.listener = listener;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public void Call(Action<IVoiceListener> callback)
    {
        using var done = new ManualResetEventSlim();
        queue.Add((callback, done));
        done.Wait();
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        queue.Dispose();
    }

    private void Run()
    {
        foreach (var (callback, done) in queue.GetConsumingEnumerable())
        {
            try
            {
                callback(listener);
            }
            finally
            {
                done.Set();
            }
        }
    }
}
