using System.Collections.Concurrent;

namespace Tellumo.Engine;

/// <summary>
/// Hands work from other threads (recogniser callbacks, workers) to the main thread: queued actions
/// run at the start of the next frame, in the order they were queued.
/// </summary>
public static class MainThreadDispatcher
{
    private static readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; callable from any thread.</summary>
    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    /// <summary>
    /// Called by the frame loop once at the start of each frame. Runs the actions queued before the
    /// call; those queued while it runs wait for the next frame, so a self-requeueing action cannot
    /// stall the frame. A failing action is logged and does not stop the others.
    /// </summary>
    internal static void RunPending()
    {
        // Only the main thread dequeues, so the count taken now is exactly what was queued before the call.
        for (var remaining = pending.Count; remaining > 0 && pending.TryDequeue(out var action); remaining--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"[MainThreadDispatcher] queued action failed: {e}");
            }
        }
    }

    internal static void Clear() => pending.Clear();
}
