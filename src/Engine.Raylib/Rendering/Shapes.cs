using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>Flat 2D shapes over the scene, in window pixels with the origin at the top left.</summary>
public static class Shapes
{
    public static void FillRectangle(Vector2 position, Vector2 size, Color color) =>
        DrawRectangleV(position, size, ColorConversion.ToRaylib(color));

    public static void FrameRectangle(Vector2 position, Vector2 size, float thickness, Color color) =>
        DrawRectangleLinesEx(new Raylib_cs.Rectangle(position, size), thickness, ColorConversion.ToRaylib(color));
}
