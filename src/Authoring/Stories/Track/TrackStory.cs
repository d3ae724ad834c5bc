using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Track;

/// <summary>"Track" on its card and in its preview: a train rolling along its track.</summary>
internal sealed class TrackStory : StoryAuthor
{
    public override string Name => "Track";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Line(cx - (70 * u), cy + (38 * u), cx + (70 * u), cy + (38 * u), 3 * u, Wood);
        var shift = (t * 20 % 40) - 20;
        p.RoundedRect(cx - (40 * u) + (shift * u), cy - (10 * u), cx + (30 * u) + (shift * u), cy + (25 * u), 6 * u, Coral);
        p.RoundedRect(cx + (5 * u) + (shift * u), cy - (32 * u), cx + (30 * u) + (shift * u), cy - (10 * u), 4 * u, Coral);
        p.RoundedRect(cx - (32 * u) + (shift * u), cy - (24 * u), cx - (22 * u) + (shift * u), cy - (10 * u), 2 * u, Ink);
        p.Circle(cx - (25 * u) + (shift * u), cy + (30 * u), 8 * u, Ink);
        p.Circle(cx + (15 * u) + (shift * u), cy + (30 * u), 8 * u, Ink);
    }
}
