using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tellumo.Engine;

public enum AnimatorControllerParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}

/// <summary>A named parameter of a controller and the value an animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    public required string name { get; init; }

    public required AnimatorControllerParameterType type { get; init; }

    /// <summary>The start value: a bool for bools and triggers, a number for ints and floats; absent means false or 0.</summary>
    [JsonPropertyName("default")]
    public JsonElement defaultValue { get; init; }

    internal bool defaultBool => defaultValue.ValueKind == JsonValueKind.True;

    internal float defaultNumber => defaultValue.ValueKind == JsonValueKind.Number ? defaultValue.GetSingle() : 0f;
}
