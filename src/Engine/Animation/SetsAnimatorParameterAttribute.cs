namespace Tellumo.Engine;

/// <summary>
/// Declares that a story component sets this animator parameter (the step protocol's "Next", a scene
/// script's "Result"), so the story check knows a state waiting on it can be left.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class SetsAnimatorParameterAttribute(string parameter) : Attribute
{
    public string parameter { get; } = parameter;
}
