namespace Tellumo.Engine;

/// <summary>What happens once an emitter has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Destroys the emitter's game object, so one-shot effects clean up after themselves.</summary>
    Destroy,
}
