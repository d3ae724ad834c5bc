namespace Velmora;

/// <summary>How a child's line came to its end.</summary>
public enum LineOutcome
{
    /// <summary>The child read it without being shown how.</summary>
    Read,

    /// <summary>The character read it first, after a long silence or a wrong answer.</summary>
    Modelled,

    /// <summary>The skip control ended it.</summary>
    Skipped,
}
