/*
 * Paints shapes into an RGBA byte buffer and encodes it as PNG. Circle, Line and Text all come
 * down to Ellipse, and every shape reaches the buffer through Set, which blends the colour over
 * what is already there. Later calls therefore cover earlier ones, so paint the background first.
 * The shape methods clip to the picture before calling Set, which does no checking of its own.
 */
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Building;

/// <summary>An RGBA drawing surface for story textures and movie frames, y down, with soft-edged shapes.</summary>
internal sealed class Picture(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>
    /// Four bytes a pixel, row by row from the top left. It starts all zero, so a pixel that
    /// nothing has painted stays transparent.
    /// </summary>
    public byte[] pixels { get; } = new byte[width * height * 4];

    public void Fill((byte R, byte G, byte B) colour)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Set(x, y, colour, 1.0);
            }
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Gradient((byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        for (var y = 0; y < height; y++)
        {
            // Runs from 0 on the top row to 1 on the bottom one; the Max keeps a picture one row
            // high from dividing zero by zero.
            var k = y / (double)Math.Max(1, height - 1);
            var colour = ((byte)(top.R + ((bottom.R - top.R) * k)), (byte)(top.G + ((bottom.G - top.G) * k)), (byte)(top.B + ((bottom.B - top.B) * k)));
            for (var x = 0; x < width; x++)
            {
                Set(x, y, colour, 1.0);
            }
        }
    }

    public void Circle(double cx, double cy, double radius, (byte R, byte G, byte B) colour, double alpha = 1.0) =>
        Ellipse(cx, cy, radius, radius, colour, alpha);

    public void Ellipse(double cx, double cy, double rx, double ry, (byte R, byte G, byte B) colour, double alpha = 1.0)
    {
        // The box reaches one pixel past the radii to take in the soft rim, then is cut to the
        // picture. A shape wholly outside leaves an empty range and draws nothing.
        var x0 = Math.Max(0, (int)Math.Floor(cx - rx - 1));
        var x1 = Math.Min(width - 1, (int)Math.Ceiling(cx + rx + 1));
        var y0 = Math.Max(0, (int)Math.Floor(cy - ry - 1));
        var y1 = Math.Min(height - 1, (int)Math.Ceiling(cy + ry + 1));
        var radius = Math.Min(rx, ry);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = (x + 0.5 - cx) / rx;
                var dy = (y + 0.5 - cy) / ry;
                // Turns the distance from the centre into roughly pixels and fades across the
                // edge. For a circle of radius 10, a pixel centre 9.5 away is fully covered, one
                // 10 away half covered and one 10.5 away not at all.
                var coverage = Math.Clamp((1 - Math.Sqrt((dx * dx) + (dy * dy))) * radius + 0.5, 0, 1);
                if (coverage > 0)
                {
                    Set(x, y, colour, coverage * alpha);
                }
            }
        }
    }

    /// <summary>
    /// Edges snap to whole pixels, with right and bottom exclusive, so they are hard rather than
    /// soft. A left of 1.2 and a width of 3 fill columns 1 to 3.
    /// </summary>
    public void Rect(double left, double top, double w, double h, (byte R, byte G, byte B) colour, double alpha = 1.0)
    {
        var x0 = Math.Max(0, (int)Math.Round(left));
        var x1 = Math.Min(width, (int)Math.Round(left + w));
        var y0 = Math.Max(0, (int)Math.Round(top));
        var y1 = Math.Min(height, (int)Math.Round(top + h));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Set(x, y, colour, alpha);
            }
        }
    }

    /// <summary>A thick line made of overlapping discs.</summary>
    public void Line(double ax, double ay, double bx, double by, double thickness, (byte R, byte G, byte B) colour)
    {
        // Spaces the discs about a third of the thickness apart: a length of 30 at thickness 6
        // gives 15 steps and 16 discs. At least one step keeps the division below valid when both
        // ends meet.
        var steps = Math.Max(1, (int)(Math.Sqrt(Math.Pow(bx - ax, 2) + Math.Pow(by - ay, 2)) / (thickness / 3)));
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (double)steps;
            Circle(ax + ((bx - ax) * t), ay + ((by - ay) * t), thickness / 2, colour);
        }
    }

    /// <summary>Text in the 5×7 dot font, <paramref name="dot"/> pixels per dot, centred on <paramref name="cx"/>.</summary>
    public void Text(string text, double cx, double top, double dot, (byte R, byte G, byte B) colour)
    {
        var pitch = dot * 6;
        // Each character takes five dots and a gap of one, and the last gap is not counted. Three
        // characters at 2 pixels a dot are 3 × 12 - 2 = 34 wide, so the text starts 17 left of the
        // centre.
        var left = cx - ((text.Length * pitch) - dot) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var rows = DotFont.Rows(text[i]);
            for (var row = 0; row < rows.Length; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (rows[row][col] == '#')
                    {
                        // A radius just over half a dot makes neighbouring discs overlap slightly,
                        // so strokes look joined.
                        Circle(left + (i * pitch) + (col * dot) + (dot / 2), top + (row * dot) + (dot / 2), dot * 0.55, colour);
                    }
                }
            }
        }
    }

    public byte[] ToPng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Needs x and y inside the picture and alpha from 0 to 1.
    /// </summary>
    private void Set(int x, int y, (byte R, byte G, byte B) colour, double alpha)
    {
        // In a picture 10 wide, pixel (3, 2) starts at byte (2 × 10 + 3) × 4 = 92.
        var i = ((y * width) + x) * 4;
        pixels[i] = Blend(pixels[i], colour.R, alpha);
        pixels[i + 1] = Blend(pixels[i + 1], colour.G, alpha);
        pixels[i + 2] = Blend(pixels[i + 2], colour.B, alpha);
        // A touched pixel becomes fully opaque whatever the alpha, which only sets how the colours
        // mix.
        pixels[i + 3] = 255;
    }

    /// <summary>
    /// Mixes one channel: 200 over 100 at alpha 0.25 gives 125.
    /// </summary>
    private static byte Blend(byte under, byte over, double alpha) => (byte)Math.Round((under * (1 - alpha)) + (over * alpha));
}
