namespace Tellumo.Engine;

/// <summary>Local particles move with their emitter; world particles stay where they were emitted, so a moving emitter leaves a trail.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
