using Tellumo.Engine;

namespace Velmora;

/// <summary>Turns a hue from 0 to 1 into the fully saturated colour of that hue: red, yellow, green, cyan, blue, magenta and red again.</summary>
public static class ColorTool
{
    public const int period = 1530;

    /// <summary>Where red, green and blue start on the hue circle of <see cref="period"/> steps.</summary>
    public static readonly int[] colorComponentOffsets = [1020, 0, 510];

    /// <summary>Red, green and blue of the last result.</summary>
    public static readonly float[] colorComponents = new float[3];

    public static Color colorResult;

    public static Color GetColor(float hue)
    {
        var h = (int)MathF.Ceiling(Math.Clamp(hue, 0f, 1f) * period);
        for (var i = 0; i < 3; i++)
        {
            var x = (((h - colorComponentOffsets[i]) % period) + period) % period;
            var value = x switch
            {
                < 255 => x,
                < 765 => 255,
                < 1020 => 1020 - x,
                _ => 0,
            };
            colorComponents[i] = value / 255f;
        }

        colorResult = new Color(colorComponents[0], colorComponents[1], colorComponents[2], 1f);
        return colorResult;
    }
}
