using Tellumo.Engine;

namespace Velmora;

/// <summary>Turns its object's surface into a depth-only mask, so real surfaces hide virtual objects behind them.</summary>
public sealed class DepthMask : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && Shader.Find(Shader.DepthMaskName) is { } mask)
        {
            renderer.material.shader = mask;
        }
    }
}
