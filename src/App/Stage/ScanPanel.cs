using System.Collections;
using System.Numerics;
using Preview;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The surface scan of the stage: switches plane detection and display, shows the scanning and tap
/// hints, and turns a tap on a shown, usable surface into a placement at the hit point with the mean
/// side of the tapped plane as its size.
/// </summary>
public sealed class ScanPanel : Behaviour
{
    /// <summary>Both extents must be above this (metres) before a surface counts as usable.</summary>
    public const float MinPlaneExtent = 0.5f;

    /// <summary>A hit this close to the origin is no hit.</summary>
    public const float NoHitRadius = 0.1f;

    /// <summary>Plane kinds the AR layer's hit test looks for: within polygon, within bounds, within infinity, estimated.</summary>
    public const TrackableType PlaneMask = (TrackableType)15;

    public WorldARController? m_worldARController;
    public bool bPlaneShow;
    public List<ARPlane> mPlanes = [];
    public ARPlaneManager? m_arPlaneManager;
    public ARRaycastManager? m_arRaycastManager;
    public ARRaycastHitEvent? m_arRaycastHitEvent;
    public bool bValidPlane;
    public Action<Vector3, float>? positionAction;
    public GameObject? demo;
    public GameObject? tap;

    private readonly List<ArRaycastHit> layerHits = [];
    private readonly List<VendorArHitResult> vendorHits = [];
    private bool started;
    private bool shownBeforeStart;

    public void Show(bool val)
    {
        Log.Info($"ScanPanel::Show({val}");
        Apply(val);
    }

    public bool IsPlaneShow() => Global.bHuaweiAR ? m_worldARController?.showPlane ?? false : bPlaneShow;

    public void TogglePlaneDetection(bool val)
    {
        if (!started)
        {
            shownBeforeStart = val;
        }

        if (Global.bHuaweiAR)
        {
            if (m_worldARController is not null)
            {
                m_worldARController.showPlane = val;
            }

            return;
        }

        bPlaneShow = val;
        if (m_arPlaneManager is not null)
        {
            m_arPlaneManager.enabled = val;
        }

        SetAllPlanesActive(val);
        if (mPlanes.Count > 0)
        {
            demo?.SetActive(false);
            tap?.SetActive(bPlaneShow);
            for (var i = mPlanes.Count - 1; i >= 0; i--)
            {
                if (!IsAlive(mPlanes[i]) || !IsAlive(mPlanes[i].gameObject))
                {
                    mPlanes.RemoveAt(i);
                    continue;
                }

                mPlanes[i].gameObject.SetActive(bPlaneShow);
            }
        }
    }

    public void SetAllPlanesActive(bool value)
    {
        if (m_arPlaneManager is null)
        {
            return;
        }

        foreach (var plane in m_arPlaneManager.trackables)
        {
            plane.gameObject.SetActive(value);
        }
    }

    public Vector3 GetHitPose(out float w, out float h, out float size)
    {
        size = 1f;
        return GetHitPose(new Vector2(0.5f, 0.5f), out w, out h, ref size);
    }

    /// <summary>Hit test at a point in screen fractions (origin bottom left); <paramref name="size"/> keeps the caller's value unless a known plane is hit.</summary>
    public Vector3 GetHitPose(Vector2 pos2d, out float w, out float h, ref float size)
    {
        w = 0f;
        h = 0f;
        if (pos2d.LengthSquared() < 1e-10f)
        {
            return Vector3.Zero;
        }

        var screenPoint = new Vector2(pos2d.X * Screen.width, pos2d.Y * Screen.height);
        if (Global.bHuaweiAR)
        {
            PlatformServices.VendorAr.frame.HitTest(screenPoint, vendorHits);
            foreach (var hit in vendorHits)
            {
                if (hit.trackable is IVendorArPlane plane)
                {
                    w = plane.extentX;
                    h = plane.extentZ;
                    size = (w + h) / 2f;
                    Log.Info($"Hit plane size = {size}");
                    return hit.position;
                }
            }

            return Vector3.Zero;
        }

        if (m_arRaycastManager is null || !m_arRaycastManager.Raycast(screenPoint, layerHits, PlaneMask))
        {
            return Vector3.Zero;
        }

        var nearest = layerHits[0];
        if (m_arPlaneManager?.GetPlane(nearest.trackableId) is { } known)
        {
            w = known.size.X;
            h = known.size.Y;
            size = (w + h) / 2f;
        }
        else
        {
            size = 1f;
        }

        Log.Info($"Hit plane size = {size}");
        return nearest.position;
    }

    public void RecogizedPlane()
    {
        demo?.SetActive(false);
        tap?.SetActive(m_worldARController?.showPlane ?? false);
        bValidPlane = true;
    }

    protected override void Start() => StartCoroutine(StartStep());

    protected override void OnEnable()
    {
        if (m_arRaycastHitEvent is not null)
        {
            m_arRaycastHitEvent.raised += PlaceObjectAt;
        }
    }

    protected override void OnDisable()
    {
        if (m_arRaycastHitEvent is not null)
        {
            m_arRaycastHitEvent.raised -= PlaceObjectAt;
        }
    }

    protected override void Update()
    {
        BindLate();
        if (!IsPlaneShow() || !bValidPlane || Input.touchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Ended || EventSystem.IsPointerOverGameObject(touch.fingerId))
        {
            return;
        }

        PlaceAt(touch.position);
    }

