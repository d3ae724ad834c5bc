namespace Tellumo.Engine;

/// <summary>How a surface looks: a colour, an optional texture, and whether light shades it.</summary>
public sealed class Material
{
    public string name = "Material";
    public Color color = Color.white;

    /// <summary>A texture asset (set by the package or resource loader); the renderer draws it tinted by <see cref="color"/>.</summary>
    public object? mainTexture;

    /// <summary>Unlit surfaces keep their colour whatever the lights do (screens, glows, overlays).</summary>
    public bool unlit;

    /// <summary>How the surface is drawn: "Standard"; "DepthMask" writes only depth, hiding what lies behind it; "Custom/ARShadow" only catches shadows, so it shows nothing of its own.</summary>
    public string shader = StandardShader;

    public const string StandardShader = "Standard";
    public const string DepthMaskShader = "DepthMask";
    public const string ShadowCatcherShader = "Custom/ARShadow";

    public Material Clone() => (Material)MemberwiseClone();
}
