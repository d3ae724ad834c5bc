/*
 * Registers a scene that is built in code, loads it, and hooks a hint into the host's overlay. The
 * builder creates the camera, the AR session with its plane and raycast managers, and a ScanPanel
 * wired to both managers. The overlay callback then reads the panel's two marker objects to choose
 * which hint to draw.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>The simulated AR room with the engine AR rig and the plane scan running, and the scan hints drawn over it.</summary>
public static class ArDemo
{
    public const string SceneName = "AR";

    public static void Show(RaylibHost host)
    {
        SimulatedAr.Install(new DeviceProfile());
        // Shared by both lambdas below: the scene builder assigns it and the overlay reads it, so
        // a rebuilt scene replaces the panel being drawn for.
        ScanPanel? scan = null;
        SceneManager.Register(SceneName, () => scan = Build());
        SceneManager.LoadSceneNow(SceneName);
        host.drawOverlay += () => DrawHint(host.text, scan);
    }

    private static ScanPanel Build()
    {
        var camera = new GameObject("AR Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.FromBytes(250, 228, 196, 255);
        var rig = new GameObject("AR Session");
        rig.AddComponent<ARSession>();
        var planes = rig.AddComponent<ARPlaneManager>();
        var raycasts = rig.AddComponent<ARRaycastManager>();
        var scan = new GameObject("ScanPanel").AddComponent<ScanPanel>();
        scan.m_arPlaneManager = planes;
        scan.m_arRaycastManager = raycasts;
        scan.demo = new GameObject("Demo");
        scan.tap = new GameObject("Tap");
        scan.positionAction = (position, size) => Log.Info($"[ArDemo] placed at {position} with size {size:0.00}");
        // After the panel's own start step, which hides the scan.
        Tweens.Value(0f, 1f, 0.6f, _ => { }).OnComplete(() => scan.Show(true));
        return scan;
    }

    private static void DrawHint(TextRenderer text, ScanPanel? scan)
    {
        // The overlay callback is not removed with the scene, so it can run before the panel is
        // built or after it is destroyed.
        if (scan is null || !EngineObject.IsAlive(scan))
        {
            return;
        }

        // Tap is tested first, so its hint wins when both objects are active; with neither active
        // nothing is drawn.
        var hint = scan.tap is { activeSelf: true } ? "点一点亮起的平面，放上故事 · Tap the glowing surface"
            : scan.demo is { activeSelf: true } ? "慢慢移动手机，寻找桌面或地面 · Move the phone slowly to find a surface"
            : null;
        if (hint is null)
        {
            return;
        }

        var size = new Vector2(Screen.width * 0.7f, 76f);
        // Centred across, 40 above the bottom edge: on a 1920×1080 screen the box is 1344×76 with
        // its corner at (288, 964).
        var corner = new Vector2((Screen.width - size.X) / 2f, Screen.height - size.Y - 40f);
        Shapes.FillRectangle(corner, size, new Color(0.13f, 0.16f, 0.32f, 0.72f));
        text.Draw(hint, new Rect(corner.X, corner.Y + 20f, size.X, size.Y - 20f), 30f, Color.white, HorizontalAlignment.Center);
    }
}
