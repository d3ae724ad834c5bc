/*
 * Packs a temporary copy of the sample story with PackCommand, loads the resulting package and
 * plays it in a headless host, checking the outcome at set points of simulated time. xUnit builds
 * a new instance for each test, so host and folder start fresh and Dispose removes them
 * afterwards. The tests that pack write to the same Sample path under the folder's output, and
 * packing has to succeed before anything can be loaded from there.
 */
using Tellumo.ContentServer.Packing;
using Tellumo.Engine;
using Tellumo.Testing;
using Tellumo.Testing.Stories;

namespace Tellumo.ContentServer.Tests.Packing;

public sealed class SampleStoryTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StoryFolder folder = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void CommittedMediaIsTheGeneratorsOutput()
    {
        var media = new Dictionary<string, byte[]> { ["Wood.png"] = SampleMedia.WoodPng(), ["Hello.wav"] = SampleMedia.ToneWav() };
        foreach (var (name, bytes) in media)
        {
            var file = Path.Combine(StoryFolder.SampleFolder, "assets", name);
            // Setting this variable to 1 overwrites the committed files with the generators'
            // output before the comparison, which is how they are renewed after a change to
            // SampleMedia.
            if (Environment.GetEnvironmentVariable("TELLUMO_WRITE_SAMPLE_MEDIA") == "1")
            {
                File.WriteAllBytes(file, bytes);
            }

            Assert.Equal(bytes, File.ReadAllBytes(file));
        }
    }

    [Fact]
    public void PackedSampleLoadsAndPlaysItsStory()
    {
        // Run is given the folder that holds the story folders, hence the parent of folder.story.
        // It returns 0 on success and leaves the package at output/Sample.
        Assert.Equal(0, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, TextWriter.Null, TextWriter.Null));
        var package = StoryPackage.LoadFromFile(Path.Combine(folder.output, "Sample"));
        Assert.NotNull(package);
        var wood = Assert.IsType<Tellumo.Engine.Media.Texture2D>(package.GetAsset("Wood.png"));
        Assert.Equal((16, 16), (wood.width, wood.height));

        var model = package.LoadTemplate("Sample")!.Instantiate()!;
        var step = model.GetComponent<SampleStep>()!;
        var door = model.transform.Find("Door")!.gameObject;
        var lamp = model.transform.Find("Lamp")!.gameObject;
        Assert.Same(door, step.door);
        Assert.Equal(0.25f, Assert.IsType<Tellumo.Engine.Media.AudioClip>(step.voice).length, 2);
        Assert.Same(wood, door.GetComponent<MeshRenderer>()!.material.mainTexture);
        Assert.False(lamp.activeSelf);

        host.Step(1, 0.1f);
        Assert.Equal(["Speaking"], step.calls);

        // After these two calls 0.1 + 1 + 0.1 = 1.2 simulated seconds have passed. The calls list
        // is cumulative, so comparing the whole list also catches a step that ran twice or out of
        // order.
        host.AdvanceBy(1f, 0.1f);
        host.Step(1, 0.1f);
        Assert.Equal("TouchDoor", model.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(["Speaking", "Touch Door"], step.calls);

        host.AdvanceBy(2f, 0.1f);
        Assert.Equal(["Speaking", "Touch Door", "Touch Door"], step.calls);

        step.DoorTapped();
        host.AdvanceBy(1.6f, 0.1f);
        Assert.Equal(["Speaking", "Touch Door", "Touch Door", "Cheer 3", "End"], step.calls);
        Assert.True(lamp.activeSelf);
        Assert.Equal(2f, lamp.GetComponent<Light>()!.intensity, 3);
        Assert.Equal(90f, door.transform.localEulerAngles.Y, 1);

        package.Unload(unloadAllLoadedObjects: true);
        host.Step();
        Assert.False(EngineObject.IsAlive(model));
        Assert.Null(package.LoadTemplate("Sample"));
    }

    [Fact]
    public void AsyncLoadCompletesOnTheMainThread()
    {
        Assert.Equal(0, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, TextWriter.Null, TextWriter.Null));
        var operation = StoryPackage.LoadFromFileAsync(Path.Combine(folder.output, "Sample"));
        // The read finishes in real time on another thread, so the host runs until isDone instead
        // of advancing by a fixed simulated span.
        host.RunUntilRealTime(() => operation.isDone, "the package read on its worker thread");

        Assert.NotNull(operation.package);
        Assert.Equal("Sample", operation.package.name);
    }

    [Fact]
    public void PackIsDeterministic()
    {
        Assert.Equal(0, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, TextWriter.Null, TextWriter.Null));
        var first = File.ReadAllBytes(Path.Combine(folder.output, "Sample"));
        // Changing nothing but the timestamps shows that file times do not reach the package. The
        // first result is already in memory, because the second pack writes to the same path.
        foreach (var file in Directory.EnumerateFiles(folder.story, "*", SearchOption.AllDirectories))
        {
            File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        Assert.Equal(0, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, TextWriter.Null, TextWriter.Null));
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(folder.output, "Sample")));
    }
}