    /// <summary>What a tap that ends at <paramref name="screenPoint"/> (pixels) does: places the story where it hits a surface. False when it hits none.</summary>
    public bool PlaceAt(Vector2 screenPoint)
    {
        var size = 1f;
        var position = GetHitPose(new Vector2(screenPoint.X / Screen.width, screenPoint.Y / Screen.height), out _, out _, ref size);
        if (position.Length() < NoHitRadius)
        {
            return false;
        }

        tap?.SetActive(false);
        TogglePlaneDetection(false);
        positionAction?.Invoke(position, size);
        return true;
    }

    /// <summary>
    /// Where listen mode places the story while a tap could place one: the centre of the highest shown
    /// surface large enough for a story whose centre is in view, so a story stands on the table rather
    /// than on the floor in front of it; the first such surface if none is in view; null otherwise.
    /// </summary>
    public Vector3? PreferredSurface()
    {
        if (!IsPlaneShow() || !bValidPlane)
        {
            return null;
        }

        var centres = Global.bHuaweiAR
            ? (m_worldARController?.planes ?? []).Where(p => p.extentX > MinPlaneExtent && p.extentZ > MinPlaneExtent).Select(p => p.centerPose)
            : mPlanes.Where(p => IsAlive(p) && IsUsable(p)).Select(p => p.center);
        return Highest(centres.ToList());
    }

    private static Vector3? Highest(List<Vector3> centres)
    {
        var inView = Camera.main is { } camera ? centres.Where(c => InView(camera, c)).ToList() : [];
        return inView.Count > 0 ? inView.MaxBy(c => c.Y) : centres.Count > 0 ? centres[0] : null;
    }

    private static bool InView(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return point.Z > 0f && point.X >= 0f && point.X <= Screen.width && point.Y >= 0f && point.Y <= Screen.height;
    }

    protected override void OnDestroy()
    {
        if (Global.bHuaweiAR)
        {
            if (m_worldARController is not null)
            {
                m_worldARController.RecogizedPlaneEvent -= RecogizedPlane;
            }

            return;
        }

        if (m_arPlaneManager is not null)
        {
            m_arPlaneManager.planesChanged -= OnPlanesChanged;
        }

        for (var i = mPlanes.Count - 1; i >= 0; i--)
        {
            if (IsAlive(mPlanes[i]) && IsAlive(mPlanes[i].gameObject))
            {
                mPlanes[i].gameObject.SetActive(false);
                Destroy(mPlanes[i].gameObject);
            }
        }

        mPlanes.Clear();
    }

    private IEnumerator StartStep()
    {
        yield return new WaitForSeconds(0.5f);
        if (Global.bHuaweiAR)
        {
            Log.Info("ScanPanel::Start(HUAWEI AR)");
            if (m_worldARController is not null)
            {
                m_worldARController.showPlane = false;
                m_worldARController.RecogizedPlaneEvent += RecogizedPlane;
            }
        }
        else
        {
            Log.Info("ScanPanel::Start(ARCore)");
            bValidPlane = false;
            bPlaneShow = false;
            if (m_arPlaneManager is not null)
            {
                m_arPlaneManager.planesChanged += OnPlanesChanged;

                // Surfaces found before this step (a quick scan, a fast clock) are never reported again.
                foreach (var plane in m_arPlaneManager.trackables.Where(p => !mPlanes.Contains(p)))
                {
                    bValidPlane |= IsUsable(plane);
                    mPlanes.Add(plane);
                    plane.gameObject.SetActive(bPlaneShow);
                }
            }
        }

        demo?.SetActive(false);
        tap?.SetActive(false);
        started = true;

        // A stage that already had its permissions asks for the scan before this step; honour that
        // request instead of leaving the scan switched off for good.
        if (shownBeforeStart)
        {
            Apply(true);
        }
    }

    private void Apply(bool show)
    {
        demo?.SetActive(show);
        TogglePlaneDetection(show);
    }

    private void BindLate()
    {
        if (Global.bHuaweiAR)
        {
            if (m_worldARController is null && SceneSearch.Find<WorldARController>() is { } controller)
            {
                m_worldARController = controller;
                controller.RecogizedPlaneEvent += RecogizedPlane;
            }
        }
        else if (m_arPlaneManager is null && SceneSearch.Find<ARPlaneManager>() is { } manager)
        {
            m_arPlaneManager = manager;
            manager.planesChanged += OnPlanesChanged;
        }
    }

    private void PlaceObjectAt(object? sender, ArRaycastHit hit) => positionAction?.Invoke(hit.position, 1f);

    private void OnPlanesChanged(ARPlanesChangedEventArgs changes)
    {
        foreach (var plane in changes.added)
        {
            if (IsUsable(plane))
            {
                bValidPlane = true;
            }

            mPlanes.Add(plane);
            plane.gameObject.SetActive(bPlaneShow);
        }

        foreach (var plane in changes.updated)
        {
            if (IsUsable(plane))
            {
                bValidPlane = true;
                demo?.SetActive(false);
                tap?.SetActive(bPlaneShow);
                return;
            }
        }

        if (bValidPlane)
        {
            demo?.SetActive(false);
            tap?.SetActive(bPlaneShow);
        }
    }

    private static bool IsUsable(ARPlane plane) => plane.size.X > MinPlaneExtent && plane.size.Y > MinPlaneExtent;
}
