using Tellumo.Engine;

namespace Velmora;

/// <summary>Turns its object's surface into one that only receives shadows.</summary>
public sealed class Shadow : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && Shader.Find(Shader.ShadowCatcherName) is { } catcher)
        {
            renderer.material.shader = catcher;
        }
    }
}
