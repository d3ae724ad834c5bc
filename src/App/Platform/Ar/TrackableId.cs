namespace Tellumo.App.Platform;

/// <summary>Names one thing the AR layer tracks (a plane, a point) for as long as it is tracked.</summary>
public readonly record struct TrackableId(ulong value)
{
    public static readonly TrackableId invalid = default;

    public override string ToString() => value.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
}
