namespace Tellumo.Engine;

/// <summary>A colour with 8-bit channels, as vertex colours are stored.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static Color32 From(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public Color ToColor() => Color.FromBytes(r, g, b, a);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
