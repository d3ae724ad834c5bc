/*
 * Gives a test its own copy of the sample story under a unique temporary root, with the sources in
 * stories/Sample and room for packages in out, and deletes the whole root on Dispose.
 */
namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>A temporary stories folder holding a copy of the sample story, for tests that change or pack it.</summary>
internal sealed class StoryFolder : IDisposable
{
    public StoryFolder()
    {
        SampleStoryTests.RegisterStoryComponents();
        CopyDirectory(SampleStoryTests.SampleFolder, story);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the root exists by the time the
    /// sample is copied into it.
    /// </summary>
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
            // The path relative to the source keeps subfolders: assets/Wood.png lands in assets
            // under the target, whose folder must be created before File.Copy.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
