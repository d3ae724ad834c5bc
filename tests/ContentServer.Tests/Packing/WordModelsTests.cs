/*
 * Checks the vocabulary's word models at two depths. Every word's sources are read, checked,
 * packed and loaded to confirm that the package holds one template named as the word. Two words
 * are then instantiated in a headless host and followed through simulated time: pop up, English
 * voice, Chinese voice, idle movement. Packages go to a temporary folder that Dispose deletes, and
 * component types are registered in the constructor before either test starts.
 */
using System.Numerics;
using System.Text.Json;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Formats.Packages;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>The word models the built-in content server publishes, one per vocabulary word and named as it, from their committed sources.</summary>
public sealed class WordModelsTests : IDisposable
{
    /// <summary>
    /// 200 KiB, or 204,800 bytes, for one word's package.
    /// </summary>
    private const long MaxPackageBytes = 200 * 1024;

    private readonly HeadlessHost host = new();
    private readonly string output = Directory.CreateTempSubdirectory("tellumo-words-").FullName;

    public WordModelsTests() => StoryComponents.RegisterAll();

    public static TheoryData<string> All => [.. Vocabulary.list];

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(output, recursive: true);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void WordPackageIsNamedAsItsWordAndChecks(string word)
    {
        var folder = Path.Combine(StoriesFolder, word);
        // The word has to agree in three places: the folder name, the root in package.json and the
        // single template name asserted at the end.
        using (var description = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "package.json"))))
        {
            Assert.Equal(word, description.RootElement.GetProperty("root").GetString());
        }

        var entries = StorySource.Read(folder);
        var report = new CheckReport(word);
        StoryChecker.Check(entries, report);
        Assert.True(report.ok, report.Format());
        Assert.Empty(report.warnings);

        var file = Path.Combine(output, word);
        PackageBuilder.WriteFile(entries, file);
        Assert.InRange(new FileInfo(file).Length, 1, MaxPackageBytes);
        Assert.True(StoryChecker.Check(file).ok);
        var package = StoryPackage.LoadFromFile(file);
        Assert.NotNull(package);
        Assert.Equal([word], package.templateNames);
    }

    [Theory]
    [InlineData("ANT")]
    [InlineData("SEALION")]
    public void WordModelSaysItsWordInEnglishThenChineseAndKeepsMoving(string word)
    {
        var file = Path.Combine(output, word);
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(StoriesFolder, word)), file);
        var package = StoryPackage.LoadFromFile(file)!;
        var model = package.LoadTemplate(word)!.Instantiate()!;
        var body = model.transform.Find("Model/Body")!;
        var english = Voice(model, "Say_en");
        var chinese = Voice(model, "Say_cn");

        // Two frames in, the body must still be below half size and the English voice silent, so
        // the pop-up comes before the speech.
        host.Step(2);
        Assert.True(body.localScale.X < 0.5f, "the model pops up from nothing");
        Assert.False(english.isPlaying);

        host.AdvanceBy(0.5f);
        Assert.True(english.isPlaying);
        Assert.False(chinese.isPlaying);
        Assert.Contains(english, AudioSource.all);

        // Waiting for the clip's own length plus 0.2 seconds lets a recording change its duration
        // without breaking the test. The voices must not overlap: English has stopped once Chinese
        // plays.
        host.AdvanceBy(english.clip!.length + 0.2f);
        Assert.True(chinese.isPlaying);
        Assert.False(english.isPlaying);

        host.AdvanceBy(chinese.clip!.length + 0.5f);
        Assert.False(chinese.isPlaying);
        Assert.Equal("Idle", model.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo().name);
        var seen = new HashSet<string>();
        // Samples the pose 12 times over 2.4 seconds as text of positions and rotations. The set
        // drops repeats, so a count above 1 means that at least two poses differed.
        for (var i = 0; i < 12; i++)
        {
            host.AdvanceBy(0.2f);
            seen.Add(string.Join(",", body.GetComponentsInChildren<Transform>().Select(t => $"{t.localPosition}{t.localEulerAngles}")));
        }

        Assert.True(seen.Count > 1, "the idle move leaves the model still");
        // The idle move may shift or turn parts, but the body itself must have settled at full
        // scale after the pop-up.
        Assert.Equal(Vector3.One, body.localScale);
        Assert.Empty(host.logs.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));

        package.Unload(unloadAllLoadedObjects: true);
        host.Step();
        Assert.False(EngineObject.IsAlive(model));
    }

    /// <summary>
    /// Finds a voice by its object name under Model and checks that its clip carries the same name
    /// plus .wav, so swapped English and Chinese clips would fail here.
    /// </summary>
    private static AudioSource Voice(GameObject model, string name)
    {
        var source = model.transform.Find("Model/" + name)!.gameObject.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Equal(name + ".wav", source.clip?.name);
        return source;
    }

    private static string StoriesFolder => Path.Combine(Repository.Root, "content", "stories");
}
