using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.FrameBench;

/// <summary>The bench frame built as an engine scene and drawn by the desktop host.</summary>
public static class EngineLoopBench
{
    public static double Run(int width, int height)
    {
        using var host = new RaylibHost(new HostOptions { width = width, height = height, vsync = false });
        SceneManager.Register("Bench", Build);
        SceneManager.LoadSceneNow("Bench");
        host.drawOverlay += () =>
        {
            for (var i = 0; i < BenchFrame.Lines.Length; i++)
            {
                host.text.Draw(BenchFrame.Lines[i], new Vector2(20f, 20f + (i * BenchFrame.LineHeight)), BenchFrame.TextSize, Color.black);
            }
        };

        var times = new List<double>();
        var frames = 0;
        host.frameEnded += frame =>
        {
            if (++frames > BenchFrame.Warmup)
            {
                times.Add(frame.TotalMilliseconds);
            }

            if (times.Count == BenchFrame.Measured)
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
            go.AddComponent<MeshFilter>().primitive = BenchFrame.Types[i % BenchFrame.Types.Length];
            go.AddComponent<MeshRenderer>().material.color = BenchFrame.ColorOf(i);
        }
    }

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
