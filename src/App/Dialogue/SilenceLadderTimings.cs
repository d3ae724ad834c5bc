namespace Velmora;

/// <summary>When the help for a quiet child arrives: seconds of silence since the line was shown or last heard.</summary>
public static class SilenceLadderTimings
{
    /// <summary>A gentle spoken and shown nudge.</summary>
    public const float HintSeconds = 4f;

    /// <summary>The character reads the line while it colours in.</summary>
    public const float ModelSeconds = 8f;

    /// <summary>The skip control starts to pulse.</summary>
    public const float SkipPulseSeconds = 12f;

    /// <summary>Pace of a modelled line that has no recording of its own.</summary>
    public const float ModelSecondsPerCharacter = 0.35f;

    /// <summary>One grow-and-shrink of the pulsing skip control.</summary>
    public const float PulsePeriodSeconds = 0.9f;

    /// <summary>How much bigger the skip control gets at the top of a pulse.</summary>
    public const float PulseGrowth = 0.18f;
}
