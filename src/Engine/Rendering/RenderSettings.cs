namespace Tellumo.Engine;

/// <summary>Scene-wide drawing settings.</summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Weight (0..1) of the main camera's colour grading, driven by story scripts.</summary>
    public static float colorGradingWeight { get; set; }

    /// <summary>The lookup strip of that grading (see <see cref="ColorGradingEffect.lookupTexture"/>); none for the renderer's own grade.</summary>
    public static Media.Texture2D? colorGradingLookup { get; set; }

    internal static void Reset()
    {
        ambientLight = new Color(0.35f, 0.35f, 0.4f);
        colorGradingWeight = 0f;
        colorGradingLookup = null;
    }
}
