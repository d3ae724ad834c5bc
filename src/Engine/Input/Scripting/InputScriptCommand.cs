using System.Numerics;

namespace Tellumo.Engine;

public enum InputScriptAction
{
    Tap,
    Drag,
    TapUi,
    Key,
    Type,
    Screenshot,
    Quit,
}

/// <summary>
/// One timed line of an input script. Points are window pixels with the origin at the top left, as
/// screenshots and image viewers show them.
/// </summary>
public sealed record InputScriptCommand(int line, double time, InputScriptAction action)
{
    public Vector2 from { get; init; }

    public Vector2 to { get; init; }

    /// <summary>Seconds a drag takes from press to release.</summary>
    public double duration { get; init; }

    public KeyCode key { get; init; }

    /// <summary>The element name or label of tap-ui, the text of type, the file of screenshot.</summary>
    public string text { get; init; } = "";
}
