using System.Numerics;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Indexed triangle lists for the primitives the renderer builds itself. Shared vertices let the rasteriser shade each vertex once
/// instead of once per triangle corner (on software rendering, vertex work of round meshes was a third of a frame).
/// Triangles wind counter-clockwise seen from outside.
/// </summary>
public sealed record MeshGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices)
{
    /// <summary>A sphere of <paramref name="radius"/> around the origin, poles on the y axis.</summary>
    public static MeshGeometry Sphere(float radius, int rings, int slices)
    {
        var builder = new Builder();
        for (var ring = 0; ring <= rings; ring++)
        {
            var theta = MathF.PI * ring / rings;
            for (var slice = 0; slice <= slices; slice++)
            {
                var phi = 2f * MathF.PI * slice / slices;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                builder.Vertex(normal * radius, normal, new Vector2(slice / (float)slices, ring / (float)rings));
            }
        }

        builder.Grid(0, rings, slices);
        return builder.Build();
    }

    /// <summary>
    /// A unit cube around the origin whose every face shows its whole picture upright and unmirrored when seen
    /// from outside: texture rows run from the top of a side down (row 0 at v = 0, as the uploads hold them);
    /// the top face's upper edge lies towards -z, the far side for a camera in front.
    /// </summary>
    public static MeshGeometry Cube()
    {
        (Vector3 Normal, Vector3 Right, Vector3 Up)[] faces =
        [
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        ];
        var builder = new Builder();
        foreach (var (normal, right, up) in faces)
        {
            var first = builder.Vertex((normal - right + up) * 0.5f, normal, new Vector2(0f, 0f));
            builder.Vertex((normal + right + up) * 0.5f, normal, new Vector2(1f, 0f));
            builder.Vertex((normal - right - up) * 0.5f, normal, new Vector2(0f, 1f));
            builder.Vertex((normal + right - up) * 0.5f, normal, new Vector2(1f, 1f));
            builder.Grid(first, 1, 1);
        }

        return builder.Build();
    }

    /// <summary>A capped cylinder of <paramref name="radius"/> standing on the origin, <paramref name="height"/> tall along y.</summary>
    public static MeshGeometry Cylinder(float radius, float height, int slices)
    {
        var builder = new Builder();
        foreach (var y in new[] { height, 0f })
        {
            for (var slice = 0; slice <= slices; slice++)
            {
                var phi = 2f * MathF.PI * slice / slices;
                var normal = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
                builder.Vertex(new Vector3(normal.X * radius, y, normal.Z * radius), normal, new Vector2(slice / (float)slices, y > 0f ? 0f : 1f));
            }
        }

        builder.Grid(0, 1, slices);
        builder.Cap(radius, height, slices, up: true);
        builder.Cap(radius, 0f, slices, up: false);
        return builder.Build();
    }

    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> texCoords = [];
        private readonly List<ushort> indices = [];

        public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
        {
            positions.Add(position);
            normals.Add(normal);
            texCoords.Add(texCoord);
            return positions.Count - 1;
        }

        /// <summary>Quads between consecutive rows of (slices + 1) vertices, rows running from top to bottom.</summary>
        public void Grid(int first, int rows, int slices)
        {
            for (var row = 0; row < rows; row++)
            {
                for (var slice = 0; slice < slices; slice++)
                {
                    var a = first + (row * (slices + 1)) + slice;
                    var b = a + slices + 1;
                    Triangle(a, b, a + 1);
                    Triangle(a + 1, b, b + 1);
                }
            }
        }

        public void Cap(float radius, float y, int slices, bool up)
        {
            var normal = up ? Vector3.UnitY : -Vector3.UnitY;
            var centre = Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
            for (var slice = 0; slice <= slices; slice++)
            {
                var phi = 2f * MathF.PI * slice / slices;
                var (sin, cos) = MathF.SinCos(phi);
                Vertex(new Vector3(sin * radius, y, cos * radius), normal, new Vector2(0.5f + (sin * 0.5f), 0.5f + (cos * 0.5f)));
            }

            for (var slice = 0; slice < slices; slice++)
            {
                var a = centre + 1 + slice;
                if (up)
                {
                    Triangle(centre, a, a + 1);
                }
                else
                {
                    Triangle(centre, a + 1, a);
                }
            }
        }

        public MeshGeometry Build()
        {
            if (positions.Count > ushort.MaxValue + 1)
            {
                throw new InvalidOperationException($"A mesh of {positions.Count} vertices does not fit 16-bit indices.");
            }

            return new MeshGeometry([.. positions], [.. normals], [.. texCoords], [.. indices]);
        }

        private void Triangle(int a, int b, int c)
        {
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }
    }
}
