namespace Tellumo.App.Platform;

/// <summary>The kinds of tracked things a raycast may hit; combined as a mask.</summary>
[Flags]
public enum TrackableType
{
    None = 0,

    /// <summary>Inside the outline found so far.</summary>
    PlaneWithinPolygon = 1,

    /// <summary>Inside the bounding rectangle of the outline.</summary>
    PlaneWithinBounds = 2,

    /// <summary>Anywhere on the plane extended without end.</summary>
    PlaneWithinInfinity = 4,

    /// <summary>A surface guessed without tracking.</summary>
    PlaneEstimated = 8,

    Planes = PlaneWithinPolygon | PlaneWithinBounds | PlaneWithinInfinity | PlaneEstimated,
    FeaturePoint = 16,
}
