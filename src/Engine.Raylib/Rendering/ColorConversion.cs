/*
 * Clamps each channel to 0..1, then scales and rounds it: 1.2 gives 255, 0.5 gives 128.
 */
namespace Tellumo.Engine.Raylib;

/// <summary>Engine colours (floats 0..1) as Raylib's bytes.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
