using System.Text.Json;

namespace Tellumo.Engine;

/// <summary>
/// Reads JSON into plain records by member name: public fields and settable properties, matched
/// case-sensitively. Absent keys keep the values the record's constructor gave them; unknown keys are
/// ignored. Nested records, arrays and lists are read; enums are read from their numbers.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
    };

    /// <summary>Creates a <typeparamref name="T"/> and fills it from <paramref name="json"/>.</summary>
    /// <exception cref="FormatException">The text is not JSON, is null, or does not fit the shape of <typeparamref name="T"/>; the message says where.</exception>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize<T>(json, options)
                ?? throw new FormatException($"JSON for {typeof(T).Name} is null");
        }
        catch (JsonException e)
        {
            throw new FormatException($"Invalid JSON for {typeof(T).Name}: {e.Message}", e);
        }
    }
}
