namespace Tellumo.Engine;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
    Quad,
}

/// <summary>The shape a <see cref="MeshRenderer"/> draws: a primitive, or a model asset loaded from a glTF/glb file.</summary>
public sealed class MeshFilter : Behaviour
{
    public PrimitiveType primitive = PrimitiveType.Cube;

    /// <summary>A model asset; when set it replaces the primitive.</summary>
    public object? model;
}
