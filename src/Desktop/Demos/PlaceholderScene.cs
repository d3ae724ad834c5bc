/*
 * Shows a welcome scene of two turning shapes with a title drawn over it. Show registers and loads
 * the scene, then hooks DrawTitle to the host's overlay, so the title is drawn as text and is not
 * an object in the scene.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Demos;

/// <summary>A friendly start screen shown until the application's own scenes take over.</summary>
public static class PlaceholderScene
{
    public const string SceneName = "Welcome";

    public static void Show(RaylibHost host)
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
        host.drawOverlay += () => DrawTitle(host.text);
    }

    private static void Build()
    {
        SceneParts.Camera(new Vector3(0f, 1.5f, 6f), new Vector3(0f, 0.5f, 0f), new Color(0.98f, 0.9f, 0.75f));
        SceneParts.Light(LightType.Directional, new Vector3(2f, 5f, 3f), Vector3.Zero, Color.white, 0.9f);
        SceneParts.Primitive("Ball", PrimitiveType.Sphere, new Vector3(-1.6f, 0.4f, 0f), new Color(0.95f, 0.45f, 0.35f)).AddComponent<Spin>();
        SceneParts.Primitive("Block", PrimitiveType.Cube, new Vector3(1.6f, 0.4f, 0f), new Color(0.35f, 0.6f, 0.95f)).AddComponent<Spin>();
    }

    private static void DrawTitle(TextRenderer text)
    {
        // Read on each draw, so the title follows the window's size. At a height of 720 the first
        // line is placed at 86.4 and the second 110 lower, at 196.4.
        var width = Screen.width;
        var ink = new Color(0.3f, 0.2f, 0.15f);
        text.Draw("Tellumo  小喇叭", new Vector2(0f, Screen.height * 0.12f), 72f, ink, width, TextAlign.Center);
        text.Draw("讲故事，学字母 · Picture stories for little ones", new Vector2(0f, (Screen.height * 0.12f) + 110f), 32f, ink, width, TextAlign.Center);
    }
}
