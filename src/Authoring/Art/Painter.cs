/*
 * Rasterises soft-edged shapes into an RGBA byte buffer. Each public shape method hands Shape a
 * bounding box, a signed distance function (negative inside, in pixels) and a fill colour per row.
 * Shape turns the distance at each pixel centre into a coverage from 0 to 1, and Blend composites
 * the result onto the shared pixels array. Nothing is kept but that array, so call order is paint
 * order: later shapes lie over earlier ones.
 */
namespace Tellumo.Authoring.Art;

/// <summary>An RGBA picture, rows top to bottom, with the few soft-edged shapes the built-in art is drawn from.</summary>
public sealed class Painter(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>
    /// Starts as zeros, fully transparent. Callers get the live array, so further painting shows in
    /// it.
    /// </summary>
    public byte[] pixels { get; } = new byte[width * height * 4];

    /// <summary>
    /// A k from 0 to 1 runs from a to b and keeps each channel in byte range. The cast truncates: 0
    /// to 255 at 0.5 gives 127.
    /// </summary>
    public static (byte R, byte G, byte B) Mix((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, double k) =>
        ((byte)(a.R + ((b.R - a.R) * k)), (byte)(a.G + ((b.G - a.G) * k)), (byte)(a.B + ((b.B - a.B) * k)));

    public void Blend(int x, int y, (byte R, byte G, byte B) c, double alpha)
    {
        if (x < 0 || y < 0 || x >= width || y >= height || alpha <= 0)
        {
            return;
        }

        var i = ((y * width) + x) * 4;
        // Colours are stored unmultiplied by alpha, hence the division by outA in Over. On an
        // empty pixel, alpha 0.5 stores the colour unchanged with alpha 128; on an opaque one it
        // averages the two colours and stays at 255.
        var under = pixels[i + 3] / 255.0;
        var outA = alpha + (under * (1 - alpha));
        pixels[i] = Over(pixels[i], c.R, alpha, under, outA);
        pixels[i + 1] = Over(pixels[i + 1], c.G, alpha, under, outA);
        pixels[i + 2] = Over(pixels[i + 2], c.B, alpha, under, outA);
        pixels[i + 3] = (byte)Math.Round(outA * 255);
    }

    /// <summary>A top-to-bottom gradient inside a rounded rectangle; outside it stays transparent.</summary>
    public void RoundedGradient(double x0, double y0, double x1, double y1, double radius, (byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        // Max keeps the divisor from reaching zero when the rectangle has no height.
        Shape(x0, y0, x1, y1, (x, y) => RoundedDistance(x, y, x0, y0, x1, y1, radius), y => Mix(top, bottom, (y - y0) / Math.Max(1, y1 - y0)), 1);
    }

    public void RoundedRect(double x0, double y0, double x1, double y1, double radius, (byte R, byte G, byte B) c, double alpha = 1) =>
        Shape(x0, y0, x1, y1, (x, y) => RoundedDistance(x, y, x0, y0, x1, y1, radius), _ => c, alpha);

    public void Circle(double cx, double cy, double r, (byte R, byte G, byte B) c, double alpha = 1) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (x, y) => Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r, _ => c, alpha);

    /// <summary>
    /// Scales the normalised radius by the smaller axis, which is exact for circles only. With
    /// radii 14 and 8, a point 1 pixel beyond the long end measures about 0.57, so the edge is
    /// softer there.
    /// </summary>
    public void Ellipse(double cx, double cy, double rx, double ry, (byte R, byte G, byte B) c, double alpha = 1) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => (Math.Sqrt((((x - cx) / rx) * ((x - cx) / rx)) + (((y - cy) / ry) * ((y - cy) / ry))) - 1) * Math.Min(rx, ry), _ => c, alpha);

    /// <summary>A thick line with round ends.</summary>
    public void Line(double ax, double ay, double bx, double by, double thickness, (byte R, byte G, byte B) c, double alpha = 1)
    {
        var r = thickness / 2;
        Shape(Math.Min(ax, bx) - r, Math.Min(ay, by) - r, Math.Max(ax, bx) + r, Math.Max(ay, by) + r, (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - r, _ => c, alpha);
    }

    /// <summary>
    /// The band is centred on r: radius 21 with thickness 6 covers 18 to 24.
    /// </summary>
    public void Ring(double cx, double cy, double r, double thickness, (byte R, byte G, byte B) c, double alpha = 1) =>
        Shape(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness, (x, y) => Math.Abs(Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r) - (thickness / 2), _ => c, alpha);

    /// <summary>A convex polygon given clockwise or anticlockwise.</summary>
    public void Polygon((double X, double Y)[] points, (byte R, byte G, byte B) c, double alpha = 1)
    {
        var x0 = points.Min(p => p.X);
        var x1 = points.Max(p => p.X);
        var y0 = points.Min(p => p.Y);
        var y1 = points.Max(p => p.Y);
        Shape(x0, y0, x1, y1, (x, y) => PolygonDistance(x, y, points), _ => c, alpha);
    }

    private static byte Over(byte under, byte over, double alpha, double underAlpha, double outAlpha) =>
        outAlpha <= 0 ? (byte)0 : (byte)Math.Round(((over * alpha) + (under * underAlpha * (1 - alpha))) / outAlpha);

    private static double RoundedDistance(double x, double y, double x0, double y0, double x1, double y1, double radius)
    {
        // Measures from an inner rectangle shrunk by radius. For 100 by 60 with radius 10, point
        // (98, 58) gives 8 and 8, so 11.31 - 10 = 1.31 outside the rounded corner.
        var qx = Math.Abs(x - ((x0 + x1) / 2)) - (((x1 - x0) / 2) - radius);
        var qy = Math.Abs(y - ((y0 + y1) / 2)) - (((y1 - y0) / 2) - radius);
        return Math.Sqrt((Math.Max(qx, 0) * Math.Max(qx, 0)) + (Math.Max(qy, 0) * Math.Max(qy, 0))) + Math.Min(Math.Max(qx, qy), 0) - radius;
    }

    private static double SegmentDistance(double x, double y, double ax, double ay, double bx, double by)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var length = (dx * dx) + (dy * dy);
        // Here length is the squared length. Clamping t gives the round ends, and the zero case
        // turns a line with equal ends into a dot.
        var t = length == 0 ? 0 : Math.Clamp((((x - ax) * dx) + ((y - ay) * dy)) / length, 0, 1);
        var (px, py) = (ax + (t * dx) - x, ay + (t * dy) - y);
        return Math.Sqrt((px * px) + (py * py));
    }

    private static double PolygonDistance(double x, double y, (double X, double Y)[] points)
    {
        var inside = true;
        var sign = 0;
        var nearest = double.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            nearest = Math.Min(nearest, SegmentDistance(x, y, a.X, a.Y, b.X, b.Y));
            // The sign tells which side of the edge the point is on. Inside a convex outline all
            // non-zero signs agree, whichever way it winds; zero means on the edge's line and
            // decides nothing.
            var cross = Math.Sign(((b.X - a.X) * (y - a.Y)) - ((b.Y - a.Y) * (x - a.X)));
            if (cross != 0)
            {
                if (sign == 0)
                {
                    sign = cross;
                }
                else if (cross != sign)
                {
                    inside = false;
                }
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>Covers every pixel whose centre lies inside the signed distance, with a one-pixel soft edge.</summary>
    private void Shape(double x0, double y0, double x1, double y1, Func<double, double, double> distance, Func<double, (byte R, byte G, byte B)> colour, double alpha)
    {
        // One pixel of padding leaves room for the soft edge, and clamping to the picture leaves
        // the loops empty for shapes wholly outside it.
        var xs = Math.Max(0, (int)Math.Floor(x0 - 1));
        var xe = Math.Min(width - 1, (int)Math.Ceiling(x1 + 1));
        var ys = Math.Max(0, (int)Math.Floor(y0 - 1));
        var ye = Math.Min(height - 1, (int)Math.Ceiling(y1 + 1));
        for (var y = ys; y <= ye; y++)
        {
            // Asked once per row, so a fill can vary only from top to bottom.
            var c = colour(y + 0.5);
            for (var x = xs; x <= xe; x++)
            {
                // Distance -0.5 or less is full coverage, 0 is half, and 0.5 or more is none.
                var coverage = Math.Clamp(0.5 - distance(x + 0.5, y + 0.5), 0, 1);
                if (coverage > 0)
                {
                    Blend(x, y, c, coverage * alpha);
                }
            }
        }
    }
}
