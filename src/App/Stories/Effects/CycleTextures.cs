using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// A texture flip-book on a 3D surface: from its start, the next of <see cref="texs"/> every
/// <see cref="timer"/> seconds, round and round or once through.
/// </summary>
public sealed class CycleTextures : Behaviour
{
    private const string Change = "UpdateTexture";

    public float timer = 0.04f;
    public bool loop = true;

    /// <summary>The pictures; the first is the one the material already shows.</summary>
    public Texture2D[] texs = [];

    public int index;

    [NonSerialized]
    public Material? material;

    /// <summary>Stops the cycle on the picture it shows; it does not start again.</summary>
    public void CancelCycle() => CancelInvoke(Change);

    protected override void Start()
    {
        if (texs.Length == 0)
        {
            Log.Warning($"CycleTextures on '{name}' has no textures to cycle");
            return;
        }

        index = 0;
        material = GetComponent<MeshRenderer>()?.material;
        InvokeRepeating(Change, 0f, timer);
    }

    private void UpdateTexture()
    {
        index++;
        if (index >= texs.Length)
        {
            if (!loop)
            {
                CancelInvoke(Change);
                return;
            }

            index = 0;
        }

        material?.mainTexture = texs[index];
    }
}
