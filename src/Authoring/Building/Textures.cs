/*
 * Paints textures and signs, each on a new Picture that is filled first, drawn on from back to
 * front and returned as PNG bytes. Fur and ground textures go through Speckled and the frog skin
 * through Spotted, which scatter marks from a seeded Random; the rest place their shapes by fixed
 * arithmetic. No state is shared, so the methods can be called in any order.
 */
namespace Tellumo.Authoring.Building;

/// <summary>The small textures the story models wear, painted by code and encoded as PNG.</summary>
internal static class Textures
{
    public static byte[] Fur() => Speckled(64, (160, 105, 60), (134, 86, 48), 90, 1);

    public static byte[] FrogSkin() => Spotted(64, (93, 187, 99), (70, 150, 76), 7);

    public static byte[] Grass() => Speckled(64, (120, 190, 95), (96, 166, 78), 140, 2);

    public static byte[] Snow() => Speckled(64, (236, 244, 250), (214, 228, 240), 80, 3);

    public static byte[] Sand() => Speckled(64, (242, 212, 155), (218, 184, 124), 120, 4);

    public static byte[] Logs()
    {
        var p = new Picture(64, 64);
        p.Fill((201, 139, 82));
        for (var row = 0; row < 4; row++)
        {
            // The dark seam takes the last two pixel rows of each 16-pixel log: 14 and 15 for the
            // first, 62 and 63 for the fourth, which ends at the picture's edge.
            p.Rect(0, (row * 16) + 14, 64, 2, (140, 90, 50));
            // The cut end changes sides from log to log: x is 4 on even rows and 60 on odd ones.
            p.Circle(4 + (row % 2 * 56), (row * 16) + 7, 5, (226, 178, 120));
            p.Circle(4 + (row % 2 * 56), (row * 16) + 7, 2, (160, 105, 60));
        }

        return p.ToPng();
    }

    public static byte[] Planks()
    {
        var p = new Picture(32, 64);
        p.Fill((122, 74, 36));
        // Seams fall at x = 7, 15, 23 and 31, the last column of each 8-pixel plank.
        for (var x = 7; x < 32; x += 8)
        {
            p.Rect(x, 0, 1, 64, (90, 52, 24));
        }

        return p.ToPng();
    }

    public static byte[] Roof()
    {
        var p = new Picture(64, 64);
        p.Fill((181, 71, 58));
        for (var row = 0; row < 8; row++)
        {
            // Odd rows shift by half a tile. Starting at -1 gives them a tile centred on x = 0,
            // whose right half fills the left edge; without it a gap would show there.
            for (var col = -1; col < 5; col++)
            {
                p.Ellipse((col * 16) + (row % 2 * 8) + 8, (row * 8) + 8, 8, 5, (160, 56, 46));
            }
        }

        return p.ToPng();
    }

    /// <summary>A card with one big letter, for the letter objects.</summary>
    public static byte[] Letter(char letter, (byte R, byte G, byte B) colour)
    {
        var p = new Picture(128, 128);
        p.Fill((255, 250, 236));
        p.Rect(6, 6, 116, 116, colour, 0.25);
        p.Text(letter.ToString(), 64, 22, 12, colour);
        return p.ToPng();
    }

    /// <summary>A word card: the word in big letters on a cream card with a coloured border.</summary>
    public static byte[] Word(string word, (byte R, byte G, byte B) colour)
    {
        var p = new Picture(256, 100);
        p.Fill(colour);
        p.Rect(6, 6, 244, 88, (255, 250, 236));
        // Allows six units of width per letter and shrinks long words to fit 220 pixels. Four
        // letters would give 9.2 and are capped at 8, while eight letters give about 4.6.
        p.Text(word, 128, 22, Math.Min(8, 220 / (word.Length * 6.0)), colour);
        return p.ToPng();
    }

    /// <summary>The menu sign for the movie: a film strip with a play mark.</summary>
    public static byte[] MovieSign()
    {
        var p = new Picture(128, 128);
        p.Fill((80, 170, 235));
        p.Rect(14, 30, 100, 64, (40, 40, 48));
        // Seven pairs of holes, from x = 20 to 104; the last ends at 111, inside the strip's right
        // edge at 114.
        for (var x = 20; x < 112; x += 14)
        {
            p.Rect(x, 34, 7, 6, (250, 250, 250));
            p.Rect(x, 84, 7, 6, (250, 250, 250));
        }

        // Three strokes join (54, 48), (54, 76) and (78, 62) into a triangle pointing right.
        p.Line(54, 48, 54, 76, 6, (255, 214, 90));
        p.Line(54, 48, 78, 62, 6, (255, 214, 90));
        p.Line(54, 76, 78, 62, 6, (255, 214, 90));
        p.Text("MOVIE", 64, 104, 3, (255, 255, 255));
        return p.ToPng();
    }

    /// <summary>The menu sign for the model: a frog face.</summary>
    public static byte[] ModelSign()
    {
        var p = new Picture(128, 128);
        p.Fill((96, 196, 124));
        p.Ellipse(64, 62, 40, 30, (93, 187, 99));
        p.Circle(44, 38, 14, (255, 255, 255));
        p.Circle(84, 38, 14, (255, 255, 255));
        p.Circle(46, 40, 6, (43, 43, 43));
        p.Circle(86, 40, 6, (43, 43, 43));
        p.Line(46, 72, 82, 72, 5, (192, 57, 43));
        p.Text("FROG", 64, 104, 3, (255, 255, 255));
        return p.ToPng();
    }

    public static byte[] CloseSign()
    {
        var p = new Picture(64, 64);
        p.Fill((240, 110, 110));
        p.Line(18, 18, 46, 46, 8, (255, 255, 255));
        p.Line(46, 18, 18, 46, 8, (255, 255, 255));
        return p.ToPng();
    }

    private static byte[] Speckled(int size, (byte R, byte G, byte B) baseColour, (byte R, byte G, byte B) speck, int specks, int seed)
    {
        var p = new Picture(size, size);
        p.Fill(baseColour);
        var random = new Random(seed);
        for (var i = 0; i < specks; i++)
        {
            // Four numbers are drawn per speck, in argument order, so changing that order or the
            // count of draws changes the whole pattern. Radii run from 1 to 2 across and 2 to 4
            // down, which makes upright flecks.
            p.Ellipse(random.Next(size), random.Next(size), 1 + random.NextDouble(), 2 + (random.NextDouble() * 2), speck, 0.7);
        }

        return p.ToPng();
    }

    private static byte[] Spotted(int size, (byte R, byte G, byte B) baseColour, (byte R, byte G, byte B) spot, int seed)
    {
        var p = new Picture(size, size);
        p.Fill(baseColour);
        var random = new Random(seed);
        for (var i = 0; i < 9; i++)
        {
            // Spot radii run from 3 up to 7 pixels.
            p.Circle(random.Next(size), random.Next(size), 3 + (random.NextDouble() * 4), spot);
        }

        return p.ToPng();
    }
}
