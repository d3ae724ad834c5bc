using System.Numerics;

namespace Tellumo.Engine;

/// <summary>One live particle. Position and velocity are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;

    /// <summary>The size now: the start size times the size over life.</summary>
    public float size;

    /// <summary>Degrees about the line of sight.</summary>
    public float rotation;
    public float rotationSpeed;

    /// <summary>The colour now: the start colour times the colour over life.</summary>
    public Color color;
}
