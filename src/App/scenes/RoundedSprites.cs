/*
 * Paints white rounded rectangles pixel by pixel and keeps the finished sprites for reuse. For
 * reduces the requested size and radius to whole numbers, looks them up, and calls Paint only when
 * that combination is new.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>White rounded rectangles, one per size, that images tint with their colour; drawn at their own size the corners stay round.</summary>
public static class RoundedSprites
{
    /// <summary>
    /// Keyed by the rounded values, so requests for widths 99.6 and 100.2 share one sprite. Callers
    /// receive the shared instance, and a change to it shows wherever it is used.
    /// </summary>
    private static readonly Dictionary<(int Width, int Height, int Radius), Sprite> made = [];

    public static Sprite For(Vector2 size, float radius)
    {
        var width = Math.Max(1, (int)MathF.Round(size.X));
        var height = Math.Max(1, (int)MathF.Round(size.Y));
        // Half the shorter side caps the radius: 40 by 20 with radius 50 gives 10.
        var corner = (int)MathF.Min(radius, MathF.Min(width, height) / 2f);
        if (made.TryGetValue((width, height, corner), out var sprite))
        {
            return sprite;
        }

        var texture = new Texture2D(width, height) { name = $"Rounded {width}x{height} r{corner}" };
        texture.SetPixels32(Paint(width, height, corner));
        sprite = Sprite.FromTexture(texture, width, height);
        made[(width, height, corner)] = sprite;
        return sprite;
    }

    private static byte[] Paint(int width, int height, int radius)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Distance outside the rectangle shrunk by the radius gives a soft one-pixel edge.
                var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), x + 0.5f - (width - radius)), 0f);
                var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), y + 0.5f - (height - radius)), 0f);
                // With radius 20, pixel (0, 0) has dx = dy = 19.5, a distance of about 27.6, so
                // coverage clamps to 0. Halfway down the left edge dy is 0, and 20.5 - 19.5 gives
                // 1, fully opaque.
                var coverage = Math.Clamp(radius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                var i = ((y * width) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return rgba;
    }
}
