using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Dinner;

/// <summary>"Dinner" on its card and in its preview: a plate of dinner between knife and fork, steam rising.</summary>
internal sealed class DinnerStory : StoryAuthor
{
    public override string Name => "Dinner";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (10 * u), 58 * u, 26 * u, White);
        p.Ellipse(cx, cy + (10 * u), 44 * u, 18 * u, (240, 240, 235));
        p.Ellipse(cx - (12 * u), cy + (6 * u), 18 * u, 9 * u, Coral);
        p.Circle(cx + (16 * u), cy + (6 * u), 8 * u, Leaf);
        p.Line(cx - (70 * u), cy - (20 * u), cx - (70 * u), cy + (35 * u), 4 * u, Grey);
        p.Line(cx + (70 * u), cy - (20 * u), cx + (70 * u), cy + (35 * u), 4 * u, Grey);
        for (var i = 0; i < 3; i++)
        {
            p.Line(cx + ((i - 1) * 14 * u), cy - (18 * u), cx + ((i - 1) * 14 * u) + (Math.Sin(t * 4 + i) * 4 * u), cy - (38 * u), 3 * u, White, 0.7);
        }
    }
}
