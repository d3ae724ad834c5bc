using Tellumo.Engine;

namespace Velmora;

/// <summary>A sheet of paper that appears when the story's clip says so.</summary>
public sealed class Pen : Behaviour
{
    public MeshRenderer? paperMeshRenderer;

    public void ShowMoive() => paperMeshRenderer?.enabled = true;

    protected override void Start() => paperMeshRenderer?.enabled = false;
}
