using Tellumo.Authoring.Art;
using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Stories.GetYourCoat;

/// <summary>"GetYourCoat" on its card and in its preview: a coat with three buttons.</summary>
internal sealed class GetYourCoatStory : StoryAuthor
{
    public override string Name => "GetYourCoat";

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (32 * u), cy - (35 * u), cx + (32 * u), cy + (45 * u), 12 * u, Coral);
        p.RoundedRect(cx - (50 * u), cy - (32 * u), cx - (28 * u), cy + (25 * u), 10 * u, Coral);
        p.RoundedRect(cx + (28 * u), cy - (32 * u), cx + (50 * u), cy + (25 * u), 10 * u, Coral);
        p.Line(cx, cy - (35 * u), cx, cy + (45 * u), 2 * u, (200, 80, 70));
        for (var i = 0; i < 3; i++)
        {
            p.Circle(cx + (7 * u), cy - (15 * u) + (i * 20 * u), 3.5 * u, Sun);
        }
    }
}
