using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Feelings;

/// <summary>"Feelings" on its card and in its preview: three faces, two happy and one sad.</summary>
internal sealed class FeelingsStory : StoryAuthor
{
    public override string Name => "Feelings";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Circle(cx - (30 * u), cy - (15 * u), 22 * u, Sun);
        Face(p, cx - (30 * u), cy - (15 * u), 0.8 * u);
        p.Circle(cx + (30 * u), cy - (15 * u), 22 * u, Sky);
        Face(p, cx + (30 * u), cy - (15 * u), 0.8 * u, smile: false);
        p.Circle(cx, cy + (28 * u), 22 * u, Coral);
        Face(p, cx, cy + (28 * u), 0.8 * u);
    }
}
