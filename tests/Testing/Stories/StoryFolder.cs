using Tellumo.Engine;

namespace Tellumo.Testing.Stories;

/// <summary>A temporary stories folder holding a copy of the sample story, for tests that change or pack it.</summary>
public sealed class StoryFolder : IDisposable
{
    public StoryFolder()
    {
        ComponentRegistry.Register<SampleStep>();
        CopyDirectory(SampleFolder, story);
    }

    /// <summary>The committed sample story: a door to tap, a lamp, clips with events, a picture and a sound.</summary>
    public static string SampleFolder { get; } = Path.Combine(Repository.Root, "tests", "Testing", "Stories", "Sample");

    public string root { get; } = Directory.CreateTempSubdirectory("tellumo-stories-").FullName;

    public string story => Path.Combine(root, "stories", "Sample");

    public string output => Path.Combine(root, "out");

    public void Write(string entry, string text) => File.WriteAllText(Path.Combine(story, entry), text);

    public string Read(string entry) => File.ReadAllText(Path.Combine(story, entry));

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
