using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>The vendor SDK's visual for one tracked plane: a see-through patch that follows the plane's centre and extents.</summary>
public sealed class VendorTrackedPlaneVisual : Behaviour
{
    /// <summary>The primitive plane mesh is 10 m on a side.</summary>
    private const float MeshSide = 10f;

    public IVendorArPlane? plane { get; private set; }

    public void Initialize(IVendorArPlane trackedPlane)
    {
        plane = trackedPlane;
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (plane is null)
        {
            return;
        }

        // A plane the engine let go of shrinks away; the controller owns whether the object is active.
        if (!plane.isTracking)
        {
            transform.localScale = Vector3.Zero;
            return;
        }

        transform.position = plane.centerPose + new Vector3(0f, 0.003f, 0f);
        transform.localScale = new Vector3(plane.extentX / MeshSide, 1f, plane.extentZ / MeshSide);
    }
}
