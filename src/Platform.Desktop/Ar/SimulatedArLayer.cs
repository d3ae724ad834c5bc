/*
 * Answers availability, session, plane and raycast requests from the shared simulated world, which
 * owns the planes, feature points and timers. Checks and installs return at once with a pending
 * operation that the world's later ticks complete, even while no session runs. Planes appear only
 * once the session and detection are both on, and raycasts test whatever the world has found by
 * then.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// The engine's AR layer over the simulated room. Availability comes from the device profile; an
/// installation shows the platform's prompt (the application goes to the background and back) but a
/// desktop has no AR services to install, so a device that needs them still needs them afterwards.
/// </summary>
public sealed class SimulatedArLayer(SimulatedArWorld world, DeviceProfile profile) : IArLayer
{
    public const float CheckSeconds = 0.2f;
    public const float InstallPromptSeconds = 1f;

    public ArLayerAvailability availability { get; private set; }

    /// <summary>
    /// Reads true while either AR flavour runs, but setting it changes this layer's flag alone.
    /// </summary>
    public bool sessionRunning
    {
        get => world.isRunning;
        set => world.SetLayerRunning(value);
    }

    public bool planeDetection
    {
        get => world.layerDetecting;
        set => world.layerDetecting = value;
    }

    public AsyncOperation CheckAvailability()
    {
        var operation = new PendingOperation();
        world.After(CheckSeconds, () =>
        {
            // Set before the operation finishes, so a caller that sees it done reads the new
            // value.
            availability = profile.Ar switch
            {
                ArAvailability.Supported => ArLayerAvailability.Ready,
                ArAvailability.NeedsInstall => ArLayerAvailability.NeedsInstall,
                _ => ArLayerAvailability.Unsupported,
            };
            operation.Finish();
        });
        return operation;
    }

    public AsyncOperation Install()
    {
        var operation = new PendingOperation();
        Log.Info("[SimulatedArLayer] the AR services install prompt is shown");
        EngineLoop.SendApplicationPause(true);
        world.After(InstallPromptSeconds, () =>
        {
            // Finished before the resume is sent, so code reacting to the resume already finds the
            // operation done.
            operation.Finish();
            EngineLoop.SendApplicationPause(false);
        });
        return operation;
    }

    public void TakePlaneChanges(ArPlaneChanges changes) => world.TakeLayerChanges(changes);

    /// <summary>
    /// Appends to the caller's list without clearing it; with no main camera the list stays
    /// untouched.
    /// </summary>
    public void Raycast(Vector2 screenPoint, TrackableType mask, List<ArRaycastHit> hits)
    {
        if (SimulatedArWorld.RayThrough(screenPoint) is not { } ray)
        {
            return;
        }

        if ((mask & TrackableType.Planes) != 0)
        {
            foreach (var plane in world.trackedPlanes)
            {
                if (SimulatedArWorld.Intersect(ray, plane) is not var (point, distance))
                {
                    continue;
                }

                // The found outline is a rectangle, so inside the polygon and inside the bounds are the same.
                var inside = plane.Contains(point);
                // The narrowest kind the mask asks for wins. A point 0.2 m from the centre of a
                // new 0.25 m patch is outside its 0.125 m half side, so it counts only under
                // PlaneWithinInfinity.
                var kind = inside && (mask & TrackableType.PlaneWithinPolygon) != 0 ? TrackableType.PlaneWithinPolygon
                    : inside && (mask & TrackableType.PlaneWithinBounds) != 0 ? TrackableType.PlaneWithinBounds
                    : (mask & TrackableType.PlaneWithinInfinity) != 0 ? TrackableType.PlaneWithinInfinity
                    : TrackableType.None;
                if (kind != TrackableType.None)
                {
                    hits.Add(new ArRaycastHit(point, distance, plane.trackableId, kind));
                }
            }
        }

        if ((mask & TrackableType.FeaturePoint) != 0)
        {
            foreach (var point in world.featurePoints)
            {
                // Specks are scattered over the full surface from the start, so those the plane
                // has not yet reached are skipped.
                if (point.plane.Contains(point.position) && SimulatedArWorld.Intersect(ray, point) is { } distance)
                {
                    hits.Add(new ArRaycastHit(point.position, distance, TrackableId.invalid, TrackableType.FeaturePoint));
                }
            }
        }

        // Sorts the whole list, earlier entries included. Straight down from 1 m, a speck lifted
        // 0.008 m comes at 0.992, before its plane.
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
    }
}
