using System.Numerics;
using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>A plane found on one room surface; it grows from a small patch towards the surface's full size.</summary>
public sealed class SimulatedPlane(TrackableId id, RoomSurface surface, Vector2 size) : IVendorArPlane
{
    public TrackableId trackableId { get; } = id;

    public RoomSurface surface { get; } = surface;

    /// <summary>Found so far along x and z, in metres.</summary>
    public Vector2 size { get; internal set; } = size;

    public bool isTracking { get; internal set; } = true;

    public Vector3 centerPose => surface.center;

    public float extentX => size.X;

    public float extentZ => size.Y;

    public ArPlaneData data => new(trackableId, surface.center, size);

    public bool Contains(Vector3 point) => surface.Contains(point, size);
}
