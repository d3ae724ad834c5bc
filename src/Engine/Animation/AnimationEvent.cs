using System.Text.Json.Serialization;

namespace Tellumo.Engine;

/// <summary>A call by method name at a time of a clip, with at most one argument.</summary>
public sealed class AnimationEvent
{
    public required float time { get; init; }

    public required string method { get; init; }

    [JsonPropertyName("string")]
    public string? stringParameter { get; init; }

    [JsonPropertyName("int")]
    public int? intParameter { get; init; }

    [JsonPropertyName("float")]
    public float? floatParameter { get; init; }

    /// <summary>The value handed to the receiving method; null for an event without an argument.</summary>
    [JsonIgnore]
    public object? argument => (object?)stringParameter ?? (object?)intParameter ?? floatParameter;

    internal int argumentCount => (stringParameter is null ? 0 : 1) + (intParameter is null ? 0 : 1) + (floatParameter is null ? 0 : 1);
}
