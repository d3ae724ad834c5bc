namespace Tellumo.Engine;

/// <summary>
/// Frame time. The host feeds each frame's length in ticks (100 ns); nothing in the engine or the
/// application reads the wall clock for frame timing.
/// </summary>
public static class Time
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;

    /// <summary>Physics steps are this long.</summary>
    public const float fixedDeltaTime = 0.02f;

    internal static readonly long FixedStepTicks = SecondsToTicks(fixedDeltaTime);

    /// <summary>Ticks since the engine started, at the start of the current frame.</summary>
    public static long ticks { get; private set; }

    public static long deltaTicks { get; private set; }

    public static float deltaTime => inFixedStep ? fixedDeltaTime : deltaTicks / (float)TicksPerSecond;

    public static float time => (float)timeAsDouble;

    public static double timeAsDouble => ticks / (double)TicksPerSecond;

    public static int frameCount { get; private set; }

    internal static bool inFixedStep { get; set; }

    public static long SecondsToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    internal static void BeginFrame(long frameTicks)
    {
        deltaTicks = Math.Max(0, frameTicks);
        ticks += deltaTicks;
        frameCount++;
    }

    internal static void Reset()
    {
        ticks = 0;
        deltaTicks = 0;
        frameCount = 0;
        inFixedStep = false;
    }
}
