using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Cradle;

/// <summary>"Cradle" on its card and in its preview: a baby asleep in a wooden cradle.</summary>
internal sealed class CradleStory : StoryAuthor
{
    public override string Name => "Cradle";

    public override bool Night => true;

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (15 * u), 50 * u, 28 * u, (240, 200, 160));
        p.RoundedRect(cx - (52 * u), cy - (2 * u), cx + (52 * u), cy + (8 * u), 4 * u, Wood);
        p.Circle(cx - (18 * u), cy - (6 * u), 14 * u, (255, 220, 190));
        p.Line(cx - (24 * u), cy - (8 * u), cx - (19 * u), cy - (6 * u), 2 * u, Ink);
        p.Line(cx - (15 * u), cy - (8 * u), cx - (10 * u), cy - (6 * u), 2 * u, Ink);
        p.Ellipse(cx + (12 * u), cy + (2 * u), 30 * u, 10 * u, (170, 200, 250));
    }
}
