/*
 * Creates the basic objects of a stage: coloured shapes, the main camera and lights. Each method
 * makes a new object, places it and returns the part a caller is likely to adjust further.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Desktop.Demos;

/// <summary>Small builders for the demonstration scenes.</summary>
public static class SceneParts
{
    public static GameObject Primitive(string name, PrimitiveType type, Vector3 position, Color color, float scale = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshFilter>().primitive = type;
        go.AddComponent<MeshRenderer>().material.color = color;
        return go;
    }

    public static Camera Camera(Vector3 position, Vector3 target, Color background)
    {
        // The tag is what lets Camera.main find this camera later.
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.LookAt(target);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = background;
        return camera;
    }

    public static Light Light(LightType type, Vector3 position, Vector3 target, Color color, float intensity)
    {
        var go = new GameObject(type + " Light");
        go.transform.position = position;
        // LookAt needs an up direction that is not parallel to the view. A light straight above
        // its target has a Y of -1 and uses Z instead, while one at (2, 5, 4) aimed at the origin
        // has about 0.75 and keeps Y.
        go.transform.LookAt(target, MathF.Abs(Vector3.Normalize(target - position).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var light = go.AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        return light;
    }
}
