/*
 * Keeps the list of running coroutines and advances each one until it yields something to wait
 * for. Start adds a coroutine and steps it at once; Step stores the yielded wait in the coroutine,
 * and later ResumeDue passes ask IsWaitOver whether to step it again, while ResumeEndOfFrame
 * handles end-of-frame waits. Stopping, failing and finishing only set isDone, and the entry
 * leaves the list when Compact runs after a pass. The list has no lock, so calls belong on one
 * thread.
 */
using System.Collections;

namespace Tellumo.Engine;

/// <summary>Steps every running coroutine once its wait is over.</summary>
internal static class Coroutines
{
    private static readonly List<Coroutine> running = [];

    public static int count => running.Count;

    public static Coroutine Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        var coroutine = new Coroutine(owner, routine, methodName);
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            // Marked done so that a coroutine yielding this handle goes on instead of waiting
            // forever.
            coroutine.isDone = true;
            return coroutine;
        }

        // Added before the first step so that a StopAll or StopByName made inside that step finds
        // it.
        running.Add(coroutine);

        // Runs to its first yield at once, as callers expect.
        Step(coroutine);
        return coroutine;
    }

    public static void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            coroutine.isDone = true;
        }
    }

    public static void StopByName(Behaviour owner, string methodName)
    {
        // Only a flag is set and the list keeps its length, so this can be called from a coroutine
        // while a pass is walking the list.
        foreach (var c in running)
        {
            if (c.owner == owner && c.methodName == methodName)
            {
                c.isDone = true;
            }
        }
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var c in running)
        {
            if (c.owner == owner)
            {
                c.isDone = true;
            }
        }
    }

    /// <summary>Resumes coroutines whose wait has ended (all but end-of-frame waits).</summary>
    public static void ResumeDue()
    {
        // The count is taken first: coroutines started during the pass land beyond n and have
        // already run to their first yield in Start.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var c = running[i];

            // A coroutine that yielded during this frame waits at least until the next one.
            if (c.isDone || c.wait == Coroutine.WaitKind.EndOfFrame || c.yieldFrame >= Time.frameCount)
            {
                continue;
            }

            if (IsWaitOver(c))
            {
                Step(c);
            }
        }

        Compact();
    }

    public static void ResumeEndOfFrame()
    {
        // There is no yieldFrame test here, so an end-of-frame wait made earlier in this frame
        // ends in this frame. A coroutine that yields another one during its step is not visited
        // again until the next call.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var c = running[i];
            if (!c.isDone && c.wait == Coroutine.WaitKind.EndOfFrame)
            {
                Step(c);
            }
        }

        Compact();
    }

    public static void Reset()
    {
        running.Clear();
    }

    private static bool IsWaitOver(Coroutine c)
    {
        switch (c.wait)
        {
            case Coroutine.WaitKind.NextFrame:
                return true;
            case Coroutine.WaitKind.Seconds:
                return Time.ticks >= c.resumeAt;
            case Coroutine.WaitKind.Custom:
                // keepWaiting runs caller code, so an exception is logged and ends this coroutine
                // alone; returning false skips the step, and Compact then drops it.
                try
                {
                    return !((CustomYieldInstruction)c.waitObject!).keepWaiting;
                }
                catch (Exception e)
                {
                    Log.Error($"Coroutine of {c.owner.GetType().Name}: {e}");
                    c.isDone = true;
                    return false;
                }

            case Coroutine.WaitKind.Operation:
                return ((AsyncOperation)c.waitObject!).isDone;
            case Coroutine.WaitKind.Coroutine:
                // Also true when the other coroutine was stopped or failed, so the waiter resumes
                // in those cases too.
                return ((Coroutine)c.waitObject!).isDone;
            default:
                return false;
        }
    }

    private static void Step(Coroutine c)
    {
        while (!c.isDone)
        {
            // Tested before each MoveNext, since the code just run may have destroyed or
            // deactivated the owner. An inactive owner ends the coroutine for good rather than
            // pausing it.
            if (c.owner.isDestroyed || !c.owner.gameObject.activeInHierarchy)
            {
                c.isDone = true;
                return;
            }

            var top = c.stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Coroutine {c.methodName ?? top.GetType().Name} of {c.owner.GetType().Name}: {e}");
                c.isDone = true;
                return;
            }

            if (!moved)
            {
                // A finished nested routine hands control back to the one that yielded it within
                // the same step, without costing a frame.
                c.stack.RemoveAt(c.stack.Count - 1);
                if (c.stack.Count == 0)
                {
                    c.isDone = true;
                    return;
                }

                continue;
            }

            c.waitObject = null;
            c.yieldFrame = Time.frameCount;
            switch (top.Current)
            {
                case null:
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds seconds:
                    c.wait = Coroutine.WaitKind.Seconds;
                    // The deadline counts from the yield, and the coroutine resumes on the first
                    // ResumeDue pass at or after it. Even a zero wait lasts until a later frame,
                    // because ResumeDue skips coroutines that yielded in the current one.
                    c.resumeAt = Time.ticks + Time.SecondsToTicks(seconds.seconds);
                    return;
                case WaitForEndOfFrame:
                    c.wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case CustomYieldInstruction custom:
                    c.wait = Coroutine.WaitKind.Custom;
                    c.waitObject = custom;
                    return;
                case AsyncOperation operation:
                    c.wait = Coroutine.WaitKind.Operation;
                    c.waitObject = operation;
                    return;
                case Coroutine other:
                    c.wait = Coroutine.WaitKind.Coroutine;
                    c.waitObject = other;
                    return;
                case IEnumerator nested:
                    // The nested routine starts at once: the loop comes round and advances it as
                    // the new top of the stack.
                    c.stack.Add(nested);
                    continue;
                default:
                    // A yielded value of another type, such as a number, waits one frame just like
                    // null.
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private static void Compact()
    {
        // Runs only after a pass has finished its loop, because removing entries earlier would
        // shift the indexes still to be visited.
        running.RemoveAll(static c => c.isDone);
    }
}
