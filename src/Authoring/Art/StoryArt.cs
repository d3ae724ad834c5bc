using Tellumo.Authoring.Stories;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Art;

/// <summary>
/// Paints the selection screen's story pictures in one picture-book style: a soft sky in the story's
/// colour over a green hill, a sun or moon, clouds, and the story's motif in the middle. The same
/// scene, animated, is the story's preview video; stories without their own share a wrapped present.
/// Each story's motif comes from its author in <see cref="StoryAuthors"/>.
/// </summary>
public static class StoryArt
{
    public const int FrameWidth = 300;
    public const int FrameHeight = 400;
    public const int CellWidth = 420;
    public const int CellHeight = 180;
    public const int VideoWidth = 320;
    public const int VideoHeight = 180;
    public const int VideoFramesPerSecond = 10;
    public const int VideoFrames = 30;
    public const string PlaceholderKey = "ComingSoon";

    /// <summary>The portrait card of the tablet strip.</summary>
    public static byte[] Frame(string key, (byte R, byte G, byte B) colour)
    {
        var p = new Painter(FrameWidth, FrameHeight);
        Scene(p, key, colour, 0, 0, FrameWidth, FrameHeight, 22, 0);
        return p.pixels;
    }

    /// <summary>The wide card of the phone list.</summary>
    public static byte[] Cell(string key, (byte R, byte G, byte B) colour)
    {
        var p = new Painter(CellWidth, CellHeight);
        Scene(p, key, colour, 0, 0, CellWidth, CellHeight, 22, 0);
        return p.pixels;
    }

    public static byte[] VideoFrame(string key, (byte R, byte G, byte B) colour, int frame)
    {
        var p = new Painter(VideoWidth, VideoHeight);
        Scene(p, key, colour, 0, 0, VideoWidth, VideoHeight, 0, frame / (double)VideoFramesPerSecond);
        return p.pixels;
    }

    private static void Scene(Painter p, string key, (byte R, byte G, byte B) colour, double x0, double y0, double x1, double y1, double radius, double t)
    {
        var author = StoryAuthors.Find(key);
        var night = author?.Night ?? false;
        var top = night ? Painter.Mix(colour, (20, 30, 70), 0.55) : Painter.Mix(colour, White, 0.55);
        var bottom = night ? Painter.Mix(colour, (40, 50, 110), 0.3) : Painter.Mix(colour, White, 0.85);
        p.RoundedGradient(x0, y0, x1, y1, radius, top, bottom);
        var (w, h) = (x1 - x0, y1 - y0);
        var unit = Math.Min(w, h) / 200.0;
        var wave = Math.Sin(t * Math.PI * 2 / 3.0);

        if (night)
        {
            for (var i = 0; i < 9; i++)
            {
                var twinkle = 0.55 + (0.45 * Math.Sin((t * 3) + i));
                p.Circle(x0 + (w * ((i * 0.37) % 1)), y0 + (h * (0.06 + (((i * 0.53) % 1) * 0.3))), 2.2 * unit, White, twinkle);
            }

            p.Circle(x1 - (w * 0.2), y0 + (h * 0.16), 20 * unit, (255, 244, 200));
            p.Circle(x1 - (w * 0.2) + (9 * unit), y0 + (h * 0.16) - (5 * unit), 17 * unit, top);
        }
        else
        {
            p.Circle(x1 - (w * 0.18), y0 + (h * 0.16), 20 * unit, Sun);
            p.Circle(x1 - (w * 0.18), y0 + (h * 0.16), 27 * unit, Sun, 0.3);
            Cloud(p, x0 + (w * 0.22) + (t * 8 * unit), y0 + (h * 0.14), unit);
        }

        p.Ellipse(x0 + (w * 0.5), y1 + (h * 0.55), w * 0.95, h * 0.75, night ? Painter.Mix(Grass, (30, 60, 80), 0.5) : Grass);
        var size = unit * (h > w ? 1.15 : 0.8);
        var (cx, cy) = (x0 + (w * (h > w ? 0.5 : 0.3)), y0 + (h * (h > w ? 0.5 : 0.52)));
        if (author is null)
        {
            Present(p, cx, cy + (wave * 4 * unit), size, t, colour);
        }
        else
        {
            author.PaintMotif(p, cx, cy + (wave * 4 * unit), size, t);
        }
        if (h <= w)
        {
            // The wide card carries a few sparkles on the right, where the title ribbon is not.
            for (var i = 0; i < 3; i++)
            {
                p.Circle(x0 + (w * (0.62 + (i * 0.1))), y0 + (h * (0.38 + (0.12 * (i % 2)))), 5 * unit, White, 0.8);
            }
        }
    }

    private static void Cloud(Painter p, double cx, double cy, double u)
    {
        p.Circle(cx, cy, 14 * u, White, 0.95);
        p.Circle(cx + (16 * u), cy + (3 * u), 11 * u, White, 0.95);
        p.Circle(cx - (16 * u), cy + (4 * u), 10 * u, White, 0.95);
        p.RoundedRect(cx - (24 * u), cy, cx + (26 * u), cy + (14 * u), 7 * u, White, 0.95);
    }

    private static void Present(Painter p, double cx, double cy, double u, double t, (byte R, byte G, byte B) colour)
    {
        var lift = Math.Abs(Math.Sin(t * 3)) * 6 * u;
        p.RoundedRect(cx - (40 * u), cy - (15 * u), cx + (40 * u), cy + (40 * u), 8 * u, Painter.Mix(colour, Coral, 0.4));
        p.RoundedRect(cx - (46 * u), cy - (32 * u) - lift, cx + (46 * u), cy - (12 * u) - lift, 6 * u, Painter.Mix(colour, Coral, 0.6));
        p.Line(cx, cy - (32 * u) - lift, cx, cy + (40 * u), 10 * u, Sun);
        p.Ellipse(cx - (14 * u), cy - (40 * u) - lift, 14 * u, 8 * u, Sun);
        p.Ellipse(cx + (14 * u), cy - (40 * u) - lift, 14 * u, 8 * u, Sun);
    }
}
