namespace Tellumo.Engine.Raylib;

/// <summary>
/// Which pixel size a glyph atlas is rasterised at for text of a given size. Small text gets an atlas of its
/// own whole pixel size and is drawn at that size, texel for pixel, so it stays sharp; large text shares an
/// atlas a little larger than itself and is scaled down from it, which keeps edges smooth.
/// </summary>
public static class FontSizeBuckets
{
    /// <summary>Up to this size text is drawn at its rounded size from an atlas of exactly that size.</summary>
    public const int ExactUpTo = 48;

    /// <summary>Above <see cref="ExactUpTo"/> atlases come in steps of this many pixels.</summary>
    public const int Step = 8;

    /// <summary>The largest atlas; bigger text is scaled up from it.</summary>
    public const int Largest = 256;

    /// <summary>The atlas size for text of pixel size <paramref name="size"/>.</summary>
    public static int Bucket(float size)
    {
        var rounded = (int)MathF.Round(Math.Clamp(size, 1f, Largest));
        return rounded <= ExactUpTo ? Math.Max(1, rounded) : Math.Min(Largest, (rounded + Step - 1) / Step * Step);
    }

    /// <summary>The size glyphs are drawn at: the atlas size itself for small text, the asked size otherwise.</summary>
    public static float DrawSize(float size) => Bucket(size) <= ExactUpTo ? Bucket(size) : size;
}
