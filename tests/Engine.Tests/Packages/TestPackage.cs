using System.IO.Compression;
using System.Text;

namespace Tellumo.Engine.Tests.Packages;

/// <summary>A one-object package written as a real zip into a temporary folder, with a headless host catching the refusal log.</summary>
internal sealed class TestPackage : IDisposable
{
    public const string Manifest = """{ "formatVersion": 1, "root": "Toy" }""";
    public const string Template = """{ "name": "Toy", "components": [ { "type": "MeshFilter", "fields": { "primitive": "Sphere" } } ] }""";

    private readonly TempFolder folder = new();

    public HeadlessHost host { get; } = new();

    public Dictionary<string, byte[]> entries { get; } = new()
    {
        ["package.json"] = Encoding.UTF8.GetBytes(Manifest),
        ["templates/Toy.json"] = Encoding.UTF8.GetBytes(Template),
    };

    public void Text(string entry, string json) => entries[entry] = Encoding.UTF8.GetBytes(json);

    /// <summary>Writes the entries, each compressed at <paramref name="level"/>, and gives the file.</summary>
    public string Write(CompressionLevel level = CompressionLevel.Optimal)
    {
        var file = folder.File("Toy");
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        foreach (var (name, data) in entries)
        {
            using var stream = zip.CreateEntry(name, level).Open();
            stream.Write(data);
        }

        return file;
    }

    /// <summary>Loads the file and checks it was refused with a log line holding <paramref name="reason"/>.</summary>
    public void AssertRefused(string file, string reason)
    {
        Assert.Null(StoryPackage.LoadFromFile(file));
        var line = Assert.Single(host.logs, l => l.Level == LogLevel.Error && l.Message.StartsWith($"[StoryPackage] {file} refused: ", StringComparison.Ordinal));
        Assert.Contains(reason, line.Message);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }
}
