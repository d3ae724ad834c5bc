using System.Numerics;

namespace Tellumo.Engine;

/// <summary>The geometry and vertex colours of a text mesh, 4 vertices per character.</summary>
public sealed class TextMeshMesh
{
    internal TextMeshMesh(int vertexCount)
    {
        vertices = new Vector3[vertexCount];
        colors32 = new Color32[vertexCount];
    }

    /// <summary>Positions in the text rectangle's space (canvas units, pivot at the origin).</summary>
    public Vector3[] vertices { get; }

    /// <summary>Writable; write, then push with <see cref="TextMeshText.PushVertexColors"/>.</summary>
    public Color32[] colors32 { get; }
}
