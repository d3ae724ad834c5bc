/*
 * Runs the start scene with a hand-answered ad service and checks when it gives way to the story
 * selection scene. The two things it waits for, the splash video and the splash ad, are made to
 * end in either order, and End plays out each way the ad can finish. A last test keeps the ad gate
 * shut and expects start-up to pass without creating a service.
 */
using Microsoft.Extensions.Time.Testing;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Ads;

public sealed class SplashStartUpTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeAdService service = new();
    private int servicesCreated;

    public SplashStartUpTests()
    {
        PlatformServices.Permissions = new FakePermissions();
        PlatformServices.AdServiceFactory = () =>
        {
            servicesCreated++;
            return service;
        };
        Clock.Use(new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 9, 0, 0, TimeSpan.Zero)));
        Scenes.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Every way the splash ad can end, from the service's side.</summary>
    private static void End(FakeAdService service, string ending)
    {
        // Returns before touching loads: the other endings take their listener from the newest
        // load, and that index throws when none was made.
        if (ending == "init failed")
        {
            service.initCompleted!(false, "no network");
            return;
        }

        // Has to come before the listener is read, because this callback is what makes the facade
        // request the splash.
        service.initCompleted!(true, "ok");
        var listener = service.loads[^1].Listener;
        switch (ending)
        {
            case "load error":
                listener.OnError(40001, "nothing to show");
                break;
            case "empty":
                listener.OnLoaded([]);
                break;
            case "skipped":
                service.Fill().Skip();
                break;
            case "timed out":
                service.Fill().TimeOver();
                break;
            case "closed":
                service.Fill().Close();
                break;
            case "clicked":
                // Uses Fill's default interaction type, for which a click ends the splash, unlike
                // a click on a download ad.
                service.Fill().Click();
                break;
            // Reached by the "not drawable" row, and by a misspelt ending too, so a new row needs
            // its own case.
            default:
                service.Fill().Fail();
                break;
        }
    }

    [Theory]
    [InlineData("init failed")]
    [InlineData("load error")]
    [InlineData("empty")]
    [InlineData("skipped")]
    [InlineData("timed out")]
    [InlineData("closed")]
    [InlineData("clicked")]
    [InlineData("not drawable")]
    public void TheSelectionScreenWaitsForTheSplashAdAndFollowsItsEndWhateverItIs(string ending)
    {
        Preferences.SetInt(PreferenceKeys.ShowIllustrate, 0);
        SceneManager.LoadSceneNow(SceneNames.Start);
        // Long enough that the ad is the last thing awaited: the scene is still Start here, yet
        // must have changed two steps after the ad ends.
        host.AdvanceBy(4f);
        Assert.True(service.initCompleted is not null, ending);
        Assert.Equal(SceneNames.Start, SceneManager.activeScene.name);

        End(service, ending);
        host.Step(2);

        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }

    [Fact]
    public void ASplashAdThatEndsBeforeTheVideoLetsTheVideoFinishFirst()
    {
        Preferences.SetInt(PreferenceKeys.ShowIllustrate, 0);
        SceneManager.LoadSceneNow(SceneNames.Start);
        // Enough steps for start-up to call Init, yet few enough that the video is still playing
        // when the ad ends.
        host.Step(3);

        service.initCompleted!(true, "ok");
        service.Fill().Skip();
        // The ad is already over, so only the video can be holding the scene for this second.
        host.AdvanceBy(1f);
        Assert.Equal(SceneNames.Start, SceneManager.activeScene.name);

        host.RunUntil(() => SceneManager.activeScene.name != SceneNames.Start, 200, "the end of the splash video");
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
        Assert.Equal(1, service.splashViewsDestroyed);
    }

    [Fact]
    public void WithTheGatesClosedStartUpNeverCreatesTheAdService()
    {
        // No preference is stored, which keeps the ad gate shut although the date is past it.
        SceneManager.LoadSceneNow(SceneNames.Start);
        host.RunUntil(() => SceneManager.activeScene.name != SceneNames.Start, 400, "the end of the splash video");

        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
        Assert.Equal(0, servicesCreated);
        Assert.False(host.HasLog("splash"));
    }
}
