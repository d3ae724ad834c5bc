/*
 * Fills an RGBA byte array once in the constructor and hands out that same array afterwards, so
 * the update count stays 0.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Demos;

/// <summary>A small two-colour checkerboard, made in memory, to show textured surfaces.</summary>
public sealed class CheckerTexture : IRgbaTexture
{
    private readonly byte[] pixels;

    public CheckerTexture(int size, int cells, (byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        width = height = size;
        pixels = new byte[size * size * 4];
        var cell = size / cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // With size 64 and 8 cells a cell is 8 pixels; pixel (9, 3) gives 1 + 0, odd, so
                // colour b. More cells than pixels would make cell zero and the division throw.
                var c = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
                var i = ((y * size) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, 255);
            }
        }
    }

    public int width { get; }

    public int height { get; }

    public int updateCount => 0;

    public ReadOnlySpan<byte> GetRawTextureData() => pixels;
}
