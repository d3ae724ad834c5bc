using Tellumo.Engine.Media;

namespace Tellumo.Desktop.Demos;

/// <summary>Pictures for the effects demonstration, painted in memory.</summary>
public static class DemoPictures
{
    /// <summary>A picture of <paramref name="width"/>×<paramref name="height"/> whose pixel at (x, y), counted from the top left, is <paramref name="paint"/>'s colour.</summary>
    public static Texture2D Paint(string name, int width, int height, Func<float, float, (float R, float G, float B, float A)> paint)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = paint((x + 0.5f) / width, (y + 0.5f) / height);
                var i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (Byte(r), Byte(g), Byte(b), Byte(a));
            }
        }

        var texture = new Texture2D(width, height) { name = name };
        texture.SetPixels32(rgba);
        return texture;
    }

    /// <summary>A lookup strip (16 tiles of 16×16) that turns the picture into a moonlit night: darker, blue, lifted shadows.</summary>
    public static Texture2D NightGrade() => Paint("Night", 256, 16, (u, v) =>
    {
        var tile = MathF.Floor(u * 16f);
        var r = ((u * 16f) - tile) * 16f / 15f;
        var g = v * 16f / 15f;
        var b = tile / 15f;
        var luma = (0.3f * r) + (0.59f * g) + (0.11f * b);
        return ((0.55f * luma) + (0.1f * r), (0.65f * luma) + (0.1f * g), (0.5f * luma) + (0.45f * b) + 0.12f, 1f);
    });

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
