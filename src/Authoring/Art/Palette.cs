namespace Tellumo.Authoring.Art;

/// <summary>The colours every picture of the built-in art is painted from, so the cards look like one book.</summary>
internal static class Palette
{
    public static readonly (byte, byte, byte) Ink = (52, 58, 94);
    public static readonly (byte, byte, byte) White = (255, 255, 255);
    public static readonly (byte, byte, byte) Cream = (255, 250, 236);
    public static readonly (byte, byte, byte) Grass = (120, 200, 110);
    public static readonly (byte, byte, byte) Sun = (255, 200, 72);
    public static readonly (byte, byte, byte) Wood = (176, 112, 70);
    public static readonly (byte, byte, byte) Coral = (255, 122, 107);
    public static readonly (byte, byte, byte) Sky = (126, 200, 240);
    public static readonly (byte, byte, byte) Leaf = (96, 196, 124);
    public static readonly (byte, byte, byte) Grape = (150, 118, 220);
    public static readonly (byte, byte, byte) Grey = (150, 160, 175);
}
