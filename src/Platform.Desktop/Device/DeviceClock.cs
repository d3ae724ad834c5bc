namespace Tellumo.Platform.Desktop.Device;

/// <summary>The wall clock moved to another local date: the time of day and the passing of time stay real.</summary>
public sealed class DeviceClock(TimeProvider real, DateOnly date) : TimeProvider
{
    private readonly TimeSpan shift = date.ToDateTime(TimeOnly.MinValue) - real.GetLocalNow().Date;

    public override TimeZoneInfo LocalTimeZone => real.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => real.GetUtcNow() + shift;

    public override long GetTimestamp() => real.GetTimestamp();
}
