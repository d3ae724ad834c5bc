namespace Tellumo.Engine;

/// <summary>A move to another state: instant, once every condition holds and (if set) the exit time is reached.</summary>
public sealed class AnimatorStateTransition
{
    /// <summary>The destination state's name.</summary>
    public required string to { get; init; }

    /// <summary>Normalised state time (1 = one pass of the clip) from which the transition may be taken; none when absent.</summary>
    public float? exitTime { get; init; }

    public AnimatorCondition[] conditions { get; init; } = [];
}
