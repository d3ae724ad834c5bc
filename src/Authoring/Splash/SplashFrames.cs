/*
 * Paints any frame of the splash animation from its number alone. Paint turns the number into
 * seconds and draws sky, sun, clouds and title in that order on a new Canvas, later shapes
 * covering earlier ones. Everything drawn after the sky's gradient is built from FillCircle, which
 * clips to the canvas and blends through Set. No state carries over between frames, so they can be
 * painted in any order.
 */
namespace Tellumo.Authoring.Splash;

/// <summary>
/// Paints the frames of the splash video: a sky with drifting clouds and a smiling sun, and the
/// letters of "TELLUMO" made of round dots bouncing in one after another.
/// </summary>
public static class SplashFrames
{
    public const int Width = 640;
    public const int Height = 360;
    public const int FramesPerSecond = 25;
    public const double Seconds = 3.0;

    /// <summary>
    /// Seconds between the starts of neighbouring letters. The seventh starts at 6 × 0.16 = 0.96 s
    /// and lands 0.55 s later, at 1.51 s, about halfway through the video.
    /// </summary>
    private const double LetterStagger = 0.16;
    private const double DropSeconds = 0.55;

    /// <summary>Rows of a 5×7 dot font, top row first, for the letters of the title.</summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
    };

    private static readonly (byte R, byte G, byte B)[] LetterColours =
    [
        (255, 122, 107), (255, 170, 60), (250, 205, 60), (96, 196, 124), (80, 170, 235), (150, 118, 220), (240, 110, 170),
    ];

    /// <summary>
    /// 3.0 s × 25 gives 75 frames, numbered 0 to 74, so the last is painted for t = 2.96 s. The
    /// cast drops any fraction of a frame.
    /// </summary>
    public static int FrameCount => (int)(Seconds * FramesPerSecond);

    /// <summary>The frame's RGBA pixels, rows top to bottom.</summary>
    public static byte[] Paint(int frame)
    {
        var t = frame / (double)FramesPerSecond;
        var canvas = new Canvas(Width, Height);
        Sky(canvas);
        Sun(canvas, t);
        Cloud(canvas, 90 + (t * 18), 80, 1.0);
        Cloud(canvas, 470 - (t * 12), 60, 0.8);
        Cloud(canvas, 560 - (t * 20), 300, 0.7);
        Title(canvas, t);
        return canvas.pixels;
    }

    private static void Sky(Canvas canvas)
    {
        for (var y = 0; y < Height; y++)
        {
            // Stays below 1, so the channels end just under 216, 240 and 250 and fit in a byte.
            var k = y / (double)Height;
            var r = (byte)(126 + (k * 90));
            var g = (byte)(200 + (k * 40));
            var b = (byte)(240 + (k * 10));
            for (var x = 0; x < Width; x++)
            {
                canvas.Set(x, y, r, g, b, 1.0);
            }
        }

        // A green hill: the centre lies at y = 880, far below the picture, so only the top of the
        // disc shows, from y = 240 in the middle down to about 326 at the sides.
        canvas.FillCircle(Width / 2.0, Height + 520, 640, (150, 214, 120), 1.0);
    }

    private static void Sun(Canvas canvas, double t)
    {
        // The sun climbs 10 pixels during the first second, then stays at y = 60.
        var (cx, cy) = (560.0, 70.0 - (Math.Min(t, 1.0) * 10));
        for (var i = 0; i < 10; i++)
        {
            // Ten dots, 36 degrees apart, circle the sun at 0.8 radians per second.
            var angle = (i * Math.PI / 5) + (t * 0.8);
            canvas.FillCircle(cx + (Math.Cos(angle) * 52), cy + (Math.Sin(angle) * 52), 9, (255, 214, 90), 1.0);
        }

        canvas.FillCircle(cx, cy, 38, (255, 200, 72), 1.0);
        canvas.FillCircle(cx - 13, cy - 6, 4.5, (120, 80, 40), 1.0);
        canvas.FillCircle(cx + 13, cy - 6, 4.5, (120, 80, 40), 1.0);
        for (var i = 0; i <= 12; i++)
        {
            // Angles run from 0.2π to 0.8π, where the sine is positive. As y grows downwards, the
            // 13 dots form the lower part of an ellipse, a smile.
            var angle = Math.PI * (0.2 + (0.6 * i / 12.0));
            canvas.FillCircle(cx + (Math.Cos(angle) * 16), cy + 2 + (Math.Sin(angle) * 12), 2.2, (120, 80, 40), 1.0);
        }
    }

    private static void Cloud(Canvas canvas, double x, double y, double scale)
    {
        (byte, byte, byte) white = (255, 255, 255);
        canvas.FillCircle(x, y, 26 * scale, white, 0.95);
        canvas.FillCircle(x + (30 * scale), y - (12 * scale), 32 * scale, white, 0.95);
        canvas.FillCircle(x + (62 * scale), y, 24 * scale, white, 0.95);
        canvas.FillCircle(x + (30 * scale), y + (8 * scale), 26 * scale, white, 0.95);
    }

    private static void Title(Canvas canvas, double t)
    {
        const string title = "TELLUMO";
        const double dot = 11.0;
        const double pitch = 13.0;
        var letterWidth = 5 * pitch;
        var gap = 16.0;
        // Seven letters of 65 pixels and six gaps of 16 make 551, which leaves a margin of 44.5 on
        // each side.
        var total = (title.Length * letterWidth) + ((title.Length - 1) * gap);
        var left = (Width - total) / 2;
        var top = 130.0;
        for (var i = 0; i < title.Length; i++)
        {
            // Time since this letter's own start; the fourth letter, i = 3, appears only after
            // 0.48 s. At frame 0 no letter is drawn.
            var local = t - (i * LetterStagger);
            if (local <= 0)
            {
                continue;
            }

            // Capped at 1 so that a landed letter stays at offset 0. At the start the offset is 1,
            // which puts the letter's top at 130 - 220 = -90, almost wholly above the picture.
            var drop = BounceOffset(Math.Min(local / DropSeconds, 1.0));
            // Once landed, a letter sways by up to 3 pixels; adding i shifts the phase so that
            // neighbours do not move together.
            var wobble = local > DropSeconds ? Math.Sin((t * 4) + i) * 3 : 0;
            var x0 = left + (i * (letterWidth + gap));
            var y0 = top - (drop * 220) + wobble;
            var colour = LetterColours[i % LetterColours.Length];
            var shadow = ((byte)(colour.R * 0.7), (byte)(colour.G * 0.7), (byte)(colour.B * 0.7));
            var rows = Glyphs[title[i]];
            for (var row = 0; row < rows.Length; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (rows[row][col] != '#')
                    {
                        continue;
                    }

                    var cx = x0 + (col * pitch) + (pitch / 2);
                    var cy = y0 + (row * pitch) + (pitch / 2);
                    // Shadow, dot and highlight must be drawn in this order, as each partly covers
                    // the one before. The radius of 6.82 is just over half the 13-pixel pitch, so
                    // neighbouring dots touch.
                    canvas.FillCircle(cx + 2, cy + 3, dot * 0.62, shadow, 1.0);
                    canvas.FillCircle(cx, cy, dot * 0.62, colour, 1.0);
                    canvas.FillCircle(cx - 2, cy - 2, dot * 0.2, (255, 255, 255), 0.6);
                }
            }
        }
    }

    /// <summary>1 above the line at the start, 0 once landed, with two small bounces on the way.</summary>
    private static double BounceOffset(double p)
    {
        // Expects p from 0 to 1. The cubic term falls smoothly, and the sine term adds humps that
        // return to zero at p = 0.4 and 0.8; at p = 0.6 the sum is 0.064 + 0.1 = 0.164. The factor
        // 1 - p shrinks the humps and brings the result to 0 at the end.
        var fall = 1 - p;
        var bounce = Math.Abs(Math.Sin(p * Math.PI * 2.5)) * (1 - p) * 0.25;
        return (fall * fall * fall) + bounce;
    }

    private sealed class Canvas(int width, int height)
    {
        public byte[] pixels { get; } = new byte[width * height * 4];

        /// <summary>
        /// Does not check its coordinates: x equal to the width would land in the next row. Callers
        /// keep inside the canvas, Sky by its loop bounds and FillCircle by clipping.
        /// </summary>
        public void Set(int x, int y, byte r, byte g, byte b, double alpha)
        {
            var i = ((y * width) + x) * 4;
            pixels[i] = Blend(pixels[i], r, alpha);
            pixels[i + 1] = Blend(pixels[i + 1], g, alpha);
            pixels[i + 2] = Blend(pixels[i + 2], b, alpha);
            pixels[i + 3] = 255;
        }

        /// <summary>A disc with a one-pixel soft edge.</summary>
        public void FillCircle(double cx, double cy, double radius, (byte R, byte G, byte B) colour, double alpha)
        {
            // Visits only the square round the disc, cut to the canvas. For a disc wholly outside,
            // a start passes its end and the loops do nothing.
            var x0 = Math.Max(0, (int)Math.Floor(cx - radius - 1));
            var x1 = Math.Min(width - 1, (int)Math.Ceiling(cx + radius + 1));
            var y0 = Math.Max(0, (int)Math.Floor(cy - radius - 1));
            var y1 = Math.Min(height - 1, (int)Math.Ceiling(cy + radius + 1));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var distance = Math.Sqrt(Math.Pow(x + 0.5 - cx, 2) + Math.Pow(y + 0.5 - cy, 2));
                    // Measured from the pixel's centre. With radius 9, a distance of 8.5 gives
                    // full coverage, 9 gives half and 9.5 none.
                    var coverage = Math.Clamp(radius + 0.5 - distance, 0, 1);
                    if (coverage > 0)
                    {
                        Set(x, y, colour.R, colour.G, colour.B, coverage * alpha);
                    }
                }
            }
        }

        /// <summary>
        /// With alpha from 0 to 1 the result lies between the two inputs, so the cast cannot
        /// overflow: 100 under 200 at 0.25 gives 125.
        /// </summary>
        private static byte Blend(byte under, byte over, double alpha) => (byte)Math.Round((under * (1 - alpha)) + (over * alpha));
    }
}
