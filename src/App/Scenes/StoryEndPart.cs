/*
 * Builds the praise card and paints its star sprites in code, without loading an image. Build
 * creates the StoryEndPanel first, because the buttons bind to its methods, then fills in its
 * stars and summary label and returns it switched off. Star paints one sprite pixel by pixel,
 * taking colour and opacity from the signed distance that StarEdge returns.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The praise card at the end of a story, hidden until the stage shows it.</summary>
public static class StoryEndPart
{
    private const int StarSize = 128;

    public static StoryEndPanel Build(Canvas canvas, MainPanel main, PlayTally tally)
    {
        var root = UiBuilder.Backdrop(canvas, "StoryEndPanel", ShellLook.Shade);
        var panel = root.gameObject.AddComponent<StoryEndPanel>();
        panel.main = main;
        panel.tally = tally;
        panel.voice = root.gameObject.AddComponent<AudioSource>();
        panel.voice.playOnAwake = false;
        // Both sprites have the same shape and size and differ only in colour, so swapping them on
        // an Image does not shift the star.
        panel.litStar = Star("StarLit", new Color32(255, 200, 72, 255), new Color32(235, 150, 30, 255));
        panel.dimStar = Star("StarDim", new Color32(226, 222, 212, 255), new Color32(200, 195, 185, 255));

        var card = UiBuilder.Card(root, "Card", new Vector2(0f, -10f), new Vector2(700f, 540f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 225f), new Vector2(700f, 90f), ShellLook.Sun).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", StoryEndPanel.PraiseText, 46f, ShellLook.Ink, new Vector2(0f, 225f), new Vector2(640f, 80f));

        panel.stars = new Image[StoryEndPanel.MaxStars];
        for (var i = 0; i < panel.stars.Length; i++)
        {
            // Star 1 stands at x -150, star 2 at 0 and star 3 at 150, with the middle one larger
            // and 20 higher. The (i - 1) centres a row of three; another MaxStars needs another
            // offset.
            var star = UiBuilder.Element(card, "Star" + (i + 1), new Vector2((i - 1) * 150f, i == 1 ? 95f : 75f), new Vector2(i == 1 ? 140f : 120f)).gameObject.AddComponent<Image>();
            star.raycastTarget = false;
            panel.stars[i] = star;
        }

        panel.summary = UiBuilder.LabelAt(card, "Summary", "", 32f, ShellLook.Ink, new Vector2(0f, -40f), new Vector2(640f, 60f));
        // The three buttons are 204 wide with centres 222 apart, which leaves gaps of 18 and keeps
        // the row within the 700 wide card.
        UiBuilder.Button(card, "PlayAgain", Bilingual.Pick("再玩一次", "Play again"), ShellLook.Leaf, new Vector2(-222f, -170f), new Vector2(204f, 96f), panel.PlayAgain, 30f);
        UiBuilder.Button(card, "NextStory", Bilingual.Pick("下一个故事", "Next story"), ShellLook.Sky, new Vector2(0f, -170f), new Vector2(204f, 96f), panel.NextStory, 30f);
        UiBuilder.Button(card, "Home", Bilingual.Pick("回到首页", "Home"), ShellLook.Coral, new Vector2(222f, -170f), new Vector2(204f, 96f), panel.Home, 30f);
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A five-pointed star with a darker rim, painted once.</summary>
    private static Sprite Star(string name, Color32 fill, Color32 rim)
    {
        var rgba = new byte[StarSize * StarSize * 4];
        // The upper point reaches a full radius from the centre but the lower points only about
        // 0.81 of it, so the centre sits 4 pixels further down to balance the margins.
        var centre = new Vector2(StarSize / 2f, (StarSize / 2f) + 4f);
        for (var y = 0; y < StarSize; y++)
        {
            for (var x = 0; x < StarSize; x++)
            {
                // Adding 0.5 measures from the middle of the pixel rather than its corner.
                var edge = StarEdge(new Vector2(x + 0.5f, y + 0.5f) - centre, StarSize * 0.48f, StarSize * 0.21f);
                // Gives a soft outline one pixel wide: a distance of 0.5 becomes alpha 127, 1 or
                // more is opaque, and 0 or less is transparent.
                var coverage = Math.Clamp(edge, 0f, 1f);
                var c = edge > 7f ? fill : rim;
                var i = ((y * StarSize) + x) * 4;
                rgba[i] = c.r;
                rgba[i + 1] = c.g;
                rgba[i + 2] = c.b;
                rgba[i + 3] = (byte)(coverage * 255f);
            }
        }

        var texture = new Texture2D(StarSize, StarSize) { name = name };
        texture.SetPixels32(rgba);
        var sprite = Sprite.FromTexture(texture, StarSize, StarSize);
        sprite.name = name;
        return sprite;
    }

    /// <summary>Pixels inside the star's outline (negative outside), with its first point straight up.</summary>
    private static float StarEdge(Vector2 p, float outer, float inner)
    {
        var distance = float.MaxValue;
        var inside = false;
        var corners = new Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Corners are 36 degrees apart and start at -90, where y is negative; rows count
            // downwards here, so that is the top. Even corners are points, odd ones are notches.
            var angle = (-MathF.PI / 2f) + (k * MathF.PI / 5f);
            var radius = k % 2 == 0 ? outer : inner;
            corners[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        // j trails k by one and starts at 9, so the first pass handles the edge that closes the
        // outline.
        for (int k = 0, j = 9; k < 10; j = k++)
        {
            var a = corners[k];
            var b = corners[j];
            // Each edge crossed by a ray going right from p flips the flag, so an odd count means
            // inside. The first test also rules out level edges, which would divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }

            var ab = b - a;
            // Clamping keeps the nearest point on the edge itself and not on the line beyond its
            // ends.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + (ab * t)));
        }

        return inside ? distance : -distance;
    }
}
