using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Map;

/// <summary>"Map" on its card and in its preview: a treasure map with a dotted path to the cross.</summary>
internal sealed class MapStory : StoryAuthor
{
    public override string Name => "Map";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Polygon([(cx - (55 * u), cy - (35 * u)), (cx + (55 * u), cy - (40 * u)), (cx + (50 * u), cy + (40 * u)), (cx - (50 * u), cy + (35 * u))], (245, 225, 170));
        for (var i = 0; i < 5; i++)
        {
            p.Circle(cx - (35 * u) + (i * 12 * u), cy + (15 * u) - (i * 7 * u), 2.5 * u, Wood);
        }

        p.Line(cx + (20 * u), cy - (22 * u), cx + (36 * u), cy - (6 * u), 5 * u, Coral);
        p.Line(cx + (36 * u), cy - (22 * u), cx + (20 * u), cy - (6 * u), 5 * u, Coral);
    }
}
