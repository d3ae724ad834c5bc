/*
 * Holds a clip's data and turns JSON into a clip that is ready to play. FromJson parses, then
 * Validate checks length, curves and events, collecting all the problems it meets instead of
 * stopping at the first. Validation also prepares the curves for sampling, so a clip built without
 * it has no usable key values.
 */
namespace Tellumo.Engine;

/// <summary>Keyframe curves and method-call events over a length of time. Read from a package's "*.clip.json" file.</summary>
public sealed class AnimationClip
{
    /// <summary>Seconds.</summary>
    public required float length { get; init; }

    public bool loop { get; init; }

    public AnimationCurve[] curves { get; init; } = [];

    public AnimationEvent[] events { get; init; } = [];

    /// <summary>Reads a clip; null with every problem in <paramref name="errors"/>.</summary>
    public static AnimationClip? FromJson(ReadOnlySpan<byte> json, string assetName, List<string> errors)
    {
        var clip = PackageJson.Read<AnimationClip>(json, assetName, out var error);
        if (clip is null)
        {
            errors.Add(error!);
            return null;
        }

        // The list may already hold errors from other assets; only a rise in the count rejects
        // this clip.
        var before = errors.Count;
        clip.Validate(assetName, errors);
        return errors.Count == before ? clip : null;
    }

    private void Validate(string assetName, List<string> errors)
    {
        if (!float.IsFinite(length) || length < 0f)
        {
            errors.Add($"{assetName}: length must be a number of seconds, 0 or more");
        }

        foreach (var curve in curves)
        {
            // Also converts each key's JSON value into the floats that AnimationCurve.Sample
            // reads.
            curve.Validate(assetName, errors);
        }

        foreach (var e in events)
        {
            // An event exactly at 0 or at the clip's length is accepted.
            if (!float.IsFinite(e.time) || e.time < 0f || e.time > length)
            {
                errors.Add($"{assetName}: event '{e.method}' at {e.time} lies outside the clip (0 to {length})");
            }

            if (string.IsNullOrWhiteSpace(e.method))
            {
                errors.Add($"{assetName}: an event at {e.time} names no method");
            }

            if (e.argumentCount > 1)
            {
                errors.Add($"{assetName}: event '{e.method}' at {e.time} has more than one argument");
            }
        }
    }

    /// <summary>The events in time order, as they are fired.</summary>
    internal AnimationEvent[] sortedEvents => sorted ??= [.. events.OrderBy(e => e.time)];

    /// <summary>
    /// Built on first use and kept. The sort is stable, so events at the same time stay in file
    /// order.
    /// </summary>
    private AnimationEvent[]? sorted;
}
