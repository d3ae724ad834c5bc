using System.Collections.Concurrent;

namespace Tellumo.Engine;

/// <summary>Hands actions from any thread to the main thread; they run at the start of the next frame, in order.</summary>
public static class MainThreadDispatcher
{
    private static readonly ConcurrentQueue<Action> queue = new();

    public static void Enqueue(Action action) => queue.Enqueue(action);

    internal static void RunPending()
    {
        // Only what was queued before this frame began; later arrivals wait for the next frame.
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Main-thread action: {e}");
            }
        }
    }
}
