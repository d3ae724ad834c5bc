using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.BedAndSled;

/// <summary>"BedAndSled" on its card and in its preview: a bed with a pillow beside a red sled.</summary>
internal sealed class BedAndSledStory : StoryAuthor
{
    public override string Name => "BedAndSled";

    public override bool Night => true;

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (50 * u), cy - (5 * u), cx + (50 * u), cy + (20 * u), 6 * u, Grape);
        p.RoundedRect(cx - (55 * u), cy - (30 * u), cx - (44 * u), cy + (35 * u), 4 * u, Wood);
        p.Ellipse(cx - (28 * u), cy - (10 * u), 16 * u, 9 * u, White);
        p.Line(cx - (45 * u), cy + (42 * u), cx + (50 * u), cy + (42 * u), 5 * u, Coral);
        p.Line(cx + (50 * u), cy + (42 * u), cx + (60 * u), cy + (30 * u), 5 * u, Coral);
    }
}
