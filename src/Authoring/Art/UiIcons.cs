using static Tellumo.Authoring.Art.Palette;

namespace Tellumo.Authoring.Art;

/// <summary>
/// The round icons of the selection screen (menu, close, sound on and sound off) and the glyphs the
/// stage draws on its round close button: home while no story stands on the table, close while one does.
/// </summary>
public static class UiIcons
{
    public const int Size = 96;

    /// <summary>Every icon by its resource path under the built-in resources.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> All { get; } = new Dictionary<string, Func<byte[]>>
    {
        ["UI/Main/Menu"] = Menu,
        ["UI/Main/Close-2"] = Close,
        ["UI/Main/Mute"] = () => Speaker(muted: false),
        ["UI/Main/UnMute"] = () => Speaker(muted: true),
        ["UI/Main/Home"] = Home,
        ["UI/Main/Close"] = CloseGlyph,
    };

    private static Painter Disc((byte, byte, byte) colour)
    {
        var p = new Painter(Size, Size);
        p.Circle(48, 50, 44, (0, 0, 0), 0.18);
        p.Circle(48, 47, 44, colour);
        return p;
    }

    private static byte[] Menu()
    {
        var p = Disc(Sun);
        for (var i = -1; i <= 1; i++)
        {
            p.Line(30, 47 + (i * 13), 66, 47 + (i * 13), 7, Ink);
        }

        return p.pixels;
    }

    private static byte[] Close()
    {
        var p = Disc(Coral);
        p.Line(33, 32, 63, 62, 8, White);
        p.Line(63, 32, 33, 62, 8, White);
        return p.pixels;
    }

    /// <summary>A house with a white door on a transparent ground.</summary>
    private static byte[] Home()
    {
        var p = new Painter(Size, Size);
        p.Line(14, 48, 48, 18, 9, Ink);
        p.Line(48, 18, 82, 48, 9, Ink);
        p.Polygon([(24, 46), (48, 25), (72, 46), (72, 80), (24, 80)], Ink);
        p.RoundedRect(41, 56, 55, 80, 4, White);
        return p.pixels;
    }

    /// <summary>A bold cross on a transparent ground.</summary>
    private static byte[] CloseGlyph()
    {
        var p = new Painter(Size, Size);
        p.Line(24, 24, 72, 72, 13, Ink);
        p.Line(72, 24, 24, 72, 13, Ink);
        return p.pixels;
    }

    private static byte[] Speaker(bool muted)
    {
        var p = Disc(White);
        p.RoundedRect(24, 38, 38, 56, 3, Ink);
        p.Polygon([(34, 40), (52, 26), (52, 68), (34, 54)], Ink);
        if (muted)
        {
            p.Line(60, 36, 76, 58, 6, Coral);
            p.Line(76, 36, 60, 58, 6, Coral);
        }
        else
        {
            p.Line(60, 38, 64, 47, 5, Ink);
            p.Line(64, 47, 60, 56, 5, Ink);
            p.Line(68, 30, 75, 47, 5, Ink);
            p.Line(75, 47, 68, 64, 5, Ink);
        }

        return p.pixels;
    }
}
