/*
 * Keeps one-shot and repeating timers in one list shared by all behaviours, measured against
 * Time.ticks. Schedule binds the method name to an action and files it by due time; RunDue takes
 * due entries from the front and puts a repeating one back before calling it. Cancel and IsPending
 * match by owner, and a null method name matches every timer of that owner.
 */
namespace Tellumo.Engine;

/// <summary>Per-behaviour timers that call methods by name, kept sorted by due time.</summary>
internal static class Timers
{
    private static readonly List<Entry> pending = [];
    private static long sequence;

    public static int count => pending.Count;

    public static void Schedule(Behaviour owner, string methodName, float delaySeconds, float periodSeconds)
    {
        var action = MethodCache.CreateAction(owner, methodName);
        if (action is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        // A negative delay counts as zero, and a period of zero or less makes a one-shot.
        var entry = new Entry
        {
            owner = owner,
            methodName = methodName,
            action = action,
            due = Time.ticks + Time.SecondsToTicks(Math.Max(0f, delaySeconds)),
            period = periodSeconds > 0f ? Time.SecondsToTicks(periodSeconds) : 0,
        };
        Insert(entry);
    }

    public static void Cancel(Behaviour owner, string? methodName)
    {
        pending.RemoveAll(e => e.owner == owner && (methodName is null || e.methodName == methodName));
    }

    public static bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (var e in pending)
        {
            if (e.owner == owner && (methodName is null || e.methodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fires every timer due by now that was scheduled before this call; each fires at most once per frame.</summary>
    public static void RunDue()
    {
        // Entries inserted from here on get a sequence at or above this limit, so a callback that
        // reschedules itself with no delay waits for the next call instead of looping here.
        var limit = sequence;
        var i = 0;
        while (i < pending.Count)
        {
            var entry = pending[i];
            if (entry.due > Time.ticks)
            {
                break;
            }

            if (entry.sequence >= limit)
            {
                i++;
                continue;
            }

            pending.RemoveAt(i);
            if (entry.period > 0)
            {
                // Counts from the old due time, not from now, so lateness does not add up: due at
                // 100 with period 30 and run at 175, it moves to 130 and catches up one firing per
                // call. It goes back in before the callback so that the callback can cancel it.
                entry.due += entry.period;
                Insert(entry);
            }

            try
            {
                entry.action();
            }
            catch (Exception e)
            {
                Log.Error($"{entry.owner.GetType().Name}.{entry.methodName}: {e}");
            }

            // The callback may have cancelled or scheduled timers anywhere in the list.
            i = 0;
        }
    }

    public static void Reset()
    {
        pending.Clear();
        sequence = 0;
    }

    private static void Insert(Entry entry)
    {
        entry.sequence = sequence++;
        var lo = 0;
        var hi = pending.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            // Equal due times go to the right, so ties fire in insertion order: 20 added to 10,
            // 20, 20, 30 lands at index 3.
            if (pending[mid].due <= entry.due)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        pending.Insert(lo, entry);
    }

    private sealed class Entry
    {
        public required Behaviour owner;
        public required string methodName;
        public required Action action;
        public long due;
        public long period;
        public long sequence;
    }
}
