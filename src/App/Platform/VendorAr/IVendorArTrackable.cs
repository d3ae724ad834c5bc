using System.Numerics;

namespace Tellumo.App.Platform;

/// <summary>Something the vendor engine tracks: a plane or a feature point.</summary>
public interface IVendorArTrackable
{
    /// <summary>False once the engine no longer tracks it.</summary>
    bool isTracking { get; }
}

/// <summary>A horizontal plane found by the vendor engine.</summary>
public interface IVendorArPlane : IVendorArTrackable
{
    /// <summary>The plane's centre in world metres.</summary>
    Vector3 centerPose { get; }

    /// <summary>Extent along the plane's x axis, in metres.</summary>
    float extentX { get; }

    /// <summary>Extent along the plane's z axis, in metres.</summary>
    float extentZ { get; }
}

/// <summary>A single tracked point on a real surface.</summary>
public interface IVendorArPoint : IVendorArTrackable
{
    Vector3 position { get; }
}
