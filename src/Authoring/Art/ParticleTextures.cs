namespace Tellumo.Authoring.Art;

/// <summary>
/// The pictures of the built-in particle effects. They are white or nearly so, since each effect tints its
/// particles, and fade to nothing well inside their edges, so a particle never shows its square.
/// </summary>
public static class ParticleTextures
{
    public const int Size = 64;

    /// <summary>Every picture by its resource path under the built-in resources.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> All { get; } = new Dictionary<string, Func<byte[]>>
    {
        ["Particles/Textures/SoftDot"] = SoftDot,
        ["Particles/Textures/Bubble"] = Bubble,
        ["Particles/Textures/TearDrop"] = TearDrop,
        ["Particles/Textures/Star"] = Star,
        ["Particles/Textures/Smoke"] = Smoke,
        ["Particles/Textures/Spark"] = Spark,
        ["Particles/Textures/Halo"] = Halo,
    };

    /// <summary>Paints a picture from a function of the pixel centre (x and y from -1 to 1, y down) giving grey level and opacity.</summary>
    private static byte[] Paint(Func<double, double, (double Grey, double Alpha)> pixel)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (grey, alpha) = pixel((((x + 0.5) / Size) * 2) - 1, (((y + 0.5) / Size) * 2) - 1);
                var i = ((y * Size) + x) * 4;
                var g = ToByte(grey);
                rgba[i] = g;
                rgba[i + 1] = g;
                rgba[i + 2] = g;
                rgba[i + 3] = ToByte(alpha);
            }
        }

        return rgba;
    }

    private static byte ToByte(double value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255);

    private static double Radius(double x, double y) => Math.Sqrt((x * x) + (y * y));

    /// <summary>1 at 0, 0 from <paramref name="edge"/> on, smooth at both ends.</summary>
    private static double Fade(double r, double edge)
    {
        var t = Math.Clamp(1 - (r / edge), 0, 1);
        return t * t * (3 - (2 * t));
    }

    private static double Bump(double value, double centre, double width) =>
        Math.Exp(-((value - centre) * (value - centre)) / (2 * width * width));

    private static byte[] SoftDot() => Paint((x, y) => (1, Math.Pow(Fade(Radius(x, y), 0.95), 1.5)));

    /// <summary>A thin bright rim over a faint body, with a highlight at the upper left.</summary>
    private static byte[] Bubble() => Paint((x, y) =>
    {
        var r = Radius(x, y);
        var rim = Bump(r, 0.8, 0.06);
        var body = 0.12 * Fade(r, 0.85);
        var highlight = Fade(Radius(x + 0.32, y + 0.32), 0.22);
        var outside = r > 0.95 ? 0 : 1;
        return (1, outside * Math.Min(1, rim + body + highlight));
    });

    /// <summary>A drop with its point up and its round end down, darker at the rim than at its heart.</summary>
    private static byte[] TearDrop() => Paint((x, y) =>
    {
        // Round end centred low; above it the sides narrow towards the point.
        var cy = 0.3;
        var ball = 0.55;
        var halfWidth = y >= cy ? Math.Sqrt(Math.Max(0, (ball * ball) - ((y - cy) * (y - cy)))) : ball * Math.Pow(Math.Clamp((y + 0.9) / (cy + 0.9), 0, 1), 1.6);
        var inside = halfWidth <= 0 ? -1 : 1 - (Math.Abs(x) / halfWidth);
        var edge = Math.Clamp(inside * 8, 0, 1);
        var highlight = Fade(Radius(x + 0.18, y - 0.12), 0.18);
        var grey = 0.8 + (0.2 * Math.Clamp(inside * 2, 0, 1)) + highlight;
        return (grey, edge * (0.55 + (0.45 * (1 - Math.Clamp(inside * 3, 0, 1))) + highlight));
    });

    /// <summary>A four-pointed twinkle around a round glow.</summary>
    private static byte[] Star() => Paint((x, y) =>
    {
        var r = Radius(x, y);
        var rays = (Math.Exp(-Math.Abs(x) * 14) * Fade(Math.Abs(y), 0.95)) + (Math.Exp(-Math.Abs(y) * 14) * Fade(Math.Abs(x), 0.95));
        var glow = Math.Pow(Fade(r, 0.5), 2);
        return (1, Math.Min(1, rays + glow));
    });

    /// <summary>A lumpy puff: a few overlapping soft blobs, thinner towards the edge.</summary>
    private static byte[] Smoke() => Paint((x, y) =>
    {
        (double X, double Y, double R)[] blobs = [(0, 0.05, 0.7), (-0.35, -0.2, 0.45), (0.32, -0.25, 0.5), (0.25, 0.3, 0.45), (-0.3, 0.3, 0.4)];
        var density = 0.0;
        foreach (var (bx, by, br) in blobs)
        {
            density += 0.55 * Fade(Radius(x - bx, y - by), br);
        }

        var shade = 0.85 + (0.15 * Math.Clamp(-y, 0, 1));
        return (shade, Math.Min(1, density) * Fade(Radius(x, y), 1));
    });

    /// <summary>A hot white core in a short glow.</summary>
    private static byte[] Spark() => Paint((x, y) =>
    {
        var r = Radius(x, y);
        return (1, Math.Min(1, Math.Pow(Fade(r, 0.3), 1.5) + (0.5 * Math.Pow(Fade(r, 0.9), 3))));
    });

    /// <summary>A glowing ring around a faint centre, for light around the moon or the sun.</summary>
    private static byte[] Halo() => Paint((x, y) =>
    {
        var r = Radius(x, y);
        return (1, Math.Min(1, (0.8 * Bump(r, 0.62, 0.12) * Fade(r, 0.98)) + (0.35 * Fade(r, 0.9))));
    });
}
