using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Generated meshes for the primitives, made once. Sizes follow the usual unit primitives: a 1 m cube, a
/// sphere of 1 m diameter, a cylinder and capsule 2 m tall and 1 m wide centred on the origin, a 10 m
/// floor plane facing up and a 1 m quad facing +z (towards a camera looking along -z).
/// </summary>
public sealed unsafe class PrimitiveMeshes : IDisposable
{
    // Round primitives come in three tessellations, picked by how large they appear: a small sphere looks
    // just as round with a tenth of the triangles, and on software rendering triangles are what costs.
    private static readonly (float MaxPixels, int Rings, int Slices)[] levels = [(48f, 10, 14), (160f, 16, 24), (float.MaxValue, 24, 32)];

    private readonly Dictionary<(PrimitiveType, int), (Mesh Mesh, Matrix4x4 Local)[]> parts = [];
    private readonly List<Mesh> owned = [];

    /// <summary>
    /// The meshes of a primitive, each with its placement inside the primitive (row-vector), tessellated for an
    /// object about <paramref name="screenPixels"/> across on screen.
    /// </summary>
    public IReadOnlyList<(Mesh Mesh, Matrix4x4 Local)> Get(PrimitiveType type, float screenPixels = float.MaxValue)
    {
        var level = IsRound(type) ? Array.FindIndex(levels, l => screenPixels <= l.MaxPixels) : 0;
        if (!parts.TryGetValue((type, level), out var list))
        {
            parts[(type, level)] = list = Build(type, level);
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

    private static bool IsRound(PrimitiveType type) => type is PrimitiveType.Sphere or PrimitiveType.Cylinder or PrimitiveType.Capsule;

    private (Mesh, Matrix4x4)[] Build(PrimitiveType type, int level) => type switch
    {
        PrimitiveType.Cube => [(Own(Upload(MeshGeometry.Cube())), Matrix4x4.Identity)],
        PrimitiveType.Sphere => [(Own(Upload(MeshGeometry.Sphere(0.5f, levels[level].Rings, levels[level].Slices))), Matrix4x4.Identity)],
        PrimitiveType.Cylinder => [(Own(Upload(MeshGeometry.Cylinder(0.5f, 2f, levels[level].Slices))), Matrix4x4.CreateTranslation(0f, -1f, 0f))],
        PrimitiveType.Plane => [(Own(GenMeshPlane(10f, 10f, 1, 1)), Matrix4x4.Identity)],
        PrimitiveType.Quad => [(Own(GenMeshPlane(1f, 1f, 1, 1)), Matrix4x4.CreateRotationX(MathF.PI / 2f))],
        PrimitiveType.Capsule => BuildCapsule(level),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private (Mesh, Matrix4x4)[] BuildCapsule(int level)
    {
        var sphere = Get(PrimitiveType.Sphere, levels[level].MaxPixels)[0].Mesh;
        var body = Own(Upload(MeshGeometry.Cylinder(0.5f, 1f, levels[level].Slices)));
        return
        [
            (body, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    private static Mesh Upload(MeshGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.Indices.Length / 3)
        {
            Vertices = Copy<Vector3, float>(geometry.Positions),
            Normals = Copy<Vector3, float>(geometry.Normals),
            TexCoords = Copy<Vector2, float>(geometry.TexCoords),
            Indices = Copy<ushort, ushort>(geometry.Indices),
        };
        UploadMesh(ref mesh, false);
        return mesh;
    }

    // Raylib frees mesh arrays itself on unload, so they live in its allocator.
    private static TOut* Copy<TIn, TOut>(TIn[] source)
        where TIn : unmanaged
        where TOut : unmanaged
    {
        var bytes = source.Length * sizeof(TIn);
        var target = MemAlloc((uint)bytes);
        fixed (TIn* from = source)
        {
            Buffer.MemoryCopy(from, target, bytes, bytes);
        }

        return (TOut*)target;
    }

    private Mesh Own(Mesh mesh)
    {
        owned.Add(mesh);
        return mesh;
    }
}
