using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>A water flip-book on a 3D surface: from its start, the next of <see cref="texs"/> every 0.04 seconds, round and round.</summary>
public sealed class SeaSurface : Behaviour
{
    private const string Change = "UpdateTexture";

    /// <summary>The pictures; the first is the one the material already shows.</summary>
    public Texture2D[] texs = [];

    public int index;

    [NonSerialized]
    public Material? material;

    protected override void Start()
    {
        if (texs.Length == 0)
        {
            Log.Warning($"SeaSurface on '{name}' has no textures to cycle");
            return;
        }

        index = 0;
        material = GetComponent<MeshRenderer>()?.material;
        InvokeRepeating(Change, 0f, 0.04f);
    }

    private void UpdateTexture()
    {
        index++;
        if (index >= texs.Length)
        {
            index = 0;
        }

        material?.mainTexture = texs[index];
    }
}
