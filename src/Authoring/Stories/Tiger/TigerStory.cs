using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Tiger;

/// <summary>"Tiger" on its card and in its preview: a tiger cub's face.</summary>
internal sealed class TigerStory : StoryAuthor
{
    public override string Name => "Tiger";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Circle(cx - (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
        p.Circle(cx + (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
        p.Circle(cx, cy, 30 * u, (240, 150, 50));
        p.Line(cx, cy - (30 * u), cx, cy - (18 * u), 4 * u, Ink);
        p.Line(cx - (28 * u), cy - (4 * u), cx - (18 * u), cy - (2 * u), 4 * u, Ink);
        p.Line(cx + (28 * u), cy - (4 * u), cx + (18 * u), cy - (2 * u), 4 * u, Ink);
        p.Ellipse(cx, cy + (10 * u), 14 * u, 10 * u, Cream);
        Face(p, cx, cy, u);
    }
}
