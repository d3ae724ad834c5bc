using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tellumo.Engine;

/// <summary>A value at a time. The value is a number, a bool, an array of numbers, or an "#RRGGBB[AA]" colour.</summary>
public sealed class Keyframe
{
    public required float time { get; init; }

    public required JsonElement value { get; init; }

    [JsonIgnore]
    internal float[] values { get; set; } = [];
}

/// <summary>
/// Keyframes on one property of an object below the animator: "localPosition", "localEulerAngles",
/// "localScale" (3 values), "localRotation" (a quaternion, 4 values), "active" (a bool, stepped),
/// "material.color" (3 or 4 values), "Component.field" (a float or colour field of a registered component,
/// such as "Light.intensity", "Light.range" or "Light.color") or "Component.enabled" (a bool, stepped).
/// Values between keys are interpolated linearly.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The target object's path below the animator's object, names joined by '/'; empty for the object itself.</summary>
    public string path { get; init; } = "";

    public required string property { get; init; }

    public required Keyframe[] keys { get; init; }

    internal int width => property switch
    {
        "localPosition" or "localEulerAngles" or "localScale" => 3,
        "localRotation" => 4,
        _ when isColor => 4,
        _ => 1,
    };

    internal bool isStepped => property == "active" || property.EndsWith(".enabled", StringComparison.Ordinal);

    private bool isColor => property == "material.color" || CurveBinding.ComponentField(property)?.FieldType == typeof(Color);

    /// <summary>The value at <paramref name="time"/>, written into <paramref name="result"/> (width values).</summary>
    internal void Sample(float time, Span<float> result)
    {
        var last = keys.Length - 1;
        if (time <= keys[0].time || last == 0)
        {
            keys[0].values.CopyTo(result);
            return;
        }

        if (time >= keys[last].time)
        {
            keys[last].values.CopyTo(result);
            return;
        }

        var i = 1;
        while (keys[i].time < time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        if (isStepped)
        {
            (time >= b.time ? b : a).values.CopyTo(result);
            return;
        }

        var t = (time - a.time) / (b.time - a.time);
        for (var c = 0; c < result.Length; c++)
        {
            result[c] = a.values[c] + ((b.values[c] - a.values[c]) * t);
        }
    }

    internal void Validate(string where, List<string> errors)
    {
        if (keys.Length == 0)
        {
            errors.Add($"{where}: curve '{path}' {property} has no keys");
            return;
        }

        var dot = property.IndexOf('.');
        var known = property is "localPosition" or "localEulerAngles" or "localScale" or "localRotation" or "active"
            || (dot > 0 && dot < property.Length - 1 && property.IndexOf('.', dot + 1) < 0);
        if (!known)
        {
            errors.Add($"{where}: curve property '{property}' is not a known property");
        }

        for (var k = 0; k < keys.Length; k++)
        {
            if (k > 0 && keys[k].time < keys[k - 1].time)
            {
                errors.Add($"{where}: curve '{path}' {property}: key times must not decrease");
            }

            var values = ReadValues(keys[k].value);
            if (values is null || (values.Length != width && !(isColor && values.Length == 3)))
            {
                errors.Add($"{where}: curve '{path}' {property}: key {k} needs {width} value(s)");
                continue;
            }

            keys[k].values = values.Length == width ? values : [.. values, 1f];
        }
    }

    private static float[]? ReadValues(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return [value.GetSingle()];
            case JsonValueKind.True:
                return [1f];
            case JsonValueKind.False:
                return [0f];
            case JsonValueKind.String:
                return Color.TryParseHtml(value.GetString(), out var c) ? [c.r, c.g, c.b, c.a] : null;
            case JsonValueKind.Array:
                var result = new float[value.GetArrayLength()];
                var i = 0;
                foreach (var item in value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number)
                    {
                        return null;
                    }

                    result[i++] = item.GetSingle();
                }

                return result;
            default:
                return null;
        }
    }
}
