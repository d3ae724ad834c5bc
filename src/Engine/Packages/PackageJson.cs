using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tellumo.Engine;

/// <summary>Strict reading of package files: unknown keys and misspelt enum names are errors, not silently dropped.</summary>
internal static class PackageJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The record, or null with a readable reason in <paramref name="error"/>.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> json, string what, out string? error)
        where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Options);
            error = value is null ? $"{what}: the file is null" : null;
            return value;
        }
        catch (JsonException e)
        {
            error = $"{what}: {e.Message}";
            return null;
        }
    }
}
