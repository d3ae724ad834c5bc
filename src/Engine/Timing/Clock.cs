namespace Tellumo.Engine;

/// <summary>
/// The wall clock, for what runs in real time rather than frame time: the device's local date and the
/// time-outs of network requests. The one place the engine and the application read it; tests install
/// a fake provider and step it.
/// </summary>
public static class Clock
{
    public static TimeProvider provider { get; private set; } = TimeProvider.System;

    public static DateTime Now => provider.GetLocalNow().DateTime;

    public static void Use(TimeProvider time) => provider = time;

    internal static void Reset() => provider = TimeProvider.System;
}
