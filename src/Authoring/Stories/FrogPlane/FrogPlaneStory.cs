using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.FrogPlane;

/// <summary>"FrogPlane" on its card and in its preview: Little Frog flying a plane with a spinning propeller.</summary>
internal sealed class FrogPlaneStory : StoryAuthor
{
    public override string Name => "FrogPlane";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy, 50 * u, 14 * u, White);
        p.Polygon([(cx - (10 * u), cy), (cx + (10 * u), cy), (cx - (5 * u), cy + (38 * u)), (cx - (22 * u), cy + (38 * u))], (80, 140, 220));
        p.Polygon([(cx - (40 * u), cy), (cx - (50 * u), cy - (26 * u)), (cx - (36 * u), cy - (26 * u)), (cx - (28 * u), cy)], (80, 140, 220));
        Frog(p, cx + (12 * u), cy - (16 * u), 0.45 * u);
        p.Ellipse(cx + (52 * u), cy, 3 * u, (16 * Math.Abs(Math.Cos(t * 12))) * u + (2 * u), Grey);
    }
}
