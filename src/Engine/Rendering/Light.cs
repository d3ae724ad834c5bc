namespace Tellumo.Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/// <summary>A light of the 3D scene; the scene's ambient light is <see cref="RenderSettings.ambientLight"/>.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> enabledLights = [];

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>Reach of point and spot lights, in metres.</summary>
    public float range = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float spotAngle = 30f;

    public static IReadOnlyList<Light> all => enabledLights;

    protected internal override void OnEnable() => enabledLights.Add(this);

    protected internal override void OnDisable() => enabledLights.Remove(this);

    internal static void Reset() => enabledLights.Clear();
}
