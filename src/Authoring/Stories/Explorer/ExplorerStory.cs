using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Explorer;

/// <summary>"Explorer" on its card and in its preview: a bear in an explorer's hat.</summary>
internal sealed class ExplorerStory : StoryAuthor
{
    public override string Name => "Explorer";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        Bear(p, cx, cy + (10 * u), u, (200, 150, 90));
        p.Ellipse(cx, cy - (16 * u), 40 * u, 8 * u, (190, 160, 90));
        p.RoundedRect(cx - (22 * u), cy - (40 * u), cx + (22 * u), cy - (14 * u), 10 * u, (210, 180, 110));
        p.Circle(cx - (10 * u), cy + (46 * u), 8 * u, Ink);
        p.Circle(cx + (10 * u), cy + (46 * u), 8 * u, Ink);
    }

    private static void Bear(Painter p, double cx, double cy, double u, (byte, byte, byte) fur)
    {
        p.Circle(cx - (20 * u), cy - (20 * u), 10 * u, fur);
        p.Circle(cx + (20 * u), cy - (20 * u), 10 * u, fur);
        p.Circle(cx, cy, 28 * u, fur);
        p.Ellipse(cx, cy + (8 * u), 13 * u, 10 * u, Cream);
        Face(p, cx, cy, u);
    }
}
