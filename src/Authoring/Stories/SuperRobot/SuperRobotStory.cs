using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.SuperRobot;

/// <summary>"SuperRobot" on its card and in its preview: a waving robot with a blinking aerial.</summary>
internal sealed class SuperRobotStory : StoryAuthor
{
    public override string Name => "SuperRobot";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (30 * u), cy - (10 * u), cx + (30 * u), cy + (45 * u), 8 * u, Grey);
        p.RoundedRect(cx - (24 * u), cy - (52 * u), cx + (24 * u), cy - (14 * u), 8 * u, (180, 190, 205));
        p.Circle(cx - (10 * u), cy - (34 * u), 5 * u, Sky);
        p.Circle(cx + (10 * u), cy - (34 * u), 5 * u, Sky);
        p.Line(cx, cy - (52 * u), cx, cy - (64 * u), 3 * u, Ink);
        p.Circle(cx, cy - (66 * u), 5 * u, Coral, 0.6 + (0.4 * Math.Sin(t * 8)));
        p.Line(cx - (30 * u), cy, cx - (50 * u), cy - (15 * u) + (Math.Sin(t * 4) * 8 * u), 7 * u, Grey);
        p.Line(cx + (30 * u), cy, cx + (50 * u), cy - (15 * u) - (Math.Sin(t * 4) * 8 * u), 7 * u, Grey);
        p.Circle(cx, cy + (15 * u), 8 * u, Sun);
    }
}
