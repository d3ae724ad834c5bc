/*
 * Times a scene drawn through the engine's normal loop and returns the median frame time in
 * milliseconds. Run creates the host, registers Build under a scene name and loads it, so the
 * whole scene exists before the loop starts. The loop then drives everything: a handler on
 * frameEnded skips the warm-up, collects times and asks the application to quit, which lets Run go
 * on to the median. Positions, colours and counts come from BenchFrame.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.FrameBench;

/// <summary>The bench frame built as an engine scene and drawn by the desktop host.</summary>
public static class EngineLoopBench
{
    public static double Run(int width, int height, int warmup, int measured)
    {
        // Vsync is off because waiting for the display would set a floor under the frame times.
        using var host = new RaylibHost(new HostOptions { width = width, height = height, vsync = false });
        SceneManager.Register("Bench", Build);
        SceneManager.LoadSceneNow("Bench");

        var times = new List<double>();
        var frames = 0;
        host.frameEnded += frame =>
        {
            // With warmup 2 and measured 3, frames 1 and 2 are dropped, 3 to 5 are recorded, and
            // the fifth calls Quit.
            if (++frames > warmup)
            {
                times.Add(frame.TotalMilliseconds);
            }

            if (times.Count == measured)
            {
                Application.Quit();
            }
        };
        host.Run();
        return BenchFrame.Median(times);
    }

    private static void Build()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 6f, 10f);
        camera.transform.LookAt(new Vector3(0f, 0f, -6f));
        camera.AddComponent<Camera>();
        AddLight(LightType.Directional, new Vector3(0f, 10f, 0f));
        AddLight(LightType.Point, new Vector3(-4f, 2f, -3f)).range = 8f;
        var spot = AddLight(LightType.Spot, new Vector3(4f, 6f, 0f));
        spot.range = 20f;
        spot.spotAngle = 60f;
        for (var i = 0; i < BenchFrame.Primitives; i++)
        {
            var go = new GameObject("P" + i);
            go.transform.position = BenchFrame.Position(i);
            go.transform.localScale = new Vector3(0.8f);
            // The remainder cycles through the types, so their number may differ from the number
            // of primitives.
            go.AddComponent<MeshFilter>().primitive = BenchFrame.Types[i % BenchFrame.Types.Length];
            go.AddComponent<MeshRenderer>().material.color = BenchFrame.ColorOf(i);
        }

        BuildUi();
    }

    private static void BuildUi()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        for (var i = 0; i < BenchFrame.Images; i++)
        {
            var image = Element("Image" + i, canvas, BenchFrame.ImageArea(i)).AddComponent<Image>();
            image.color = BenchFrame.ImageColor(i);
            image.type = Image.Type.Filled;
            image.fillAmount = BenchFrame.FillOf(i);
        }

        for (var i = 0; i < BenchFrame.Lines.Length; i++)
        {
            var label = Element("Line" + i, canvas, new Rect(20f, 20f + (i * BenchFrame.LineHeight), 1240f, BenchFrame.LineHeight)).AddComponent<Text>();
            label.text = BenchFrame.Lines[i];
            label.fontSize = BenchFrame.TextSize;
            label.color = Color.black;
            label.wrapping = false;
        }
    }

    /// <summary>An element placed by its top-left corner in window pixels.</summary>
    private static GameObject Element(string name, Transform canvas, Rect area)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        // Anchors and pivot all sit at the parent's top-left corner, where y grows upwards. The
        // downward area.y is therefore negated: an area at (20, 20) gets the anchored position
        // (20, -20).
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = area.size;
        rect.anchoredPosition = new Vector2(area.x, -area.y);
        return go;
    }

    /// <summary>
    /// Aims the light at the point the camera looks at, and returns it so the caller can set range
    /// or angle.
    /// </summary>
    private static Light AddLight(LightType type, Vector3 position)
    {
        var go = new GameObject(type.ToString());
        go.transform.position = position;
        go.transform.LookAt(new Vector3(0f, 0f, -6f));
        var light = go.AddComponent<Light>();
        light.type = type;
        return light;
    }
}
