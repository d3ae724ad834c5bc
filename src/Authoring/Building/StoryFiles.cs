/*
 * Gathers a story's files in memory under their relative paths, then puts them on disk in one go.
 * Json and AssetJson add to the same dictionary as Asset, so a later entry with an equal path
 * replaces the earlier one. WriteInto comes last, since it deletes the old folder before writing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>The source files of one story, by path inside its folder; written out in one go.</summary>
internal sealed class StoryFiles(string name)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string name { get; } = name;

    public SortedDictionary<string, byte[]> files { get; } = new(StringComparer.Ordinal);

    public void Json(string path, JsonNode json) => files[path] = System.Text.Encoding.UTF8.GetBytes(json.ToJsonString(Indented) + "\n");

    public void Asset(string assetName, byte[] bytes) => files["assets/" + assetName] = bytes;

    public void AssetJson(string assetName, JsonNode json) => Json("assets/" + assetName, json);

    /// <summary>Replaces the story's folder below <paramref name="storiesFolder"/> with these files.</summary>
    public void WriteInto(string storiesFolder)
    {
        var folder = Path.Combine(storiesFolder, name);
        // Removes files of an earlier run that are no longer generated; writing over the folder
        // would keep them.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var (path, bytes) in files)
        {
            var file = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>
    /// Summed as long because Sum over int throws once the total overflows.
    /// </summary>
    public long totalBytes => files.Values.Sum(f => (long)f.Length);
}
