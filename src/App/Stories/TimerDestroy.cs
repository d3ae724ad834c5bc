using Tellumo.Engine;

namespace Velmora;

/// <summary>Removes its object a fixed time after it starts.</summary>
public sealed class TimerDestroy : Behaviour
{
    public float time = 8f;

    protected override void Start() => Destroy(gameObject, time);
}
