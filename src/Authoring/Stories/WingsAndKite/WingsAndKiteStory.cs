using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.WingsAndKite;

/// <summary>"WingsAndKite" on its card and in its preview: a kite on its string and a bird flapping by.</summary>
internal sealed class WingsAndKiteStory : StoryAuthor
{
    public override string Name => "WingsAndKite";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Polygon([(cx, cy - (45 * u)), (cx + (30 * u), cy), (cx, cy + (35 * u)), (cx - (30 * u), cy)], Coral);
        p.Line(cx, cy - (45 * u), cx, cy + (35 * u), 2 * u, White);
        p.Line(cx - (30 * u), cy, cx + (30 * u), cy, 2 * u, White);
        p.Line(cx, cy + (35 * u), cx - (20 * u) + (Math.Sin(t * 3) * 6 * u), cy + (70 * u), 2 * u, Ink);
        p.Ellipse(cx + (48 * u), cy - (30 * u) + (Math.Sin(t * 6) * 3 * u), 10 * u, 7 * u, Sky);
        p.Line(cx + (42 * u), cy - (32 * u), cx + (36 * u), cy - (40 * u) + (Math.Sin(t * 8) * 4 * u), 4 * u, Sky);
    }
}
