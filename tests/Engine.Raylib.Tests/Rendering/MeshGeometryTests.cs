/*
 * Checks generated spheres, cylinders and cubes for valid indices, unit normals, vertical extent,
 * winding and vertex sharing. The theory runs one set of checks over the Shapes table, whose last
 * two columns give the expected lowest and highest Y.
 */
using System.Numerics;
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

public class MeshGeometryTests
{
    public static TheoryData<string, MeshGeometry, float, float> Shapes => new()
    {
        { "coarse sphere", MeshGeometry.Sphere(0.5f, 10, 14), -0.5f, 0.5f },
        { "fine sphere", MeshGeometry.Sphere(0.5f, 24, 32), -0.5f, 0.5f },
        { "cylinder", MeshGeometry.Cylinder(0.5f, 2f, 14), 0f, 2f },
        { "cube", MeshGeometry.Cube(), -0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwardsSoBackFaceCullingKeepsIt(string name, MeshGeometry mesh, float bottom, float top)
    {
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(bottom, mesh.Positions.Min(p => p.Y), 3);
        Assert.Equal(top, mesh.Positions.Max(p => p.Y), 3);

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product of two edges follows the winding, so its direction shows which
            // side is the front.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.Length() < 1e-7f)
            {
                // The rows at a sphere's poles meet in one point.
                continue;
            }

            var shading = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // The summed vertex normals serve as the outward direction, and a positive dot product
            // means that the winding agrees with them.
            Assert.True(Vector3.Dot(face, shading) > 0f, $"{name}: triangle {t / 3} winds inwards");
        }
    }

    [Fact]
    public void RoundMeshesShareTheirVertices()
    {
        var sphere = MeshGeometry.Sphere(0.5f, 24, 32);
        // A sphere of 24 by 32 cells needs 25 rows of 33 vertices, 825 in all. Two triangles per
        // cell would give 24 * 32 * 6 = 4608 indices, above the 5 * 825 = 4125 bound, while
        // unshared vertices would give just one index each.
        Assert.Equal(25 * 33, sphere.Positions.Length);
        Assert.True(sphere.Indices.Length > 5 * sphere.Positions.Length);
    }
}
