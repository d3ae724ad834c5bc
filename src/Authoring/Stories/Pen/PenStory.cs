using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Pen;

/// <summary>"Pen" on its card and in its preview: a magic pen drawing stars.</summary>
internal sealed class PenStory : StoryAuthor
{
    public override string Name => "Pen";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Line(cx - (40 * u), cy + (40 * u), cx + (35 * u), cy - (35 * u), 16 * u, Sun);
        p.Polygon([(cx - (46 * u), cy + (34 * u)), (cx - (34 * u), cy + (46 * u)), (cx - (54 * u), cy + (54 * u))], Ink);
        Star(p, cx + (40 * u), cy + (25 * u), 16 * u, 7 * u, Coral, t);
        Star(p, cx - (30 * u), cy - (35 * u), 12 * u, 5 * u, Sky, -t);
    }
}
