/*
 * Polls the vendor AR frame on two separate paths. Update asks for new planes and spawns a visual
 * for each under this object, while FixedUpdate looks through the full set and raises
 * RecogizedPlaneEvent. The paths fill separate lists, and FixedUpdate does not look at showPlane,
 * so recognition goes on while the visuals are hidden. From Start to OnDestroy, a device change
 * also passes the screen size to the scene's AR session.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Preview;

/// <summary>
/// Draws the vendor engine's planes while <see cref="showPlane"/> is on and, every physics step, tells
/// the scan panel when a plane large enough to place a story on exists.
/// </summary>
public sealed class WorldARController : Behaviour
{
    /// <summary>Both extents must be above this (metres) for a plane to count.</summary>
    public const float MinPlaneExtent = 0.5f;

    public delegate void RecogizedPlaneDelegate();

    public GameObject? planePrefabs;
    public GameObject? planeLabelPrefabs;
    public GameObject? arDiscoveryLogoPlanePrefabs;
    public GameObject? arDiscoveryLogoPointPrefabs;
    public List<object> addedAnchors = [];
    public List<IVendorArPlane> newPlanes = [];
    public List<IVendorArPlane> planes = [];
    public List<GameObject> planeGoList = [];

    private RecogizedPlaneDelegate? recogizedPlane;
    private bool _showPlane;

    /// <summary>Raised in every physics step while a usable plane exists. Handlers may be added and removed from any thread.</summary>
    public event RecogizedPlaneDelegate RecogizedPlaneEvent
    {
        add
        {
            RecogizedPlaneDelegate? seen;
            var current = recogizedPlane;
            do
            {
                seen = current;
                // Stores the combined delegate only if the field still holds the one it was built
                // from. If another thread changed it meanwhile, the call returns that newer
                // delegate and the loop combines again, so neither subscription is lost.
                current = Interlocked.CompareExchange(ref recogizedPlane, (RecogizedPlaneDelegate?)Delegate.Combine(seen, value), seen);
            }
            while (current != seen);
        }

        remove
        {
            RecogizedPlaneDelegate? seen;
            var current = recogizedPlane;
            do
            {
                seen = current;
                current = Interlocked.CompareExchange(ref recogizedPlane, (RecogizedPlaneDelegate?)Delegate.Remove(seen, value), seen);
            }
            while (current != seen);
        }
    }

    public bool showPlane
    {
        get => _showPlane;
        set => _showPlane = value;
    }

    protected override void Start() => PlatformServices.VendorAr.deviceChanged += FollowDisplay;

    /// <summary>
    /// Mirrors Start: without this, the platform service's event would keep a reference to the
    /// destroyed controller and go on calling it.
    /// </summary>
    protected override void OnDestroy() => PlatformServices.VendorAr.deviceChanged -= FollowDisplay;

    protected override void Update()
    {
        foreach (var go in planeGoList)
        {
            // Runs before the early return below, so that switching showPlane off also hides
            // visuals spawned earlier.
            go.SetActive(showPlane);
        }

        if (!showPlane || planePrefabs is null)
        {
            return;
        }

        PlatformServices.VendorAr.frame.GetPlanes(newPlanes, VendorArPlaneQuery.New);
        foreach (var plane in newPlanes)
        {
            var go = Instantiate(planePrefabs, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, transform);
            go.SetActive(true);
            go.GetComponent<VendorTrackedPlaneVisual>()?.Initialize(plane);
            planeGoList.Add(go);
        }
    }

    protected override void FixedUpdate()
    {
        PlatformServices.VendorAr.frame.GetPlanes(planes, VendorArPlaneQuery.All);
        foreach (var plane in planes)
        {
            // Both comparisons are strict: 0.6 by 0.51 counts, 0.5 by 2 does not.
            if (plane.extentX > MinPlaneExtent && plane.extentZ > MinPlaneExtent)
            {
                recogizedPlane?.Invoke();
                // Stopping at the first match limits the event to one raise per physics step,
                // however many planes qualify.
                return;
            }
        }
    }

    private void FollowDisplay()
    {
        if (GetSession() is { } session)
        {
            session.SetDisplayGeometry(Screen.width, Screen.height);
        }
    }

    private static IVendorArSession? GetSession()
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            // A component whose arSession is still null fails the pattern, and the search moves on
            // to the next root. With no match the result is null and FollowDisplay does nothing.
            if (root.GetComponentInChildren<Common.SessionComponent>(includeInactive: true) is { arSession: { } session })
            {
                return session;
            }
        }

        return null;
    }
}
