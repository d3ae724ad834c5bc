using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Shoe;

/// <summary>"Shoe" on its card and in its preview: a shoe with its lace.</summary>
internal sealed class ShoeStory : StoryAuthor
{
    public override string Name => "Shoe";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (45 * u), cy, cx + (50 * u), cy + (25 * u), 12 * u, (160, 80, 130));
        p.RoundedRect(cx - (45 * u), cy - (30 * u), cx - (5 * u), cy + (20 * u), 12 * u, (160, 80, 130));
        p.Line(cx - (50 * u), cy + (27 * u), cx + (52 * u), cy + (27 * u), 5 * u, White);
        p.Line(cx - (30 * u), cy - (12 * u), cx - (15 * u), cy - (4 * u), 3 * u, White);
    }
}
