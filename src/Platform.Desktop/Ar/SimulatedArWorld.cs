using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// The room the simulated phone looks into, shared by both AR flavours. While a session runs it keeps
/// the room in the scene, moves the main camera with the phone and, while detection is on, finds the
/// surfaces that stay in view for <see cref="SecondsInViewToFind"/> and grows their planes from a small
/// patch to the full surface while they stay in view. Ticked once per frame right after input.
/// </summary>
public sealed class SimulatedArWorld
{
    public const float SecondsInViewToFind = 0.8f;
    public const float StartSide = 0.25f;
    public const float GrowthMetresPerSecond = 0.15f;

    /// <summary>Growth is reported as updates at most this often, as a tracker refines its planes.</summary>
    public const float UpdateInterval = 0.2f;
    public const float MaxSeeingDistance = 4.5f;

    /// <summary>A ray passing a feature point this close hits it.</summary>
    public const float FeaturePointReach = 0.02f;

    /// <summary>Feature points lie this far above their surface, so the nearer point comes before the plane.</summary>
    public const float FeaturePointLift = 0.008f;

    private readonly Dictionary<RoomSurface, float> inView = [];
    private readonly Dictionary<RoomSurface, SimulatedPlane> planeOf = [];
    private readonly List<SimulatedPlane> planes = [];
    private readonly HashSet<SimulatedPlane> grown = [];
    private readonly List<SimulatedFeaturePoint> points = [];
    private readonly ArPlaneChanges layerChanges = new();
    private readonly List<(float Due, Action Action)> scheduled = [];
    private readonly Random random = new(20240611);
    private SimulatedRoom? room;
    private ulong nextId = 1;
    private float sinceUpdate;
    private bool layerRunning;
    private bool vendorRunning;

    public PhoneMotion phone { get; private set; } = new();

    public IReadOnlyList<SimulatedPlane> trackedPlanes => planes;

    public IReadOnlyList<SimulatedFeaturePoint> featurePoints => points;

    public bool layerDetecting { get; set; }

    public bool isRunning => layerRunning || vendorRunning;

    public bool isDetecting => (layerRunning && layerDetecting) || vendorRunning;

    public SimulatedRoom? currentRoom => room;

    /// <summary>Pictures shown as the camera's view instead of the room; null shows the room.</summary>
    public CameraImage? cameraImage { get; set; }

    /// <summary>Raised when a plane is first found, for the vendor flavour's list of new planes.</summary>
    public event Action<SimulatedPlane>? planeFound;

    public void SetLayerRunning(bool value) => SetRunning(ref layerRunning, value);

    public void SetVendorRunning(bool value) => SetRunning(ref vendorRunning, value);

    /// <summary>Runs <paramref name="action"/> in the first tick at least <paramref name="seconds"/> from now.</summary>
    public void After(float seconds, Action action) => scheduled.Add((Time.time + seconds, action));

    public void Tick(float dt)
    {
        RunDue();
        if (!isRunning)
        {
            return;
        }

        if (room is null || !room.isAlive)
        {
            if (room is not null)
            {
                // A new scene: the phone is picked up again at the door and the room is learnt anew.
                phone = new PhoneMotion();
            }

            ForgetPlanes();
            room = SimulatedRoom.Build();
        }

        phone.Step(dt, wheelWalks: LetterCards.current?.holding != true);
        if (Camera.main is { } camera)
        {
            camera.transform.position = phone.eye;
            camera.transform.rotation = phone.rotation;
        }

        cameraImage?.Show(room);

        if (isDetecting)
        {
            Discover(dt);
        }
    }

    public void TakeLayerChanges(ArPlaneChanges changes) => layerChanges.MoveTo(changes);

    /// <summary>The camera ray through a screen point, or null without a main camera.</summary>
    public static Ray? RayThrough(Vector2 screenPoint) => Camera.main?.ScreenPointToRay(screenPoint);

    /// <summary>Where <paramref name="ray"/> meets the plane's surface extended without end, or null when it does not, going down onto it.</summary>
    public static (Vector3 Point, float Distance)? Intersect(Ray ray, SimulatedPlane plane)
    {
        if (ray.direction.Y > -1e-4f || ray.origin.Y <= plane.surface.center.Y)
        {
            return null;
        }

        var distance = (plane.surface.center.Y - ray.origin.Y) / ray.direction.Y;
        return (ray.origin + (ray.direction * distance), distance);
    }

    /// <summary>How far along <paramref name="ray"/> it passes the point, or null when it passes further than the reach.</summary>
    public static float? Intersect(Ray ray, SimulatedFeaturePoint point)
    {
        var along = Vector3.Dot(point.position - ray.origin, ray.direction);
        if (along <= 0f)
        {
            return null;
        }

        var closest = ray.origin + (ray.direction * along);
        return Vector3.Distance(closest, point.position) <= FeaturePointReach ? along : null;
    }

    private static void SetRunning(ref bool flag, bool value) => flag = value;

