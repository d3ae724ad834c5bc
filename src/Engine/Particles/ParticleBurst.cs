// Records opt in with the classic [Serializable] mark, as the object copier and package reader read it; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary><see cref="count"/> particles at once when the emitter's cycle reaches <see cref="time"/> seconds.</summary>
[Serializable]
public struct ParticleBurst(float time, int count)
{
    public float time = time;
    public int count = count;
}
