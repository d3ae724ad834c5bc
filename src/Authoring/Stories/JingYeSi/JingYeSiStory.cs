using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.JingYeSi;

/// <summary>"JingYeSi" on its card and in its preview: moonlight falling through the window onto the bed.</summary>
internal sealed class JingYeSiStory : StoryAuthor
{
    public override string Name => "JingYeSi";

    public override bool Night => true;

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Circle(cx + (20 * u), cy - (30 * u), 26 * u, (255, 244, 200));
        p.Circle(cx + (20 * u), cy - (30 * u), 36 * u, (255, 244, 200), 0.25);
        p.RoundedRect(cx - (60 * u), cy + (20 * u), cx + (10 * u), cy + (45 * u), 6 * u, Wood);
        p.Polygon([(cx - (30 * u), cy + (20 * u)), (cx + (60 * u), cy + (50 * u)), (cx - (10 * u), cy + (50 * u))], (255, 250, 230), 0.45);
    }
}
