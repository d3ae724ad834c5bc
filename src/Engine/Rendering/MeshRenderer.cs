namespace Tellumo.Engine;

/// <summary>Draws the object's mesh with its material.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> enabledRenderers = [];

    private Material shared = new();

    [NonSerialized]
    private bool ownsMaterial;

    /// <summary>The material as set, which copies of this object share; the renderer draws it.</summary>
    public Material sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: on first use a copy of the shared one, so changing it changes no other object.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                shared = shared.Clone();
                ownsMaterial = true;
            }

            return shared;
        }

        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    public bool castShadows = true;

    /// <summary>The renderers that are enabled on active objects, for the host's drawing.</summary>
    public static IReadOnlyList<MeshRenderer> all => enabledRenderers;

    protected internal override void OnEnable() => enabledRenderers.Add(this);

    protected internal override void OnDisable() => enabledRenderers.Remove(this);

    internal static void Reset() => enabledRenderers.Clear();
}
