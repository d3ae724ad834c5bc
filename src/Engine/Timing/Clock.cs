namespace Tellumo.Engine;

/// <summary>The device's local date and time: the one place the application may read the wall clock, and replaceable in tests.</summary>
public static class Clock
{
    private static Func<DateTime> source = () => DateTime.Now;

    public static DateTime Now => source();

    public static void Use(Func<DateTime> now) => source = now;

    internal static void Reset() => source = () => DateTime.Now;
}
