/*
 * Builds the small stage that the scan tests run on. The constructor starts the host, sets the
 * platform services, registers the scenes and loads "Story", which runs Build and fills in
 * platformManager and scanPanel. A test then calls StartScan to bring the panels to the point
 * where surfaces and taps are handled. What the scan panel would place is collected in placements,
 * and no model is loaded.
 */
using System.Numerics;
using Common;
using Preview;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>
/// A headless "Story" scene with both AR rigs, the platform manager and the scan panel, wired as the
/// stage scene wires them; "Quit" is the shell's message screen and "Start" an empty scene.
/// </summary>
internal sealed class StageFixture : IDisposable
{
    public StageFixture(DeviceProfile? profile = null, IArLayer? layer = null, IVendorArSdk? vendor = null)
    {
        host = new HeadlessHost();
        // One instance goes to the application, the simulated AR and the test alike.
        this.profile = profile ?? new DeviceProfile();
        Application.device = this.profile;
        PlatformServices.Permissions = permissions;
        PlatformServices.Opener = opener;
        // Only the camera is answered here; a test that needs another permission adds its own
        // answer.
        permissions.answers[AndroidPermissions.Camera] = PermissionResult.Granted;
        // The simulated room is installed even when the caller brings its own layer or vendor SDK,
        // so world is set in either case. The two assignments below come after it so that the
        // caller's choice has the last word.
        var simulated = Tellumo.Platform.Desktop.Ar.SimulatedAr.Install(this.profile);
        world = simulated.world;
        PlatformServices.ArLayer = layer ?? simulated.layer;
        PlatformServices.VendorAr = vendor ?? simulated.vendor;

        SceneManager.Register(SceneNames.Story, Build);
        SceneManager.Register(SceneNames.Quit, QuitScene.Build);
        SceneManager.Register(SceneNames.Start, () => { });
        // The scenes must be registered by now, as this load looks up "Story" and runs Build.
        SceneManager.LoadSceneNow(SceneNames.Story);
    }

    public HeadlessHost host { get; }

    public DeviceProfile profile { get; }

    public FakePermissions permissions { get; } = new();

    public FakeOpener opener { get; } = new();

    public Tellumo.Platform.Desktop.Ar.SimulatedArWorld world { get; }

    /// <summary>
    /// Null only until Build has run inside the constructor, so a test can use it without a check;
    /// the same goes for scanPanel.
    /// </summary>
    public PlatformManager platformManager { get; private set; } = null!;

    public ScanPanel scanPanel { get; private set; } = null!;

    public GameObject installerPanel => platformManager.googlePlayserversPanel!.gameObject;

    /// <summary>
    /// Filled by the scan panel's positionAction in the order of the taps; a test may clear it
    /// between taps.
    /// </summary>
    public List<(Vector3 Position, float Size)> placements { get; } = [];

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>Hides the scan as the stage does at its start, runs the panels' start steps (the scan panel's waits half a second), then shows the scan.</summary>
    public void StartScan()
    {
        scanPanel.Show(false);
        platformManager.Init();
        // 0.6 s outlasts the scan panel's half-second wait, so its start step is done before the
        // scan is shown.
        host.AdvanceBy(0.6f);
        scanPanel.Show(true);
        host.Step();
    }

    public static Vector2 ScreenCentre => new(Screen.width / 2f, Screen.height / 2f);

    private void Build()
    {
        // Camera.main finds the camera by this tag.
        var camera = new GameObject("AR Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, 1f);

        var vendorRig = new GameObject("HUAWEI AR");
        // Both rigs are switched off before their components are added, so no session or manager
        // is added to an active object.
        vendorRig.SetActive(false);
        vendorRig.AddComponent<SessionComponent>().Config = new VendorArConfig();
        var controller = vendorRig.AddComponent<WorldARController>();
        // An inactive pattern for the plane visuals, which the controller receives as
        // planePrefabs.
        var planeTemplate = new GameObject("Plane visual");
        planeTemplate.SetActive(false);
        planeTemplate.transform.SetParent(vendorRig.transform, false);
        planeTemplate.AddComponent<MeshFilter>().primitive = PrimitiveType.Plane;
        planeTemplate.AddComponent<MeshRenderer>();
        planeTemplate.AddComponent<VendorTrackedPlaneVisual>();
        controller.planePrefabs = planeTemplate;

        var engineRig = new GameObject("AR Session");
        engineRig.SetActive(false);
        engineRig.AddComponent<ARSession>();
        var planeManager = engineRig.AddComponent<ARPlaneManager>();
        var raycastManager = engineRig.AddComponent<ARRaycastManager>();

        var normal = new GameObject("Normal");
        var installer = new GameObject("GooglePlayserversPanel").AddComponent<GooglePlayserversPanel>();

        var manager = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        manager.huaweiAR = vendorRig;
        manager.engineAR = engineRig;
        manager.normal = normal;
        manager.googlePlayserversPanel = installer;
        platformManager = manager;

        var scan = new GameObject("ScanPanel").AddComponent<ScanPanel>();
        // The panel gets both routes to a surface: the vendor's controller, and the engine's plane
        // and raycast managers.
        scan.m_worldARController = controller;
        scan.m_arPlaneManager = planeManager;
        scan.m_arRaycastManager = raycastManager;
        // Demo and Tap are bare objects, enough for a test to read whether the panel has switched
        // them on.
        scan.demo = new GameObject("Demo");
        scan.tap = new GameObject("Tap");
        scan.positionAction = (position, size) => placements.Add((position, size));
        scanPanel = scan;
    }
}
