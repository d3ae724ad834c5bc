namespace Tellumo.Engine;

/// <summary>A way of drawing a surface that the renderer offers, with the named properties a material may give it.</summary>
public sealed class Shader
{
    public const string StandardName = "Standard";
    public const string DepthMaskName = "DepthMask";
    public const string ShadowCatcherName = "Custom/ARShadow";
    public const string EmissiveFadeName = "Custom/EmisOp";
    public const string SelfIlluminatedName = "Legacy Shaders/Self-Illumin/Diffuse";
    public const string FlowLightName = "UI/FlowLight";

    private static readonly Shader[] builtIn =
    [
        new(StandardName, "_Color", "_MainTex"),

        // Writes only depth, hiding what lies behind it.
        new(DepthMaskName),

        // Only catches shadows, so it shows nothing of its own.
        new(ShadowCatcherName),

        // The surface plus the glow of "_EmisMap", faded out by "_OpacityValue" (1 opaque, 0 gone).
        new(EmissiveFadeName, "_Color", "_MainTex", "_EmisMap", "_OpacityValue"),

        // Lit by nothing: the texture at full brightness.
        new(SelfIlluminatedName, "_Color", "_MainTex"),

        // Two slanted bands of light sweeping over an interface image; the rates map the sprite's part of its texture to 0..1.
        new(FlowLightName, "_MainTex", "_FlowlightColor", "_Power", "_MoveSpeed", "_LargeWidth", "_LittleWidth", "_SkewRadio", "_Lengthlitandlar", "_MoveTime", "_WidthRate", "_HeightRate", "_XOffset", "_YOffset"),
    ];

    private static readonly List<Shader> available = [.. builtIn];

    private readonly HashSet<string> properties;

    private Shader(string name, params string[] properties)
    {
        this.name = name;
        this.properties = [.. properties];
    }

    public string name { get; }

    public static Shader standard => builtIn[0];

    /// <summary>The renderer's shader of that name, or null when it has none.</summary>
    public static Shader? Find(string name)
    {
        foreach (var shader in available)
        {
            if (shader.name == name)
            {
                return shader;
            }
        }

        return null;
    }

    public bool HasProperty(string propertyName) => properties.Contains(propertyName);

    public override string ToString() => name;

    /// <summary>Takes a shader out of <see cref="Find"/> until the next reset, as a build that lacks it would be.</summary>
    internal static void Withdraw(string name) => available.RemoveAll(s => s.name == name);

    internal static void Reset()
    {
        available.Clear();
        available.AddRange(builtIn);
    }
}
