using System.Numerics;
using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>The vendor flavour's current frame: planes new since the last session update, all planes, and hit tests that list feature points and planes by distance.</summary>
public sealed class SimulatedVendorFrame(SimulatedArWorld world) : IVendorArFrame
{
    private readonly HashSet<SimulatedPlane> listed = [];
    private readonly List<IVendorArPlane> fresh = [];

    public void GetPlanes(List<IVendorArPlane> planes, VendorArPlaneQuery query)
    {
        planes.Clear();
        if (query == VendorArPlaneQuery.New)
        {
            planes.AddRange(fresh);
        }
        else
        {
            planes.AddRange(world.trackedPlanes);
        }
    }

    public void HitTest(Vector2 screenPoint, List<VendorArHitResult> hits)
    {
        hits.Clear();
        if (SimulatedArWorld.RayThrough(screenPoint) is not { } ray)
        {
            return;
        }

        foreach (var point in world.featurePoints)
        {
            if (point.plane.Contains(point.position) && SimulatedArWorld.Intersect(ray, point) is { } distance)
            {
                hits.Add(new VendorArHitResult(point.position, distance, point));
            }
        }

        foreach (var plane in world.trackedPlanes)
        {
            if (SimulatedArWorld.Intersect(ray, plane) is var (position, distance) && plane.Contains(position))
            {
                hits.Add(new VendorArHitResult(position, distance, plane));
            }
        }

        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
    }

    /// <summary>The session moved to a new frame: planes found since the last one become the new ones.</summary>
    internal void Advance()
    {
        fresh.Clear();
        foreach (var plane in world.trackedPlanes)
        {
            if (listed.Add(plane))
            {
                fresh.Add(plane);
            }
        }

        listed.RemoveWhere(p => !p.isTracking);
    }

    internal void Clear()
    {
        fresh.Clear();
        listed.Clear();
    }
}
