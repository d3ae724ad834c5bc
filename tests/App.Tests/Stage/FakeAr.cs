/*
 * Stands in for the AR platform at two levels, so tests can run without a device. FakeArLayer
 * replaces the whole layer, with plane changes and raycast hits set by the test; the vendor types
 * replace the engine beneath such a layer, with a frame whose planes and hits the test fills.
 * Availability, installation and camera permission succeed at once, so no test has to wait for
 * them.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.App.Tests.Stage;

/// <summary>An AR layer whose planes and raycast answers the test sets.</summary>
internal sealed class FakeArLayer : IArLayer
{
    public ArPlaneChanges pending { get; } = new();

    public List<ArRaycastHit> answer { get; } = [];

    public int raycasts { get; private set; }

    public ArLayerAvailability availability => ArLayerAvailability.Ready;

    public bool sessionRunning { get; set; }

    public bool planeDetection { get; set; }

    public AsyncOperation CheckAvailability() => new Done();

    public AsyncOperation Install() => new Done();

    /// <summary>
    /// Passes on what the test has put in pending, so fill it before the code under test asks for
    /// changes.
    /// </summary>
    public void TakePlaneChanges(ArPlaneChanges changes) => pending.MoveTo(changes);

    public void Raycast(Vector2 screenPoint, TrackableType mask, List<ArRaycastHit> hits)
    {
        raycasts++;
        // Appends the prepared hits without clearing the caller's list and whatever the point or
        // mask, while the vendor frame's methods clear the list first.
        hits.AddRange(answer);
    }

    private sealed class Done : AsyncOperation
    {
        /// <summary>
        /// Finished from the start, so code that polls or yields on the operation can go on at its
        /// first look.
        /// </summary>
        public override bool isDone => true;

        public override float progress => 1f;
    }
}

/// <summary>A vendor engine whose frame holds the planes and hit list the test sets.</summary>
internal sealed class FakeVendorFrame : IVendorArFrame
{
    public List<IVendorArPlane> planes { get; } = [];

    public List<VendorArHitResult> hits { get; } = [];

    public void GetPlanes(List<IVendorArPlane> into, VendorArPlaneQuery query)
    {
        into.Clear();
        into.AddRange(planes);
    }

    public void HitTest(Vector2 screenPoint, List<VendorArHitResult> into)
    {
        into.Clear();
        into.AddRange(hits);
    }
}

/// <summary>
/// Only the extents vary; the plane lies at the origin and is tracked throughout, so tests can tell
/// planes apart by size alone.
/// </summary>
internal sealed record FakeVendorPlane(float extentX, float extentZ) : IVendorArPlane
{
    public Vector3 centerPose => Vector3.Zero;

    public bool isTracking => true;
}

internal sealed record FakeVendorPoint(Vector3 position) : IVendorArPoint
{
    public bool isTracking => true;
}

internal sealed class FakeVendorSdk(IVendorArFrame frame) : IVendorArSdk
{
    public event Action? deviceChanged
    {
        // Subscribers are accepted but not kept, as this fake has no device change to report.
        add { }
        remove { }
    }

    public IVendorArFrame frame { get; } = frame;

    public VendorArAvailability CheckAvailability() => VendorArAvailability.SupportedInstalled;

    public VendorArInstallStatus RequestInstall(bool userRequestedInstall) => VendorArInstallStatus.Installed;

    public bool IsCameraPermissionGranted() => true;

    /// <summary>
    /// The answer arrives before this method returns, so a caller must have its state ready before
    /// asking.
    /// </summary>
    public void RequestCameraPermission(Action<bool> answered) => answered(true);

    /// <summary>
    /// Opening a session fails loudly, which limits this fake to tests that stop short of one.
    /// </summary>
    public IVendorArSession CreateSession() => throw new NotSupportedException("no sessions in this fake");

    public void UpdateAsyncTasks()
    {
    }
}
