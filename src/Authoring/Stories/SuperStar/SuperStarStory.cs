using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.SuperStar;

/// <summary>"SuperStar" on its card and in its preview: a smiling star that turns.</summary>
internal sealed class SuperStarStory : StoryAuthor
{
    public override string Name => "SuperStar";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        Star(p, cx, cy, 50 * u, 22 * u, Sun, t * 0.6);
        Face(p, cx, cy + (4 * u), 0.8 * u);
    }
}
