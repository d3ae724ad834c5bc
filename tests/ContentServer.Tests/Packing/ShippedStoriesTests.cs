/*
 * Takes the configured stories from their source folders to a playing model: read the entries,
 * check them, build a package, check that file again, load it and run it in a headless host. The
 * theory gets its names from storycfg.json, filtered to those with a source folder, and a separate
 * test compares the catalogue and the configuration with that list. Packages are written to a
 * temporary folder that Dispose deletes.
 */
using System.Text.Json;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>The stories the built-in content server publishes, from their committed sources.</summary>
public sealed class ShippedStoriesTests : IDisposable
{
    /// <summary>
    /// 3 MiB, or 3,145,728 bytes, for one story's package.
    /// </summary>
    private const long MaxPackageBytes = 3 * 1024 * 1024;

    private readonly HeadlessHost host = new();
    private readonly string output = Directory.CreateTempSubdirectory("tellumo-shipped-").FullName;

    /// <summary>
    /// Component types are registered before a test body runs, as the stories' templates are
    /// checked and instantiated there.
    /// </summary>
    public ShippedStoriesTests() => StoryComponents.RegisterAll();

    // The configured stories whose sources are authored, in the configuration's order.
    private static readonly string[] Names = ConfiguredStories().Where(name => Directory.Exists(Path.Combine(StoriesFolder, name))).ToArray();

    public static TheoryData<string> Stories => [.. Names];

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(output, recursive: true);
    }

    [Fact]
    public void CatalogueDescriptionPublishesEveryShippedStoryAndWordModel()
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(StoriesFolder, "catalogue.json")));
        var names = catalogue.RootElement.GetProperty("packages").EnumerateArray().Select(p => p.GetProperty("name").GetString()).ToArray();
        // Order counts here: the catalogue must name the stories in configuration order, followed
        // by the vocabulary words in list order.
        Assert.Equal(Names.Concat(Vocabulary.list), names);

        // No configured story waits for its package: each is authored, with its own preview loop.
        Assert.Equal(ConfiguredStories(), Names);
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Root, "content", "builtin", "storycfg.json")));
        Assert.All(config.RootElement.GetProperty("story").EnumerateArray(), story =>
            Assert.Equal("Video/" + story.GetProperty("filename").GetString(), story.GetProperty("video").GetString()));
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void StoryPacksChecksAndPlaysHeadless(string name)
    {
        var entries = StorySource.Read(Path.Combine(StoriesFolder, name));
        var report = new CheckReport(name);
        StoryChecker.Check(entries, report);
        Assert.True(report.ok, report.Format());
        Assert.Empty(report.warnings);

        var file = Path.Combine(output, name);
        PackageBuilder.WriteFile(entries, file);
        Assert.InRange(new FileInfo(file).Length, 1, MaxPackageBytes);
        // The entries passed above, but this second check reads the written file, so it also
        // covers what the builder made of them.
        var packed = StoryChecker.Check(file);
        Assert.True(packed.ok, packed.Format());

        var package = StoryPackage.LoadFromFile(file);
        Assert.NotNull(package);
        var model = package.LoadTemplate(name)?.Instantiate();
        Assert.NotNull(model);
        host.AdvanceBy(4f, 0.05f);
        // Models with a ContentBase are switched to the movie and back to the model, with time to
        // run after each switch. Others get just the first 4 seconds, which is 80 frames of 0.05.
        if (model.GetComponent<ContentBase>() is { } shell)
        {
            shell.OnMoive();
            host.AdvanceBy(2f, 0.05f);
            shell.OnModel();
            host.AdvanceBy(4f, 0.05f);
        }

        // One warning or error logged at any point of the run fails the story.
        Assert.Empty(host.logs.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));
        Assert.Contains(host.logs, e => e.Message.StartsWith("index = ", StringComparison.Ordinal));

        package.Unload(unloadAllLoadedObjects: true);
        host.Step();
        Assert.False(EngineObject.IsAlive(model));
    }

    private static IEnumerable<string> ConfiguredStories()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Root, "content", "builtin", "storycfg.json")));
        // ToArray reads the names out before the document is disposed on return; a lazy query
        // would touch it afterwards and throw.
        return config.RootElement.GetProperty("story").EnumerateArray().Select(story => story.GetProperty("filename").GetString()!).ToArray();
    }

    private static string StoriesFolder => Path.Combine(Repository.Root, "content", "stories");
}
