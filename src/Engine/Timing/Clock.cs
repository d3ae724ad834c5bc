namespace Tellumo.Engine;

/// <summary>
/// The wall clock, for what runs in real time rather than frame time: the device's local date and the
/// time-outs of network requests. The one place the engine and the application read it; tests install
/// a fake provider and step it.
/// </summary>
public static class Clock
{
#pragma warning disable RS0030 // The one read of the wall clock the banned-symbol list leaves to the engine.
    private static readonly TimeProvider wall = TimeProvider.System;
#pragma warning restore RS0030

    public static TimeProvider provider { get; private set; } = wall;

    public static DateTime Now => provider.GetLocalNow().DateTime;

    public static void Use(TimeProvider time) => provider = time;

    internal static void Reset() => provider = wall;
}
