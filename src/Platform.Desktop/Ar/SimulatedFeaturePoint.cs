using System.Numerics;
using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>A speck of texture the vendor engine tracks on a surface, a little above the plane it lies on.</summary>
public sealed class SimulatedFeaturePoint(Vector3 position, SimulatedPlane plane) : IVendorArPoint
{
    public Vector3 position { get; } = position;

    public SimulatedPlane plane { get; } = plane;

    public bool isTracking => plane.isTracking;
}
