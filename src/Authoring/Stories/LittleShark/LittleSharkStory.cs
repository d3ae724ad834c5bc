using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.LittleShark;

/// <summary>"LittleShark" on its card and in its preview: a little shark with a beating tail. Not "Shark": package names compare without regard to letter case, and the word model SHARK has that one.</summary>
internal sealed class LittleSharkStory : StoryAuthor
{
    public override string Name => "LittleShark";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy, 55 * u, 20 * u, (110, 140, 180));
        p.Polygon([(cx - (5 * u), cy - (18 * u)), (cx + (15 * u), cy - (45 * u)), (cx + (20 * u), cy - (16 * u))], (110, 140, 180));
        p.Polygon([(cx - (50 * u), cy), (cx - (72 * u), cy - (22 * u) + (Math.Sin(t * 6) * 5 * u)), (cx - (72 * u), cy + (22 * u) + (Math.Sin(t * 6) * 5 * u))], (110, 140, 180));
        p.Ellipse(cx + (10 * u), cy + (8 * u), 36 * u, 9 * u, White);
        p.Circle(cx + (32 * u), cy - (5 * u), 3.5 * u, Ink);
        p.Line(cx + (30 * u), cy + (8 * u), cx + (44 * u), cy + (6 * u), 2 * u, Ink);
    }
}
