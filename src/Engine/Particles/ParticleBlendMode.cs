namespace Tellumo.Engine;

/// <summary>How particles are drawn over the scene: see-through, or adding light (glows, sparks, fireworks).</summary>
public enum ParticleBlendMode
{
    Alpha,
    Additive,
}
