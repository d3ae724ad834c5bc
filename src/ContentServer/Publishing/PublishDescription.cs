using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tellumo.ContentServer.Publishing;

/// <summary>What to publish: the catalogue's name and version and, in catalogue order, the packages.</summary>
public sealed record PublishDescription(string Catalogue, float Version, IReadOnlyList<PackageDescription> Packages)
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads a description such as
    /// <c>{ "catalogue": "Tellumo", "version": 2, "packages": [ { "name": "Shark", "version": 1, "prize": 1 } ] }</c>.
    /// A package without a prize gets 1, as the catalogue format does.
    /// </summary>
    public static PublishDescription Load(string path)
    {
        using var stream = File.OpenRead(path);
        try
        {
            return JsonSerializer.Deserialize<PublishDescription>(stream, JsonOptions)
                ?? throw new InvalidDataException($"{path}: the description is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}

/// <summary>One package of a <see cref="PublishDescription"/>: its file name, version and prize.</summary>
public sealed record PackageDescription(string Name, float Version, float Prize = 1);
