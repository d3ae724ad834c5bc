/*
 * Draws a story's still cards and video frames through one shared routine, so a change to the
 * scene reaches all of them. Frame, Cell and VideoFrame each create a Painter of fixed size, pass
 * it to Scene and return its pixels. Scene takes its layout from the rectangle's shape and its
 * motion from a time in seconds, then calls Motif, which picks the drawing by story key and uses
 * Face, Frog, Bear and Star for recurring shapes. Painting runs back to front, so call order
 * decides what covers what. Nothing carries over between calls, so frames can be painted in any
 * order.
 */
namespace Tellumo.ContentServer.Authoring;

/// <summary>
/// Paints the selection screen's story pictures in one picture-book style: a soft sky in the story's
/// colour over a green hill, a sun or moon, clouds, and the story's motif in the middle. The same
/// scene, animated, is the story's preview video; stories without their own share a wrapped present.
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
    /// <summary>
    /// Thirty frames at 10 per second last 3 seconds, which is one full period of the bob in Scene.
    /// Changing the count or the rate alone makes the motif jump where the video repeats.
    /// </summary>
    public const int VideoFrames = 30;
    /// <summary>
    /// Motif has no case for this key, so it reaches the default drawing, the wrapped present.
    /// Adding a case with this name would change the placeholder.
    /// </summary>
    public const string PlaceholderKey = "ComingSoon";

    private static readonly (byte, byte, byte) Ink = (52, 58, 94);
    private static readonly (byte, byte, byte) White = (255, 255, 255);
    private static readonly (byte, byte, byte) Cream = (255, 250, 236);
    private static readonly (byte, byte, byte) Grass = (120, 200, 110);
    private static readonly (byte, byte, byte) Sun = (255, 200, 72);
    private static readonly (byte, byte, byte) Wood = (176, 112, 70);
    private static readonly (byte, byte, byte) Coral = (255, 122, 107);
    private static readonly (byte, byte, byte) Sky = (126, 200, 240);
    private static readonly (byte, byte, byte) Leaf = (96, 196, 124);
    private static readonly (byte, byte, byte) Grape = (150, 118, 220);
    private static readonly (byte, byte, byte) Grey = (150, 160, 175);

    /// <summary>
    /// Keys listed here get the dark sky, stars and moon in Scene. The match is case-sensitive and
    /// separate from the switch in Motif, so a new night story needs its key in both places.
    /// </summary>
    private static readonly HashSet<string> NightStories = ["Cradle", "Telescope", "JingYeSi", "FrogRocket", "BedAndSled"];

    /// <summary>The portrait card of the tablet strip.</summary>
    public static byte[] Frame(string key, (byte R, byte G, byte B) colour)
    {
        var p = new Painter(FrameWidth, FrameHeight);
        // Time 0 makes this a still: the bob is zero, and each moving part of the motif is shown
        // in its starting position.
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

    /// <summary>
    /// Paints one frame from its number alone, with square corners. The cast keeps the division
    /// fractional: frame 15 is 1.5 seconds, where integer division would give 1 and make the motion
    /// jerk once a second. The frame number is not checked against VideoFrames.
    /// </summary>
    public static byte[] VideoFrame(string key, (byte R, byte G, byte B) colour, int frame)
    {
        var p = new Painter(VideoWidth, VideoHeight);
        Scene(p, key, colour, 0, 0, VideoWidth, VideoHeight, 0, frame / (double)VideoFramesPerSecond);
        return p.pixels;
    }

    /// <summary>
    /// The corners (x0, y0) and (x1, y1) bound the picture, with y growing downwards, and t is in
    /// seconds. The order is sky, stars and moon or sun and cloud, hill, motif, then sparkles.
    /// </summary>
    private static void Scene(Painter p, string key, (byte R, byte G, byte B) colour, double x0, double y0, double x1, double y1, double radius, double t)
    {
        var night = NightStories.Contains(key);
        var top = night ? Painter.Mix(colour, (20, 30, 70), 0.55) : Painter.Mix(colour, White, 0.55);
        var bottom = night ? Painter.Mix(colour, (40, 50, 110), 0.3) : Painter.Mix(colour, White, 0.85);
        p.RoundedGradient(x0, y0, x1, y1, radius, top, bottom);
        var (w, h) = (x1 - x0, y1 - y0);
        // Sizes follow the shorter side, so shapes keep their proportions on each format: 300×400
        // gives 1.5 pixels per unit, while 420×180 and 320×180 both give 0.9.
        var unit = Math.Min(w, h) / 200.0;
        // One sine period takes 3 seconds: 0 at t = 0, 1 at t = 0.75 and back to 0 at t = 3. The
        // motif moves by 4 units times this, at most 3.6 pixels in the video.
        var wave = Math.Sin(t * Math.PI * 2 / 3.0);

        if (night)
        {
            for (var i = 0; i < 9; i++)
            {
                // Stays between 0.10 and 1.00, and adding i puts the stars out of step with one
                // another.
                var twinkle = 0.55 + (0.45 * Math.Sin((t * 3) + i));
                // The remainders scatter the stars without random numbers, so they keep their
                // places from frame to frame. Star 3 gets 1.11 % 1 = 0.11 of the width and 0.06 +
                // 0.59 × 0.3 = 0.237 of the height. Heights stay within the top 36 percent.
                p.Circle(x0 + (w * ((i * 0.37) % 1)), y0 + (h * (0.06 + (((i * 0.53) % 1) * 0.3))), 2.2 * unit, White, twinkle);
            }

            p.Circle(x1 - (w * 0.2), y0 + (h * 0.16), 20 * unit, (255, 244, 200));
            // Cuts the disc into a crescent by covering part of it with the sky's top colour. It
            // must come after the moon and move with it.
            p.Circle(x1 - (w * 0.2) + (9 * unit), y0 + (h * 0.16) - (5 * unit), 17 * unit, top);
        }
        else
        {
            p.Circle(x1 - (w * 0.18), y0 + (h * 0.16), 20 * unit, Sun);
            p.Circle(x1 - (w * 0.18), y0 + (h * 0.16), 27 * unit, Sun, 0.3);
            // The cloud drifts right by 8 units a second, about 21 pixels by the last video frame.
            Cloud(p, x0 + (w * 0.22) + (t * 8 * unit), y0 + (h * 0.14), unit);
        }

        // The centre lies below the picture, so only the crest shows. It rises 0.75 - 0.55 = 0.2
        // of the height above the bottom edge: on the 400-pixel card the centre is at y = 620 and
        // the crest at 320.
        p.Ellipse(x0 + (w * 0.5), y1 + (h * 0.55), w * 0.95, h * 0.75, night ? Painter.Mix(Grass, (30, 60, 80), 0.5) : Grass);
        var size = unit * (h > w ? 1.15 : 0.8);
        // A portrait picture centres the motif; a wide or square one puts it left of the middle
        // and draws it smaller. The portrait card gives centre (150, 200) at 1.725 pixels per
        // unit, the wide card (126, 93.6) at 0.72.
        var (cx, cy) = (x0 + (w * (h > w ? 0.5 : 0.3)), y0 + (h * (h > w ? 0.5 : 0.52)));
        Motif(p, key, cx, cy + (wave * 4 * unit), size, t, colour);
        if (h <= w)
        {
            // The wide card carries a few sparkles on the right, where the title ribbon is not.
            for (var i = 0; i < 3; i++)
            {
                // On the 420×180 card these land at x = 260, 302 and 344, with the middle one
                // lower, at y = 90 against 68.
                p.Circle(x0 + (w * (0.62 + (i * 0.1))), y0 + (h * (0.38 + (0.12 * (i % 2)))), 5 * unit, White, 0.8);
            }
        }
    }

    /// <summary>
    /// The three puffs have different radii and heights but all end at cy + 14 units, where the
    /// rounded bar ends too, which gives the cloud a flat base.
    /// </summary>
    private static void Cloud(Painter p, double cx, double cy, double u)
    {
        p.Circle(cx, cy, 14 * u, White, 0.95);
        p.Circle(cx + (16 * u), cy + (3 * u), 11 * u, White, 0.95);
        p.Circle(cx - (16 * u), cy + (4 * u), 10 * u, White, 0.95);
        p.RoundedRect(cx - (24 * u), cy, cx + (26 * u), cy + (14 * u), 7 * u, White, 0.95);
    }

    /// <summary>
    /// Draws only eyes, mouth and cheeks, so the caller must paint the head first. The features
    /// reach 19 units to each side; callers with 20- or 22-unit heads pass 0.8 of their unit to fit
    /// them in.
    /// </summary>
    private static void Face(Painter p, double cx, double cy, double u, bool smile = true)
    {
        p.Circle(cx - (9 * u), cy - (4 * u), 3 * u, Ink);
        p.Circle(cx + (9 * u), cy - (4 * u), 3 * u, Ink);
        if (smile)
        {
            // With y growing downwards, a middle point 3 units lower than the ends makes a smile;
            // the other branch swaps the heights to make a frown.
            p.Line(cx - (7 * u), cy + (7 * u), cx, cy + (10 * u), 2.5 * u, Ink);
            p.Line(cx, cy + (10 * u), cx + (7 * u), cy + (7 * u), 2.5 * u, Ink);
        }
        else
        {
            p.Line(cx - (7 * u), cy + (10 * u), cx, cy + (7 * u), 2.5 * u, Ink);
            p.Line(cx, cy + (7 * u), cx + (7 * u), cy + (10 * u), 2.5 * u, Ink);
        }

        p.Circle(cx - (15 * u), cy + (5 * u), 4 * u, Coral, 0.5);
        p.Circle(cx + (15 * u), cy + (5 * u), 4 * u, Coral, 0.5);
    }

    /// <summary>
    /// The point (cx, cy) is the centre of the body, not of the whole figure: the eyes reach 30
    /// units above it and the body 24 below. Each eye is stacked from large to small, so the pupil
    /// has to come last.
    /// </summary>
    private static void Frog(Painter p, double cx, double cy, double u)
    {
        p.Ellipse(cx, cy, 30 * u, 24 * u, Leaf);
        p.Circle(cx - (14 * u), cy - (20 * u), 10 * u, Leaf);
        p.Circle(cx + (14 * u), cy - (20 * u), 10 * u, Leaf);
        p.Circle(cx - (14 * u), cy - (20 * u), 6 * u, White);
        p.Circle(cx + (14 * u), cy - (20 * u), 6 * u, White);
        p.Circle(cx - (14 * u), cy - (20 * u), 3 * u, Ink);
        p.Circle(cx + (14 * u), cy - (20 * u), 3 * u, Ink);
        p.Line(cx - (10 * u), cy + (4 * u), cx + (10 * u), cy + (4 * u), 2.5 * u, Ink);
    }

    private static void Bear(Painter p, double cx, double cy, double u, (byte, byte, byte) fur)
    {
        p.Circle(cx - (20 * u), cy - (20 * u), 10 * u, fur);
        p.Circle(cx + (20 * u), cy - (20 * u), 10 * u, fur);
        // The head covers the inner parts of the ears, and the muzzle must follow it but precede
        // Face, or it would hide the mouth.
        p.Circle(cx, cy, 28 * u, fur);
        p.Ellipse(cx, cy + (8 * u), 13 * u, 10 * u, Cream);
        Face(p, cx, cy, u);
    }

    /// <summary>
    /// Coordinates are offsets from (cx, cy) in units of u pixels, so a drawing scales and moves as
    /// a whole. Keep new shapes multiplied by u, or they will be out of proportion between the
    /// cards and the video. Only the default case uses the story colour.
    /// </summary>
    private static void Motif(Painter p, string key, double cx, double cy, double u, double t, (byte R, byte G, byte B) colour)
    {
        // Half a turn per second, used by the bicycle's spoke.
        var spin = t * Math.PI;
        switch (key)
        {
            case "Cabin":
                p.RoundedRect(cx - (45 * u), cy - (10 * u), cx + (45 * u), cy + (45 * u), 4 * u, Wood);
                p.Polygon([(cx - (58 * u), cy - (8 * u)), (cx, cy - (55 * u)), (cx + (58 * u), cy - (8 * u))], Coral);
                p.RoundedRect(cx - (12 * u), cy + (10 * u), cx + (12 * u), cy + (45 * u), 4 * u, (120, 70, 40));
                p.RoundedRect(cx + (20 * u), cy, cx + (38 * u), cy + (18 * u), 3 * u, Sun);
                // The puff climbs 6 units a second and drops back after 18 units, at t = 3, so it
                // restarts together with the 3-second video.
                p.Circle(cx + (30 * u), cy - (52 * u) - (t * 6 % 18 * u), 6 * u, White, 0.7);
                break;
            case "BedAndSled":
                p.RoundedRect(cx - (50 * u), cy - (5 * u), cx + (50 * u), cy + (20 * u), 6 * u, Grape);
                p.RoundedRect(cx - (55 * u), cy - (30 * u), cx - (44 * u), cy + (35 * u), 4 * u, Wood);
                p.Ellipse(cx - (28 * u), cy - (10 * u), 16 * u, 9 * u, White);
                p.Line(cx - (45 * u), cy + (42 * u), cx + (50 * u), cy + (42 * u), 5 * u, Coral);
                p.Line(cx + (50 * u), cy + (42 * u), cx + (60 * u), cy + (30 * u), 5 * u, Coral);
                break;
            case "Bike":
                p.Ring(cx - (32 * u), cy + (18 * u), 22 * u, 5 * u, Ink);
                p.Ring(cx + (32 * u), cy + (18 * u), 22 * u, 5 * u, Ink);
                // The spoke passes through the hub to both sides, so it looks the same after half
                // a turn, once a second. Its 20-unit reach ends under the 22-unit wheel ring.
                p.Line(cx - (32 * u) + (Math.Cos(spin) * 20 * u), cy + (18 * u) + (Math.Sin(spin) * 20 * u), cx - (32 * u) - (Math.Cos(spin) * 20 * u), cy + (18 * u) - (Math.Sin(spin) * 20 * u), 2 * u, Grey);
                p.Line(cx - (32 * u), cy + (18 * u), cx, cy - (10 * u), 5 * u, Coral);
                p.Line(cx, cy - (10 * u), cx + (32 * u), cy + (18 * u), 5 * u, Coral);
                p.Line(cx - (32 * u), cy + (18 * u), cx + (5 * u), cy + (18 * u), 5 * u, Coral);
                p.Line(cx + (5 * u), cy + (18 * u), cx, cy - (10 * u), 5 * u, Coral);
                p.Line(cx + (20 * u), cy - (20 * u), cx + (32 * u), cy + (18 * u), 5 * u, Coral);
                p.Line(cx + (14 * u), cy - (22 * u), cx + (28 * u), cy - (22 * u), 5 * u, Ink);
                p.RoundedRect(cx - (12 * u), cy - (18 * u), cx + (6 * u), cy - (10 * u), 3 * u, Ink);
                break;
            case "Cradle":
                p.Ellipse(cx, cy + (15 * u), 50 * u, 28 * u, (240, 200, 160));
                p.RoundedRect(cx - (52 * u), cy - (2 * u), cx + (52 * u), cy + (8 * u), 4 * u, Wood);
                p.Circle(cx - (18 * u), cy - (6 * u), 14 * u, (255, 220, 190));
                p.Line(cx - (24 * u), cy - (8 * u), cx - (19 * u), cy - (6 * u), 2 * u, Ink);
                p.Line(cx - (15 * u), cy - (8 * u), cx - (10 * u), cy - (6 * u), 2 * u, Ink);
                p.Ellipse(cx + (12 * u), cy + (2 * u), 30 * u, 10 * u, (170, 200, 250));
                break;
            case "Dinner":
                p.Ellipse(cx, cy + (10 * u), 58 * u, 26 * u, White);
                p.Ellipse(cx, cy + (10 * u), 44 * u, 18 * u, (240, 240, 235));
                p.Ellipse(cx - (12 * u), cy + (6 * u), 18 * u, 9 * u, Coral);
                p.Circle(cx + (16 * u), cy + (6 * u), 8 * u, Leaf);
                p.Line(cx - (70 * u), cy - (20 * u), cx - (70 * u), cy + (35 * u), 4 * u, Grey);
                p.Line(cx + (70 * u), cy - (20 * u), cx + (70 * u), cy + (35 * u), 4 * u, Grey);
                for (var i = 0; i < 3; i++)
                {
                    // The foot of each wisp stays put while its tip sways up to 4 units either
                    // way. Adding i gives the wisps different leanings, even in the still cards,
                    // where the offsets are 0, 3.4 and 3.6 units.
                    p.Line(cx + ((i - 1) * 14 * u), cy - (18 * u), cx + ((i - 1) * 14 * u) + (Math.Sin(t * 4 + i) * 4 * u), cy - (38 * u), 3 * u, White, 0.7);
                }

                break;
            case "Explorer":
                // The bear comes first because the hat's brim and crown have to cover the top of
                // its head.
                Bear(p, cx, cy + (10 * u), u, (200, 150, 90));
                p.Ellipse(cx, cy - (16 * u), 40 * u, 8 * u, (190, 160, 90));
                p.RoundedRect(cx - (22 * u), cy - (40 * u), cx + (22 * u), cy - (14 * u), 10 * u, (210, 180, 110));
                p.Circle(cx - (10 * u), cy + (46 * u), 8 * u, Ink);
                p.Circle(cx + (10 * u), cy + (46 * u), 8 * u, Ink);
                break;
            case "Feelings":
                p.Circle(cx - (30 * u), cy - (15 * u), 22 * u, Sun);
                Face(p, cx - (30 * u), cy - (15 * u), 0.8 * u);
                p.Circle(cx + (30 * u), cy - (15 * u), 22 * u, Sky);
                Face(p, cx + (30 * u), cy - (15 * u), 0.8 * u, smile: false);
                p.Circle(cx, cy + (28 * u), 22 * u, Coral);
                Face(p, cx, cy + (28 * u), 0.8 * u);
                break;
            case "WingsAndKite":
                p.Polygon([(cx, cy - (45 * u)), (cx + (30 * u), cy), (cx, cy + (35 * u)), (cx - (30 * u), cy)], Coral);
                p.Line(cx, cy - (45 * u), cx, cy + (35 * u), 2 * u, White);
                p.Line(cx - (30 * u), cy, cx + (30 * u), cy, 2 * u, White);
                // The upper end is the kite's lowest corner, so the tail stays attached while its
                // free end swings 6 units either way.
                p.Line(cx, cy + (35 * u), cx - (20 * u) + (Math.Sin(t * 3) * 6 * u), cy + (70 * u), 2 * u, Ink);
                p.Ellipse(cx + (48 * u), cy - (30 * u) + (Math.Sin(t * 6) * 3 * u), 10 * u, 7 * u, Sky);
                p.Line(cx + (42 * u), cy - (32 * u), cx + (36 * u), cy - (40 * u) + (Math.Sin(t * 8) * 4 * u), 4 * u, Sky);
                break;
            case "FrogRocket":
                p.RoundedRect(cx - (18 * u), cy - (50 * u), cx + (18 * u), cy + (30 * u), 16 * u, White);
                p.Polygon([(cx - (18 * u), cy + (10 * u)), (cx - (34 * u), cy + (36 * u)), (cx - (18 * u), cy + (30 * u))], Coral);
                p.Polygon([(cx + (18 * u), cy + (10 * u)), (cx + (34 * u), cy + (36 * u)), (cx + (18 * u), cy + (30 * u))], Coral);
                p.Circle(cx, cy - (18 * u), 10 * u, Sky);
                // At 0.3 of the scale the body is 9 units to each side, which fits the 10-unit
                // window painted just before it.
                Frog(p, cx, cy - (18 * u), 0.3 * u);
                // The flame's half-height flickers between 10 and 18 units about a fixed centre,
                // so it grows upwards and downwards alike.
                p.Ellipse(cx, cy + (42 * u), 9 * u, (14 + (Math.Sin(t * 10) * 4)) * u, Sun);
                break;
            case "FrogPlane":
                p.Ellipse(cx, cy, 50 * u, 14 * u, White);
                p.Polygon([(cx - (10 * u), cy), (cx + (10 * u), cy), (cx - (5 * u), cy + (38 * u)), (cx - (22 * u), cy + (38 * u))], (80, 140, 220));
                p.Polygon([(cx - (40 * u), cy), (cx - (50 * u), cy - (26 * u)), (cx - (36 * u), cy - (26 * u)), (cx - (28 * u), cy)], (80, 140, 220));
                Frog(p, cx + (12 * u), cy - (16 * u), 0.45 * u);
                // The changing height makes the propeller seem to turn. The added 2 units keep it
                // visible when the cosine reaches zero, so its half-height runs from 2 to 18
                // units.
                p.Ellipse(cx + (52 * u), cy, 3 * u, (16 * Math.Abs(Math.Cos(t * 12))) * u + (2 * u), Grey);
                break;
            case "GetYourCoat":
                p.RoundedRect(cx - (32 * u), cy - (35 * u), cx + (32 * u), cy + (45 * u), 12 * u, Coral);
                p.RoundedRect(cx - (50 * u), cy - (32 * u), cx - (28 * u), cy + (25 * u), 10 * u, Coral);
                p.RoundedRect(cx + (28 * u), cy - (32 * u), cx + (50 * u), cy + (25 * u), 10 * u, Coral);
                p.Line(cx, cy - (35 * u), cx, cy + (45 * u), 2 * u, (200, 80, 70));
                for (var i = 0; i < 3; i++)
                {
                    p.Circle(cx + (7 * u), cy - (15 * u) + (i * 20 * u), 3.5 * u, Sun);
                }

                break;
            case "Giant":
                p.Ellipse(cx, cy + (20 * u), 36 * u, 18 * u, (120, 90, 60));
                p.RoundedRect(cx - (22 * u), cy - (45 * u), cx + (22 * u), cy + (20 * u), 12 * u, (120, 150, 90));
                p.Circle(cx, cy - (60 * u), 20 * u, (255, 220, 190));
                Face(p, cx, cy - (60 * u), 0.8 * u);
                p.Circle(cx + (50 * u), cy + (38 * u), 6 * u, (255, 220, 190));
                break;
            case "Map":
                p.Polygon([(cx - (55 * u), cy - (35 * u)), (cx + (55 * u), cy - (40 * u)), (cx + (50 * u), cy + (40 * u)), (cx - (50 * u), cy + (35 * u))], (245, 225, 170));
                for (var i = 0; i < 5; i++)
                {
                    // The dots climb from (-35, 15) to (13, -13), leading towards the cross, whose
                    // centre is at (28, -14). Moving one means moving the other.
                    p.Circle(cx - (35 * u) + (i * 12 * u), cy + (15 * u) - (i * 7 * u), 2.5 * u, Wood);
                }

                p.Line(cx + (20 * u), cy - (22 * u), cx + (36 * u), cy - (6 * u), 5 * u, Coral);
                p.Line(cx + (36 * u), cy - (22 * u), cx + (20 * u), cy - (6 * u), 5 * u, Coral);
                break;
            case "PieAndPhone":
                p.Ellipse(cx - (20 * u), cy + (15 * u), 38 * u, 16 * u, (230, 170, 80));
                p.Ellipse(cx - (20 * u), cy + (10 * u), 34 * u, 12 * u, (250, 200, 110));
                p.RoundedRect(cx + (22 * u), cy - (40 * u), cx + (52 * u), cy + (20 * u), 8 * u, Ink);
                p.RoundedRect(cx + (26 * u), cy - (34 * u), cx + (48 * u), cy + (8 * u), 4 * u, Sky);
                // The ring widens from 6 to just under 14 units and starts again every 0.8
                // seconds; at t = 0.5 its radius is 11.
                p.Ring(cx + (37 * u), cy - (50 * u), (6 + (t * 10 % 8)) * u, 2 * u, Ink, 0.6);
                break;
            case "Shoe":
                p.RoundedRect(cx - (45 * u), cy, cx + (50 * u), cy + (25 * u), 12 * u, (160, 80, 130));
                p.RoundedRect(cx - (45 * u), cy - (30 * u), cx - (5 * u), cy + (20 * u), 12 * u, (160, 80, 130));
                p.Line(cx - (50 * u), cy + (27 * u), cx + (52 * u), cy + (27 * u), 5 * u, White);
                p.Line(cx - (30 * u), cy - (12 * u), cx - (15 * u), cy - (4 * u), 3 * u, White);
                break;
            case "SuperRobot":
                p.RoundedRect(cx - (30 * u), cy - (10 * u), cx + (30 * u), cy + (45 * u), 8 * u, Grey);
                p.RoundedRect(cx - (24 * u), cy - (52 * u), cx + (24 * u), cy - (14 * u), 8 * u, (180, 190, 205));
                p.Circle(cx - (10 * u), cy - (34 * u), 5 * u, Sky);
                p.Circle(cx + (10 * u), cy - (34 * u), 5 * u, Sky);
                p.Line(cx, cy - (52 * u), cx, cy - (64 * u), 3 * u, Ink);
                p.Circle(cx, cy - (66 * u), 5 * u, Coral, 0.6 + (0.4 * Math.Sin(t * 8)));
                // The shoulders are fixed and the hands move up to 8 units. The opposite signs
                // here and on the next line raise one arm while the other sinks.
                p.Line(cx - (30 * u), cy, cx - (50 * u), cy - (15 * u) + (Math.Sin(t * 4) * 8 * u), 7 * u, Grey);
                p.Line(cx + (30 * u), cy, cx + (50 * u), cy - (15 * u) - (Math.Sin(t * 4) * 8 * u), 7 * u, Grey);
                p.Circle(cx, cy + (15 * u), 8 * u, Sun);
                break;
            case "SuperStar":
                Star(p, cx, cy, 50 * u, 22 * u, Sun, t * 0.6);
                // The face gets no angle, so it stays upright while the star turns behind it.
                Face(p, cx, cy + (4 * u), 0.8 * u);
                break;
            case "Tiger":
                p.Circle(cx - (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
                p.Circle(cx + (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
                p.Circle(cx, cy, 30 * u, (240, 150, 50));
                p.Line(cx, cy - (30 * u), cx, cy - (18 * u), 4 * u, Ink);
                p.Line(cx - (28 * u), cy - (4 * u), cx - (18 * u), cy - (2 * u), 4 * u, Ink);
                p.Line(cx + (28 * u), cy - (4 * u), cx + (18 * u), cy - (2 * u), 4 * u, Ink);
                p.Ellipse(cx, cy + (10 * u), 14 * u, 10 * u, Cream);
                Face(p, cx, cy, u);
                break;
            case "Track":
                p.Line(cx - (70 * u), cy + (38 * u), cx + (70 * u), cy + (38 * u), 3 * u, Wood);
                // Runs from -20 to just under 20 units and jumps back every 2 seconds: -20 at t =
                // 0, 0 at t = 1. Every part of the engine adds it, so a new part must do so too or
                // it will be left behind; the rail stays still.
                var shift = (t * 20 % 40) - 20;
                p.RoundedRect(cx - (40 * u) + (shift * u), cy - (10 * u), cx + (30 * u) + (shift * u), cy + (25 * u), 6 * u, Coral);
                p.RoundedRect(cx + (5 * u) + (shift * u), cy - (32 * u), cx + (30 * u) + (shift * u), cy - (10 * u), 4 * u, Coral);
                p.RoundedRect(cx - (32 * u) + (shift * u), cy - (24 * u), cx - (22 * u) + (shift * u), cy - (10 * u), 2 * u, Ink);
                p.Circle(cx - (25 * u) + (shift * u), cy + (30 * u), 8 * u, Ink);
                p.Circle(cx + (15 * u) + (shift * u), cy + (30 * u), 8 * u, Ink);
                break;
            case "Telescope":
                p.Line(cx - (35 * u), cy + (20 * u), cx + (30 * u), cy - (25 * u), 18 * u, Grape);
                p.Line(cx + (24 * u), cy - (21 * u), cx + (40 * u), cy - (32 * u), 24 * u, (180, 160, 235));
                p.Line(cx - (5 * u), cy, cx - (25 * u), cy + (45 * u), 4 * u, Wood);
                p.Line(cx - (5 * u), cy, cx + (15 * u), cy + (45 * u), 4 * u, Wood);
                break;
            case "Shark":
                p.Ellipse(cx, cy, 55 * u, 20 * u, (110, 140, 180));
                p.Polygon([(cx - (5 * u), cy - (18 * u)), (cx + (15 * u), cy - (45 * u)), (cx + (20 * u), cy - (16 * u))], (110, 140, 180));
                // Both tail tips get the same offset, so the fin beats up and down without
                // changing its height, and its joint with the body stays at cx - 50 units.
                p.Polygon([(cx - (50 * u), cy), (cx - (72 * u), cy - (22 * u) + (Math.Sin(t * 6) * 5 * u)), (cx - (72 * u), cy + (22 * u) + (Math.Sin(t * 6) * 5 * u))], (110, 140, 180));
                p.Ellipse(cx + (10 * u), cy + (8 * u), 36 * u, 9 * u, White);
                p.Circle(cx + (32 * u), cy - (5 * u), 3.5 * u, Ink);
                p.Line(cx + (30 * u), cy + (8 * u), cx + (44 * u), cy + (6 * u), 2 * u, Ink);
                break;
            case "Pen":
                p.Line(cx - (40 * u), cy + (40 * u), cx + (35 * u), cy - (35 * u), 16 * u, Sun);
                // The nib's base crosses the end of the barrel at a right angle and is about 17
                // units long, just over the barrel's width of 16.
                p.Polygon([(cx - (46 * u), cy + (34 * u)), (cx - (34 * u), cy + (46 * u)), (cx - (54 * u), cy + (54 * u))], Ink);
                Star(p, cx + (40 * u), cy + (25 * u), 16 * u, 7 * u, Coral, t);
                Star(p, cx - (30 * u), cy - (35 * u), 12 * u, 5 * u, Sky, -t);
                break;
            case "ZengWangLun":
                p.Ellipse(cx, cy + (40 * u), 75 * u, 10 * u, Sky, 0.7);
                p.Polygon([(cx - (50 * u), cy + (20 * u)), (cx + (50 * u), cy + (20 * u)), (cx + (35 * u), cy + (38 * u)), (cx - (35 * u), cy + (38 * u))], Wood);
                p.Line(cx, cy + (20 * u), cx, cy - (45 * u), 3 * u, Ink);
                p.Polygon([(cx + (3 * u), cy - (42 * u)), (cx + (38 * u), cy + (12 * u)), (cx + (3 * u), cy + (12 * u))], White);
                for (var i = 0; i < 4; i++)
                {
                    // Each petal bobs 3 units up and down, one radian out of step with its
                    // neighbour.
                    p.Circle(cx - (60 * u) + (i * 9 * u), cy - (40 * u) + (Math.Sin(t + i) * 3 * u), 5 * u, (250, 170, 200));
                }

                break;
            case "JingYeSi":
                p.Circle(cx + (20 * u), cy - (30 * u), 26 * u, (255, 244, 200));
                p.Circle(cx + (20 * u), cy - (30 * u), 36 * u, (255, 244, 200), 0.25);
                p.RoundedRect(cx - (60 * u), cy + (20 * u), cx + (10 * u), cy + (45 * u), 6 * u, Wood);
                // The pale beam is painted last so that it falls across the bed.
                p.Polygon([(cx - (30 * u), cy + (20 * u)), (cx + (60 * u), cy + (50 * u)), (cx - (10 * u), cy + (50 * u))], (255, 250, 230), 0.45);
                break;
            default:
                // The lid hops up to 6 units and lands about once a second. The lid, the bow and
                // the ribbon's upper end all subtract this, while the box stays put, so the ribbon
                // stretches to cover the gap.
                var lift = Math.Abs(Math.Sin(t * 3)) * 6 * u;
                p.RoundedRect(cx - (40 * u), cy - (15 * u), cx + (40 * u), cy + (40 * u), 8 * u, Painter.Mix(colour, Coral, 0.4));
                p.RoundedRect(cx - (46 * u), cy - (32 * u) - lift, cx + (46 * u), cy - (12 * u) - lift, 6 * u, Painter.Mix(colour, Coral, 0.6));
                p.Line(cx, cy - (32 * u) - lift, cx, cy + (40 * u), 10 * u, Sun);
                p.Ellipse(cx - (14 * u), cy - (40 * u) - lift, 14 * u, 8 * u, Sun);
                p.Ellipse(cx + (14 * u), cy - (40 * u) - lift, 14 * u, 8 * u, Sun);
                break;
        }
    }

    private static void Star(Painter p, double cx, double cy, double outer, double inner, (byte, byte, byte) c, double turn)
    {
        // Five kite-shaped points around a disc keep every piece convex.
        p.Circle(cx, cy, inner * 1.1, c);
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first tip straight up when turn is 0, and a
            // larger turn rotates the star clockwise because y grows downwards. Tips are 72
            // degrees apart and the inner corners 36 to either side, so each point shares a corner
            // with the next. With outer 50 and inner 22, the first tip is at (0, -50) from the
            // centre, between corners at (-12.9, -17.8) and (12.9, -17.8).
            var a = turn + (i * Math.PI * 2 / 5) - (Math.PI / 2);
            var left = a - (Math.PI / 5);
            var right = a + (Math.PI / 5);
            p.Polygon(
                [
                    (cx + (Math.Cos(left) * inner), cy + (Math.Sin(left) * inner)),
                    (cx + (Math.Cos(a) * outer), cy + (Math.Sin(a) * outer)),
                    (cx + (Math.Cos(right) * inner), cy + (Math.Sin(right) * inner)),
                    (cx, cy),
                ],
                c);
        }
    }
}
