namespace Tellumo.Engine;

/// <summary>Draws the object's mesh with its material.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> enabledRenderers = [];

    public Material material = new();

    public bool castShadows = true;

    /// <summary>The renderers that are enabled on active objects, for the host's drawing.</summary>
    public static IReadOnlyList<MeshRenderer> all => enabledRenderers;

    protected internal override void OnEnable() => enabledRenderers.Add(this);

    protected internal override void OnDisable() => enabledRenderers.Remove(this);

    internal static void Reset() => enabledRenderers.Clear();
}
