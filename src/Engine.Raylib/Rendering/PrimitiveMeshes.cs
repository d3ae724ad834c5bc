using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Generated meshes for the primitives, made once. Sizes follow the usual unit primitives: a 1 m cube, a
/// sphere of 1 m diameter, a cylinder and capsule 2 m tall and 1 m wide centred on the origin, a 10 m
/// floor plane facing up and a 1 m quad facing +z (towards a camera looking along -z).
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveType, (Mesh Mesh, Matrix4x4 Local)[]> parts = [];
    private readonly List<Mesh> owned = [];

    /// <summary>The meshes of a primitive, each with its placement inside the primitive (row-vector).</summary>
    public IReadOnlyList<(Mesh Mesh, Matrix4x4 Local)> Get(PrimitiveType type)
    {
        if (!parts.TryGetValue(type, out var list))
        {
            parts[type] = list = Build(type);
        }

        return list;
    }

    public void Dispose()
    {
        foreach (var mesh in owned)
        {
            UnloadMesh(mesh);
        }

        owned.Clear();
        parts.Clear();
    }

    private (Mesh, Matrix4x4)[] Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => [(Own(GenMeshCube(1f, 1f, 1f)), Matrix4x4.Identity)],
        PrimitiveType.Sphere => [(Own(GenMeshSphere(0.5f, 24, 32)), Matrix4x4.Identity)],
        PrimitiveType.Cylinder => [(Own(GenMeshCylinder(0.5f, 2f, 32)), Matrix4x4.CreateTranslation(0f, -1f, 0f))],
        PrimitiveType.Plane => [(Own(GenMeshPlane(10f, 10f, 1, 1)), Matrix4x4.Identity)],
        PrimitiveType.Quad => [(Own(GenMeshPlane(1f, 1f, 1, 1)), Matrix4x4.CreateRotationX(MathF.PI / 2f))],
        PrimitiveType.Capsule => BuildCapsule(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private (Mesh, Matrix4x4)[] BuildCapsule()
    {
        var sphere = Get(PrimitiveType.Sphere)[0].Mesh;
        var body = Own(GenMeshCylinder(0.5f, 1f, 32));
        return
        [
            (body, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    private Mesh Own(Mesh mesh)
    {
        owned.Add(mesh);
        return mesh;
    }
}
