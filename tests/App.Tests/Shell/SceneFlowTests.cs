/*
 * Follows the start of the app from the splash video to the selection screen. Each flow test loads
 * the Start scene, advances simulated time and watches the active scene's name, which changes only
 * when the video has ended. The size of the screen at that moment picks the pad or the phone
 * layout.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Shell;

public sealed class SceneFlowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneFlowTests()
    {
        PlatformServices.Permissions = new FakePermissions();
        // English is the opposite of the CN (0) stored in the first test, so finding CN there
        // proves that the Start scene read the preference.
        Global.language = Global.Language.EN;
        Scenes.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1280, 720, "SelectStoryPad")]
    [InlineData(1080, 1920, "SelectStoryPhone")]
    public void TheSplashPlaysToItsEndAndOpensTheSelectionThatSuitsTheScreen(int width, int height, string selection)
    {
        Preferences.SetInt("LANGUAGE_KEY", 0);
        Screen.SetSize(width, height);

        SceneManager.LoadSceneNow("Start");
        host.Step(3);

        var splash = ShellTesting.Find("Splash").GetComponent<RawImage>()!;
        Assert.True(splash.enabled);
        Assert.Equal(Global.Language.CN, Global.language);
        Assert.True(Application.runInBackground);
        Assert.Equal(Screen.NeverSleep, Screen.sleepTimeout);

        // Just short of the end the splash must still be running; RunUntil then waits for the
        // change within a limit.
        host.AdvanceBy(2.8f);
        Assert.Equal("Start", SceneManager.activeScene.name);
        host.RunUntil(() => SceneManager.activeScene.name != "Start", 60, "the end of the splash video");
        Assert.Equal(selection, SceneManager.activeScene.name);
    }

    [Fact]
    public void TheBuiltInSplashIsAShortReadableVideo()
    {
        var clip = Resources.Load<Tellumo.Engine.Media.VideoClip>(StartScene.VideoPath)!;

        Assert.InRange(clip.length, 2.5, 4.0);
        Assert.Equal((640, 360), (clip.width, clip.height));
        // Frames count from zero, so this decodes the very last one, which a truncated video would
        // not yield.
        Assert.NotNull(clip.DecodeFrame(clip.frameCount - 1));
    }

    [Fact]
    public void TheLayoutIsChosenAtTheEndOfTheVideoNotAtItsStart()
    {
        Screen.SetSize(1280, 720);
        SceneManager.LoadSceneNow("Start");
        host.AdvanceBy(1f);

        // Turned to portrait while the video plays: a choice made at the start would have opened
        // the pad layout.
        Screen.SetSize(720, 1280);
        host.RunUntil(() => SceneManager.activeScene.name != "Start", 400, "the end of the splash video");

        Assert.Equal("SelectStoryPhone", SceneManager.activeScene.name);
    }

    [Fact]
    public void TheSplashIsNeverSkippedByATap()
    {
        SceneManager.LoadSceneNow("Start");
        host.Step(3);

        host.Tap(new System.Numerics.Vector2(640f, 360f));
        host.input.Press(KeyCode.Escape);
        // One second is well below the clip's minimum of 2.5, so leaving Start by now could only
        // be the work of the tap or the key.
        host.AdvanceBy(1f);

        Assert.Equal("Start", SceneManager.activeScene.name);
    }
}
