/*
 * Builds a model package on disk for the word tests. Pack writes a manifest and one template as
 * loose JSON into a temporary folder, has StorySource read it and PackageBuilder write the result
 * to the caller's path, then deletes the folder even when packing fails.
 */
using System.Text;
using Tellumo.Formats.Packages;

namespace Tellumo.App.Tests.Letters;

/// <summary>A word model packed like the real ones: a cube whose dialogue runner carries the given placement fields.</summary>
internal static class WordPackage
{
    /// <summary>Packs <paramref name="template"/> into the file <paramref name="packageFile"/>.</summary>
    public static void Pack(string packageFile, string template, string runner)
    {
        var folder = Directory.CreateTempSubdirectory("tellumo-word-").FullName;
        try
        {
            Write(folder, "package.json", $$"""{ "formatVersion": 1, "root": "{{template}}" }""");
            // The runner text lands between the braces unescaped, so it must be JSON members
            // without braces of their own, such as "bAnchorPlane": true.
            Write(folder, "templates/" + template + ".json", $$"""
                {
                  "name": "{{template}}",
                  "components": [
                    { "type": "MeshFilter", "fields": { "primitive": "Cube" } },
                    { "type": "MeshRenderer" },
                    { "type": "DialogueBase", "fields": { {{runner}} } }
                  ]
                }
                """);
            PackageBuilder.WriteFile(StorySource.Read(folder), packageFile);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Write(string folder, string entry, string text)
    {
        var path = Path.Combine(folder, entry);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
