using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.PieAndPhone;

/// <summary>"PieAndPhone" on its card and in its preview: a pie and a ringing phone.</summary>
internal sealed class PieAndPhoneStory : StoryAuthor
{
    public override string Name => "PieAndPhone";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx - (20 * u), cy + (15 * u), 38 * u, 16 * u, (230, 170, 80));
        p.Ellipse(cx - (20 * u), cy + (10 * u), 34 * u, 12 * u, (250, 200, 110));
        p.RoundedRect(cx + (22 * u), cy - (40 * u), cx + (52 * u), cy + (20 * u), 8 * u, Ink);
        p.RoundedRect(cx + (26 * u), cy - (34 * u), cx + (48 * u), cy + (8 * u), 4 * u, Sky);
        p.Ring(cx + (37 * u), cy - (50 * u), (6 + (t * 10 % 8)) * u, 2 * u, Ink, 0.6);
    }
}
