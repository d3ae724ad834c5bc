/*
 * Records a story as downloaded, replaces its package with an unreadable one and places it. The
 * failure must show one notice in the current language, return to the selection scene and clear
 * the download mark both in memory and in the device's catalogue file.
 */
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>A package recorded as downloaded that no longer loads is offered for download again.</summary>
public sealed class UnplayablePackageTests : IDisposable
{
    private readonly StoryStage stage = new();
    private readonly FakeToast toast = new();

    public UnplayablePackageTests()
    {
        PlatformServices.Toast = toast;
        // The catalogue contents are static and outlive a test, so they are cleared before and
        // after each one.
        ContentCatalogue.contents = null;
    }

    public void Dispose()
    {
        ContentCatalogue.contents = null;
        stage.Dispose();
    }

    [Theory]
    [InlineData(Global.Language.CN, "这个故事打不开了，请重新下载。")]
    [InlineData(Global.Language.EN, "This story could not be opened. Please download it again.")]
    public void TheChildIsToldAndTakenBackToAStoryMarkedForDownload(Global.Language language, string notice)
    {
        var catalogue = new ContentCatalogue();
        File.WriteAllText(catalogue.ServerCataloguePath,
            $"<Contents Version=\"1\"><Content Name=\"{TestStory.Name}\" Downloaded=\"1\" Version=\"1\" Url=\"http://s/{TestStory.Name}\" /></Contents>");
        catalogue.MegreContent();
        Preferences.SetInt(PreferenceKeys.Language, (int)language); // the dialogue presenter reads the language again when the stage wakes it
        Global.language = language;
        stage.Open();
        // A file of zero bytes exists but cannot be loaded. It is written after the stage opens
        // and before the story is placed, so the load meets it.
        File.WriteAllBytes(Path.Combine(stage.host.dataFolder, TestStory.Name), []);

        stage.Place();
        stage.host.Step(2);

        Assert.Equal([notice], toast.shown);
        Assert.Equal(SceneNames.Selection, stage.scene);
        // Single also requires that the entry is kept, not removed, and appears once.
        Assert.False(Assert.Single(ContentCatalogue.contents!).downloaded);
        Assert.Contains("Downloaded=\"0\"", File.ReadAllText(catalogue.DeviceCataloguePath), StringComparison.Ordinal);
    }
}
