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

    public Material Clone() => (Material)MemberwiseClone();
}
