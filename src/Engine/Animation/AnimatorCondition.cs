namespace Tellumo.Engine;

public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,

    Equals,
    NotEqual,
    Greater,
    Less,
}

/// <summary>One test on a parameter; a transition is taken when all of its conditions hold.</summary>
public sealed class AnimatorCondition
{
    public required string parameter { get; init; }

    public required AnimatorConditionMode mode { get; init; }

    /// <summary>The number an int or float is compared with.</summary>
    public float threshold { get; init; }
}
