/*
 * Carries one coroutine's position and current wait between steps; Coroutines reads and writes
 * this state, and isDone covers finished, failed and stopped alike.
 */
using System.Collections;

namespace Tellumo.Engine;

/// <summary>A running coroutine of a behaviour. Yielding it from another coroutine waits for it to finish.</summary>
public sealed class Coroutine
{
    /// <summary>
    /// Nested routines, innermost last; only the last one is advanced.
    /// </summary>
    internal readonly List<IEnumerator> stack = [];

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        stack.Add(routine);
    }

    public bool isDone { get; internal set; }

    internal Behaviour owner { get; }

    internal string? methodName { get; }

    internal WaitKind wait { get; set; }

    /// <summary>
    /// A point on the Time.ticks scale, meaningful only while wait is Seconds.
    /// </summary>
    internal long resumeAt { get; set; }

    internal object? waitObject { get; set; }

    internal int yieldFrame { get; set; }

    internal enum WaitKind
    {
        NextFrame,
        Seconds,
        EndOfFrame,
        Custom,
        Operation,
        Coroutine,
    }
}
