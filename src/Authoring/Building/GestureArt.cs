using Tellumo.Authoring.Art;

namespace Tellumo.Authoring.Building;

/// <summary>The hint pictures of the gesture overlays, painted on a transparent ground and encoded as PNG.</summary>
internal static class GestureArt
{
    public const int Size = 160;

    private static readonly (byte, byte, byte) Skin = (255, 222, 184);
    private static readonly (byte, byte, byte) Outline = (196, 128, 92);
    private static readonly (byte, byte, byte) Sun = (255, 200, 72);
    private static readonly (byte, byte, byte) White = (255, 255, 255);

    /// <summary>A cartoon hand pointing down at a tap ring at the bottom of the picture.</summary>
    public static byte[] TapHint()
    {
        var p = new Painter(Size, Size);
        p.Circle(80, 134, 24, White, 0.55);
        p.Ring(80, 134, 21, 6, Sun);
        p.Ring(80, 134, 31, 3, Sun, 0.55);
        p.Circle(80, 134, 7, Sun);

        // Outline first, then the same shapes a little thinner in skin colour.
        Hand(p, Outline, 5);
        Hand(p, Skin, 0);
        // Creases between the curled fingers, and a shine on the fingertip.
        p.Line(94, 38, 112, 38, 3, Outline, 0.6);
        p.Line(94, 54, 112, 54, 3, Outline, 0.6);
        p.Ellipse(78, 114, 6, 4, (255, 236, 222));
        return Png(p);
    }

    private static void Hand(Painter p, (byte, byte, byte) colour, double grow)
    {
        // Fist above, index finger reaching down to the ring, thumb across the front.
        p.RoundedRect(58 - grow, 18 - grow, 122 + grow, 70 + grow, 22 + grow, colour);
        p.Line(80, 50, 80, 112, 22 + (2 * grow), colour);
        for (var i = 0; i < 3; i++)
        {
            p.Circle(104, 30 + (i * 16), 11 + grow, colour);
        }

        p.Line(64, 30, 92, 60, 16 + (2 * grow), colour);
    }

    private static byte[] Png(Painter p)
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(p.pixels, p.width, p.height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
