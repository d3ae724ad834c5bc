using System.Numerics;

namespace Tellumo.Engine;

/// <summary>A small seedable generator (xorshift32), so the same seed gives the same particles on every run.</summary>
public struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed)
    {
        // Spread the seed so neighbouring seeds start far apart; xorshift must never hold 0.
        var mixed = (uint)seed * 2654435761u;
        state = mixed == 0 ? 0x9E3779B9u : mixed;
    }

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public Vector3 OnUnitSphere()
    {
        var z = (NextFloat() * 2f) - 1f;
        var angle = NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
