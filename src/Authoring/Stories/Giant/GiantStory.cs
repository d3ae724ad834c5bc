using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;

namespace Tellumo.Authoring.Stories.Giant;

/// <summary>"Giant" on its card and in its preview: a giant beside a tiny friend.</summary>
internal sealed class GiantStory : StoryAuthor
{
    public override string Name => "Giant";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (20 * u), 36 * u, 18 * u, (120, 90, 60));
        p.RoundedRect(cx - (22 * u), cy - (45 * u), cx + (22 * u), cy + (20 * u), 12 * u, (120, 150, 90));
        p.Circle(cx, cy - (60 * u), 20 * u, (255, 220, 190));
        Face(p, cx, cy - (60 * u), 0.8 * u);
        p.Circle(cx + (50 * u), cy + (38 * u), 6 * u, (255, 220, 190));
    }
}
