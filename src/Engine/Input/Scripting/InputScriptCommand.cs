using System.Numerics;

namespace Tellumo.Engine;

public enum InputScriptAction
{
    Tap,
    Drag,
    Pinch,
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

    /// <summary>How far apart a pinch's two fingers are as it starts and as it ends, in pixels.</summary>
    public float apartFrom { get; init; }

    public float apartTo { get; init; }

    /// <summary>Seconds a drag or pinch takes from press to release.</summary>
    public double duration { get; init; }

    public KeyCode key { get; init; }

    /// <summary>The element name or label of tap-ui, the text of type, the file of screenshot.</summary>
    public string text { get; init; } = "";
}
