using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.ZengWangLun;

/// <summary>"ZengWangLun" on its card and in its preview: a boat with its sail on the river and peach blossoms.</summary>
internal sealed class ZengWangLunStory : StoryAuthor
{
    public override string Name => "ZengWangLun";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (40 * u), 75 * u, 10 * u, Sky, 0.7);
        p.Polygon([(cx - (50 * u), cy + (20 * u)), (cx + (50 * u), cy + (20 * u)), (cx + (35 * u), cy + (38 * u)), (cx - (35 * u), cy + (38 * u))], Wood);
        p.Line(cx, cy + (20 * u), cx, cy - (45 * u), 3 * u, Ink);
        p.Polygon([(cx + (3 * u), cy - (42 * u)), (cx + (38 * u), cy + (12 * u)), (cx + (3 * u), cy + (12 * u))], White);
        for (var i = 0; i < 4; i++)
        {
            p.Circle(cx - (60 * u) + (i * 9 * u), cy - (40 * u) + (Math.Sin(t + i) * 3 * u), 5 * u, (250, 170, 200));
        }
    }
}
