namespace Tellumo.Engine;

/// <summary>The glyph metrics layout uses: headless proportions until the host installs its loaded fonts' metrics.</summary>
public static class FontMetrics
{
    private static IFontMetrics currentValue = HeadlessFontMetrics.instance;

    public static IFontMetrics current
    {
        get => currentValue;
        set => currentValue = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Reset() => currentValue = HeadlessFontMetrics.instance;
}
