using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// How a surface looks: a shader, a colour, an optional texture with its offset and scale, whether light
/// shades it, and the named properties its shader reads ("_MainTex" and "_Color" are the texture and colour).
/// </summary>
public sealed class Material
{
    private const string MainTextureProperty = "_MainTex";
    private const string ColorProperty = "_Color";

    private Dictionary<string, float> floats = [];
    private Dictionary<string, Color> colors = [];
    private Dictionary<string, object?> textures = [];

    public Material()
    {
    }

    public Material(Shader shader) => this.shader = shader;

    public string name = "Material";
    public Color color = Color.white;

    /// <summary>A texture asset (set by the package or resource loader); the renderer draws it tinted by <see cref="color"/>.</summary>
    public object? mainTexture;

    /// <summary>Where the texture starts, in texture widths and heights (texture coordinates times scale plus offset).</summary>
    public Vector2 mainTextureOffset;

    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Unlit surfaces keep their colour whatever the lights do (screens, glows, overlays).</summary>
    public bool unlit;

    public Shader shader = Shader.standard;

    /// <summary>Whether the material's shader reads a property of that name.</summary>
    public bool HasProperty(string propertyName) => shader.HasProperty(propertyName);

    public void SetFloat(string propertyName, float value) => floats[propertyName] = value;

    /// <summary>The value set for that name, 0 when none was.</summary>
    public float GetFloat(string propertyName) => floats.GetValueOrDefault(propertyName);

    public void SetColor(string propertyName, Color value)
    {
        if (propertyName == ColorProperty)
        {
            color = value;
        }
        else
        {
            colors[propertyName] = value;
        }
    }

    /// <summary>The colour set for that name, clear black when none was.</summary>
    public Color GetColor(string propertyName) => propertyName == ColorProperty ? color : colors.GetValueOrDefault(propertyName);

    public void SetTexture(string propertyName, object? texture)
    {
        if (propertyName == MainTextureProperty)
        {
            mainTexture = texture;
        }
        else
        {
            textures[propertyName] = texture;
        }
    }

    public object? GetTexture(string propertyName) => propertyName == MainTextureProperty ? mainTexture : textures.GetValueOrDefault(propertyName);

    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = new Dictionary<string, float>(floats);
        copy.colors = new Dictionary<string, Color>(colors);
        copy.textures = new Dictionary<string, object?>(textures);
        return copy;
    }
}
