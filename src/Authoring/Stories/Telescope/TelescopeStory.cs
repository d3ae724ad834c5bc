using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.Telescope;

/// <summary>"Telescope" on its card and in its preview: a telescope on its stand.</summary>
internal sealed class TelescopeStory : StoryAuthor
{
    public override string Name => "Telescope";

    public override bool Night => true;

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Line(cx - (35 * u), cy + (20 * u), cx + (30 * u), cy - (25 * u), 18 * u, Grape);
        p.Line(cx + (24 * u), cy - (21 * u), cx + (40 * u), cy - (32 * u), 24 * u, (180, 160, 235));
        p.Line(cx - (5 * u), cy, cx - (25 * u), cy + (45 * u), 4 * u, Wood);
        p.Line(cx - (5 * u), cy, cx + (15 * u), cy + (45 * u), 4 * u, Wood);
    }
}
