/*
 * Builds the OWL story from the repository's content into a package, spells the word on an opened
 * StoryStage and checks the model that appears. A FakeArLayer supplies the surface hit, so the
 * expected position is known, and the two voices are followed on the simulated clock.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Formats.Packages;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Letters;

/// <summary>A shipped word model placed by the stage's word path, as a spelled word places it.</summary>
public sealed class ShippedWordModelTests : IDisposable
{
    private readonly StoryStage stage = new();
    private readonly FakeArLayer layer = new();

    public ShippedWordModelTests()
    {
        stage.Open();
        PlatformServices.ArLayer = layer;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ASpelledWordStandsOnTheSurfaceAndSaysItselfInEnglishThenChinese()
    {
        // The package has to be in the data folder before the word is clicked, so that the word
        // path finds it.
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(Repository.Root, "content", "stories", "OWL")), Path.Combine(stage.host.dataFolder, "OWL"));
        var hit = new Vector3(0.2f, 0.4f, -0.9f);
        layer.answer.Add(new ArRaycastHit(hit, 1f, default, TrackableType.PlaneWithinPolygon));

        stage.main.OcrClickActon("OWL", 0.5f);
        // Loading runs in real time, so the test waits until wordObj is set before it steps the
        // host.
        stage.host.RunUntilRealTime(() => stage.main.wordObj is not null, "the word package");
        var model = stage.main.wordObj!;
        stage.host.Step();

        Assert.Equal("OWL", model.name);
        Assert.Equal(hit, model.transform.position);
        Assert.Equal(new Vector3(0.5f), model.transform.localScale);
        var english = model.transform.Find("Model/Say_en")!.gameObject.GetComponent<AudioSource>()!;
        var chinese = model.transform.Find("Model/Say_cn")!.gameObject.GetComponent<AudioSource>()!;

        stage.host.AdvanceBy(0.5f);
        Assert.True(english.isPlaying);
        Assert.False(chinese.isPlaying);

        // The wait is taken from the clip's own length, so a recording of another length does not
        // upset the check.
        stage.host.AdvanceBy(english.clip!.length + 0.2f);
        Assert.True(chinese.isPlaying);
        Assert.Contains(chinese, AudioSource.all);
        Assert.DoesNotContain(stage.host.logs, e => e.Level == LogLevel.Error);
    }
}