    private void RunDue()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Due <= Time.time)
            {
                var action = scheduled[i].Action;
                scheduled.RemoveAt(i--);
                action();
            }
        }
    }

    private void Discover(float dt)
    {
        foreach (var surface in SimulatedRoom.surfaces)
        {
            var visible = IsInView(surface);
            if (planeOf.TryGetValue(surface, out var plane))
            {
                if (visible)
                {
                    Grow(plane, dt);
                }

                continue;
            }

            if (IsCovered(surface))
            {
                continue;
            }

            inView[surface] = visible ? inView.GetValueOrDefault(surface) + dt : 0f;
            if (inView[surface] >= SecondsInViewToFind)
            {
                Find(surface);
            }
        }

        DropCovered();
        sinceUpdate += dt;
        if (sinceUpdate >= UpdateInterval)
        {
            sinceUpdate = 0f;
            foreach (var plane in grown)
            {
                layerChanges.updated.RemoveAll(d => d.trackableId == plane.trackableId);
                layerChanges.updated.Add(plane.data);
            }

            grown.Clear();
        }
    }

    private void Find(RoomSurface surface)
    {
        var plane = new SimulatedPlane(new TrackableId(nextId++), surface, Vector2.Min(new Vector2(StartSide), surface.size));
        planeOf[surface] = plane;
        planes.Add(plane);
        layerChanges.added.Add(plane.data);

        // Texture specks scattered over the whole surface; each counts once the plane has grown over it.
        var count = Math.Clamp((int)(surface.size.X * surface.size.Y * 12f), 4, 40);
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(((float)random.NextDouble() - 0.5f) * surface.size.X * 0.9f, FeaturePointLift, ((float)random.NextDouble() - 0.5f) * surface.size.Y * 0.9f);
            points.Add(new SimulatedFeaturePoint(surface.center + offset, plane));
        }

        Log.Info($"[SimulatedAr] found the {surface.name.ToLowerInvariant()} ({plane.trackableId})");
        planeFound?.Invoke(plane);
    }

    private void Grow(SimulatedPlane plane, float dt)
    {
        var next = Vector2.Min(plane.size + new Vector2(GrowthMetresPerSecond * dt), plane.surface.size);
        if (next != plane.size)
        {
            plane.size = next;
            grown.Add(plane);
        }
    }

    private bool IsCovered(RoomSurface surface) =>
        surface.mergesInto is { } parent && planeOf.TryGetValue(parent, out var big)
        && big.Contains(surface.center - new Vector3(surface.size.X / 2f, 0f, surface.size.Y / 2f))
        && big.Contains(surface.center + new Vector3(surface.size.X / 2f, 0f, surface.size.Y / 2f));

    private void DropCovered()
    {
        for (var i = planes.Count - 1; i >= 0; i--)
        {
            if (IsCovered(planes[i].surface))
            {
                Remove(planes[i]);
            }
        }
    }

    private void Remove(SimulatedPlane plane)
    {
        plane.isTracking = false;
        planes.Remove(plane);
        planeOf.Remove(plane.surface);
        grown.Remove(plane);
        points.RemoveAll(p => p.plane == plane);
        layerChanges.added.RemoveAll(d => d.trackableId == plane.trackableId);
        layerChanges.updated.RemoveAll(d => d.trackableId == plane.trackableId);
        layerChanges.removed.Add(plane.trackableId);
    }

    /// <summary>Loses every plane, reporting each as removed; a stopped session starts over.</summary>
    public void ForgetPlanes()
    {
        for (var i = planes.Count - 1; i >= 0; i--)
        {
            Remove(planes[i]);
        }

        inView.Clear();
    }

    /// <summary>Part of the surface is in the middle of the picture, near enough and seen from above.</summary>
    private bool IsInView(RoomSurface surface)
    {
        var eye = phone.eye;
        if (eye.Y <= surface.center.Y + 0.05f)
        {
            return false;
        }

        var fov = Camera.main?.fieldOfView ?? 60f;
        var tanV = MathF.Tan(fov * MathUtil.Deg2Rad / 2f) * 0.8f;
        var tanH = tanV * Screen.width / Math.Max(1f, Screen.height);
        var toCamera = Quaternion.Conjugate(phone.rotation);
        var quarter = new Vector3(surface.size.X / 4f, 0f, surface.size.Y / 4f);
        Span<Vector3> samples =
        [
            surface.center,
            surface.center + quarter,
            surface.center - quarter,
            surface.center + new Vector3(quarter.X, 0f, -quarter.Z),
            surface.center + new Vector3(-quarter.X, 0f, quarter.Z),
        ];
        foreach (var sample in samples)
        {
            var local = Vector3.Transform(sample - eye, toCamera);
            var depth = -local.Z;
            if (depth > 0.15f && local.Length() <= MaxSeeingDistance && MathF.Abs(local.X) <= depth * tanH && MathF.Abs(local.Y) <= depth * tanV)
            {
                return true;
            }
        }

        return false;
    }
}
