using System.Text.Json.Serialization;

namespace Tellumo.Engine;

/// <summary>A state of a controller: plays one clip at a speed and leaves through its transitions.</summary>
public sealed class AnimatorState
{
    public required string name { get; init; }

    /// <summary>The clip asset's name in the package; a state without a clip just waits.</summary>
    [JsonPropertyName("clip")]
    public string? clipName { get; init; }

    public float speed { get; init; } = 1f;

    public AnimatorStateTransition[] transitions { get; init; } = [];

    [JsonIgnore]
    public AnimationClip? clip { get; internal set; }
}
