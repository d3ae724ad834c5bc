using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// A screen with one of everything the renderer draws — lit primitives on a floor under a spot light,
/// a textured quad, Chinese and English text — for looking at and for the window test.
/// </summary>
public static class WidgetsDemo
{
    public const string SceneName = "Widgets";

    /// <summary>A flat patch the window test finds at a known place (window pixels, origin top left).</summary>
    public static readonly Vector2 SwatchPosition = new(1200f, 24f);

    public static readonly Vector2 SwatchSize = new(56f, 56f);

    public static readonly Color SwatchColor = Color.FromBytes(230, 40, 150, 255);

    public static readonly Color Sky = Color.FromBytes(158, 204, 242, 255);

    public static void Show(RaylibHost host)
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
        host.drawOverlay += () => DrawOverlay(host.text);
    }

    private static void Build()
    {
        SceneParts.Camera(new Vector3(0f, 3.2f, 7.5f), new Vector3(0f, 0.6f, 0f), Sky);
        SceneParts.Light(LightType.Directional, new Vector3(3f, 6f, 4f), Vector3.Zero, Color.white, 0.45f);
        var spot = SceneParts.Light(LightType.Spot, new Vector3(0f, 5.5f, 2.5f), new Vector3(0f, 0f, 0f), new Color(1f, 0.92f, 0.75f), 1.3f);
        spot.spotAngle = 55f;
        spot.range = 16f;
        var point = SceneParts.Light(LightType.Point, new Vector3(-3.5f, 1.8f, 2f), new Vector3(-3.5f, 0f, 2f), new Color(0.4f, 0.8f, 1f), 1.0f);
        point.range = 5f;

        SceneParts.Primitive("Floor", PrimitiveType.Plane, Vector3.Zero, new Color(0.6f, 0.78f, 0.55f), 1.5f);
        SceneParts.Primitive("Cube", PrimitiveType.Cube, new Vector3(-3f, 0.5f, 0.3f), new Color(0.9f, 0.3f, 0.25f)).AddComponent<Spin>();
        SceneParts.Primitive("Sphere", PrimitiveType.Sphere, new Vector3(-1.2f, 0.6f, 0.8f), new Color(0.3f, 0.5f, 0.95f), 1.2f);
        SceneParts.Primitive("Cylinder", PrimitiveType.Cylinder, new Vector3(0.9f, 0.5f, 0.6f), new Color(0.95f, 0.8f, 0.25f), 0.5f);
        SceneParts.Primitive("Capsule", PrimitiveType.Capsule, new Vector3(2.8f, 0.75f, 0.3f), new Color(0.65f, 0.4f, 0.85f), 0.75f).AddComponent<Spin>();
        var board = SceneParts.Primitive("Board", PrimitiveType.Quad, new Vector3(0f, 1.6f, -2.5f), Color.white, 2.4f);
        board.GetComponent<MeshRenderer>()!.material.mainTexture = new CheckerTexture(64, 8, (250, 250, 245), (240, 150, 60));
    }

    private static void DrawOverlay(TextRenderer text)
    {
        var ink = new Color(0.12f, 0.16f, 0.28f);
        text.Draw("Tellumo 小喇叭 · Widgets", new Vector2(32f, 24f), 44f, ink);
        text.Draw(
            "小朋友，你好！This is a picture story for little ones. 我们一起读故事、学字母：A, B, C… Let's read together!",
            new Vector2(32f, 90f),
            24f,
            ink,
            560f);
        Shapes.FillRectangle(SwatchPosition, SwatchSize, SwatchColor);

        // The video player's render texture goes into this frame once video playback is drawn.
        var slot = new Vector2(Screen.width - 352f, Screen.height - 212f);
        Shapes.FillRectangle(slot, new Vector2(320f, 180f), new Color(0.1f, 0.1f, 0.12f, 0.85f));
        Shapes.FrameRectangle(slot, new Vector2(320f, 180f), 3f, Color.white);
        text.Draw("视频 · Video", slot + new Vector2(0f, 74f), 28f, Color.white, 320f, TextAlign.Center);
    }
}
