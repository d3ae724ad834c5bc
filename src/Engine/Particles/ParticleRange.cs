// Records opt in with the classic [Serializable] mark, as the object copier and package reader read it; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary>A value picked evenly between <see cref="min"/> and <see cref="max"/> for each new particle.</summary>
[Serializable]
public struct ParticleRange(float min, float max)
{
    public float min = min;
    public float max = max;

    public ParticleRange(float value)
        : this(value, value)
    {
    }

    internal readonly float Pick(ref ParticleRandom random) => min + ((max - min) * random.NextFloat());
}
