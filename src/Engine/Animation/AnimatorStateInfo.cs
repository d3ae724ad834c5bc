namespace Tellumo.Engine;

/// <summary>Where an animator's state machine is: the state, and its time as passes of the clip (1 = one full pass).</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length)
{
    public bool IsName(string stateName) => name == stateName;
}
