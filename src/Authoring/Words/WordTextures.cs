/*
 * Paints small textures in code and returns them as PNG bytes, and works out which of them a tree
 * of model parts refers to. UsedBy walks the JSON nodes and yields texture names; Paint takes one
 * such name, looks up its painter in a table and runs it. A name that a part uses but the table
 * lacks makes Paint throw. Painters share no state and the scattered patterns use fixed seeds, so
 * painting a name again repeats the same drawing steps.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Building;

namespace Tellumo.Authoring.Words;

/// <summary>
/// The painted textures the word models wear, by asset name. A model's parts name the ones they use,
/// so a package carries only those; the parts that wear one are coloured white and the texture shows as painted.
/// </summary>
internal static class WordTextures
{
    /// <summary>
    /// Keys must match the asset string in a part's material exactly, including case, because the
    /// comparison is ordinal. The values are functions, so nothing is painted until Paint calls
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Painters = new(StringComparer.Ordinal)
    {
        ["Fur.png"] = Textures.Fur,
        ["FrogSkin.png"] = Textures.FrogSkin,
        ["GiraffeSpots.png"] = GiraffeSpots,
        ["Wool.png"] = Wool,
        ["Patchwork.png"] = Patchwork,
        ["Netting.png"] = Netting,
        ["Cardboard.png"] = Cardboard,
        ["Scales.png"] = Scales,
        ["Stripes.png"] = Stripes,
        ["Frost.png"] = Frost,
        ["Dots.png"] = Dots,
    };

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, and paints afresh on each call because no
    /// result is kept.
    /// </summary>
    public static byte[] Paint(string name) => Painters[name]();

    /// <summary>The texture names below <paramref name="parts"/>, in ordinal order.</summary>
    public static IEnumerable<string> UsedBy(JsonObject[] parts) => parts
        .SelectMany(Descendants)
        .Select(node => node["components"]?.AsArray()
            .Select(component => component?["fields"]?["material"]?["mainTexture"]?["asset"]?.GetValue<string>())
            .FirstOrDefault(name => name is not null))
        .OfType<string>()
        .Distinct(StringComparer.Ordinal)
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// Yields the node itself and then its children depth first; a node without children counts as
    /// having an empty list, and null entries are skipped.
    /// </summary>
    private static IEnumerable<JsonObject> Descendants(JsonObject node) =>
        [node, .. (node["children"]?.AsArray() ?? []).OfType<JsonObject>().SelectMany(Descendants)];

    private static byte[] GiraffeSpots()
    {
        var p = new Picture(64, 64);
        p.Fill((246, 200, 92));
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Odd rows move half a cell, 8 pixels, to the right, so row 0 has centres at x =
                // 4, 20, 36, 52 and row 1 at 12, 28, 44, 60.
                p.Ellipse((col * 16) + (row % 2 * 8) + 4, (row * 16) + 8, 5.5, 5, (196, 120, 52));
            }
        }

        return p.ToPng();
    }

    private static byte[] Wool()
    {
        var p = new Picture(64, 64);
        p.Fill((250, 248, 240));
        var random = new Random(5);
        for (var i = 0; i < 60; i++)
        {
            // Each tuft draws x, y and then radius (3 to just under 5) from the seeded sequence,
            // so an extra or reordered draw moves the tufts after it.
            p.Circle(random.Next(64), random.Next(64), 3 + (random.NextDouble() * 2), (228, 224, 212), 0.6);
        }

        return p.ToPng();
    }

    private static byte[] Patchwork()
    {
        (byte, byte, byte)[] colours = [(255, 122, 107), (126, 200, 240), (255, 200, 72), (96, 196, 124), (150, 118, 220), (255, 250, 236)];
        var p = new Picture(64, 64);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Neighbours inside the picture never match: a step right adds 2 and a step down
                // adds 5, modulo 6. Row 0 uses colours 0, 2, 4, 0 and row 1 uses 5, 1, 3, 5.
                var colour = colours[((row * 5) + (col * 2)) % colours.Length];
                p.Rect(col * 16, row * 16, 16, 16, colour);
                p.Circle((col * 16) + 8, (row * 16) + 8, 3, (255, 255, 255), 0.6);
                p.Rect(col * 16, row * 16, 16, 1, (200, 190, 170));
                p.Rect(col * 16, row * 16, 1, 16, (200, 190, 170));
            }
        }

        return p.ToPng();
    }

    private static byte[] Netting()
    {
        var p = new Picture(64, 64);
        p.Fill((236, 244, 250));
        // Starting at -64 lets diagonals reach the lower left corner: the line from (-54, 0) ends
        // at (10, 64).
        for (var i = -64; i < 128; i += 10)
        {
            p.Line(i, 0, i + 64, 64, 1.6, (120, 150, 180));
            p.Line(i + 64, 0, i, 64, 1.6, (120, 150, 180));
        }

        return p.ToPng();
    }

    private static byte[] Cardboard()
    {
        var p = new Picture(64, 64);
        p.Fill((214, 168, 108));
        for (var y = 3; y < 64; y += 6)
        {
            p.Rect(0, y, 64, 1, (200, 152, 94), 0.6);
        }

        // Painted after the ridges so that the tape covers them; 26 pixels remain on either side.
        p.Rect(26, 0, 12, 64, (232, 214, 170));
        return p.ToPng();
    }

    private static byte[] Scales()
    {
        var p = new Picture(64, 64);
        p.Fill((255, 150, 60));
        for (var row = 0; row < 8; row++)
        {
            // The extra columns fill the edges: in odd rows column -1 is centred on x = 0 and
            // column 7 on x = 64.
            for (var col = -1; col < 9; col++)
            {
                p.Ellipse((col * 8) + (row % 2 * 4) + 4, (row * 8) + 6, 4, 3, (255, 178, 90), 0.8);
            }
        }

        return p.ToPng();
    }

    private static byte[] Stripes()
    {
        (byte, byte, byte)[] colours = [(255, 122, 107), (255, 250, 236), (126, 200, 240), (255, 250, 236), (255, 200, 72), (255, 250, 236)];
        // The width is six stripes of 16 pixels, so it must change along with the colour list.
        var p = new Picture(96, 16);
        for (var i = 0; i < colours.Length; i++)
        {
            p.Rect(i * 16, 0, 16, 16, colours[i]);
        }

        return p.ToPng();
    }

    private static byte[] Frost()
    {
        var p = new Picture(32, 32);
        p.Fill((190, 232, 250));
        p.Rect(4, 4, 10, 3, (255, 255, 255), 0.9);
        p.Rect(4, 4, 3, 10, (255, 255, 255), 0.9);
        p.Circle(24, 24, 3, (255, 255, 255), 0.5);
        return p.ToPng();
    }

    private static byte[] Dots()
    {
        var p = new Picture(32, 32);
        p.Fill((255, 140, 90));
        var random = new Random(6);
        for (var i = 0; i < 10; i++)
        {
            // The draw order x, y, radius fixes the pattern for this seed, as in Wool.
            p.Circle(random.Next(32), random.Next(32), 1.5 + random.NextDouble(), (255, 214, 160));
        }

        return p.ToPng();
    }
}
