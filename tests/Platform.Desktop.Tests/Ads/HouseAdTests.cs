/*
 * Plays the desktop house ads in a headless host, from the splash at start-up to the reward video,
 * and checks the device settings that steer them. Most splash tests go through StartWithAds, which
 * sets the preferences and the ad service factory and then loads the start scene; after that the
 * test advances the host's time, taps objects and reads logs, labels and the active scene. The
 * clock is fixed to one date because the date decides which story is advertised. The remaining
 * tests cover the profile's ad fault and date, the shifted device clock and the story texts.
 */
using Microsoft.Extensions.Time.Testing;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ads;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Ads;

public sealed class HouseAdTests : IDisposable
{
    /// <summary>The local date on which the first house ad of the day is Frog in a Rocket.</summary>
    private static readonly DateTimeOffset FrogRocketDay = new(2027, 1, 20, 9, 0, 0, TimeSpan.Zero);

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Collects the story names the ad service asks to open, since opened.Add is handed to it as
    /// its callback.
    /// </summary>
    private readonly List<string> opened = [];

    public HouseAdTests()
    {
        PlatformServices.Permissions = new FakePermissions();
        // Headline and story assertions depend on this date; with another one a different story
        // may come first.
        Clock.Use(new FakeTimeProvider(FrogRocketDay));
        Scenes.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, "广告", "新故事：青蛙坐火箭", "跳过 ×")]
    [InlineData(1, "Ad", "New story: Frog in a Rocket", "Skip ×")]
    public void TheSplashIsMarkedAsAnAdInTheScreensLanguageAndCanBeSkippedAfterThreeSeconds(int language, string mark, string headline, string skip)
    {
        StartWithAds(AdFault.None, language);
        host.RunUntil(() => GameObject.Find("HouseAd") is not null, 10, "the splash ad");

        Assert.Equal(mark, ShellTesting.Find("AdMark/Label").GetComponent<Text>()!.text);
        Assert.Equal(headline, ShellTesting.Find("Headline").GetComponent<Text>()!.text);
        var leave = ShellTesting.Find("Leave").GetComponent<Button>()!;
        // The button is there from the start but locked, and its label shows the seconds left
        // instead of the skip text.
        Assert.False(leave.interactable);
        Assert.Equal("3", leave.GetComponentInChildren<Text>()!.text);

        // This tap falls in the locked time and must leave the ad standing; the same tap after
        // three seconds closes it.
        host.Tap(leave.gameObject);
        Assert.NotNull(GameObject.Find("HouseAd"));
        host.AdvanceBy(3f);
        Assert.True(leave.interactable);
        Assert.Equal(skip, leave.GetComponentInChildren<Text>()!.text);

        host.Tap(leave.gameObject);
        Assert.Null(GameObject.Find("HouseAd"));
        Assert.True(host.HasLog("splash Ad OnAdSkip"));
        // The scene change is not immediate: two frames pass before the story pad is the active
        // scene.
        host.Step(2);
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }

    [Fact]
    public void AnUntouchedSplashTimesOverAfterFiveSeconds()
    {
        StartWithAds(AdFault.None);
        host.RunUntil(() => GameObject.Find("HouseAd") is not null, 10, "the splash ad");

        // Stops just short of the five seconds, so an ad that ended early would already have left
        // the start scene.
        host.AdvanceBy(4.8f);
        Assert.Equal(SceneNames.Start, SceneManager.activeScene.name);
        host.RunUntil(() => SceneManager.activeScene.name != SceneNames.Start, 30, "the end of the splash ad");

        Assert.True(host.HasLog("splash Ad OnAdTimeOver"));
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }

    [Fact]
    public void TheStoryButtonAsksForThatStoryInsideTheApplication()
    {
        StartWithAds(AdFault.None);
        host.RunUntil(() => GameObject.Find("HouseAd") is not null, 10, "the splash ad");

        host.Tap(ShellTesting.Find("Look"));

        // Comparing the whole list also proves that one tap opens exactly one story.
        Assert.Equal(["FrogRocket"], opened);
        Assert.True(host.HasLog("splash Ad OnAdClicked type 3"));
        host.RunUntil(() => SceneManager.activeScene.name != SceneNames.Start, 200, "the end of the splash video");
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }

    [Theory]
    [InlineData(AdFault.NoFill, null)]
    [InlineData(AdFault.LoadError, "splash load On error:40001:")]
    [InlineData(AdFault.RenderError, "splash Ad OnAdRenderError:50001:")]
    public void AFailingServiceShowsNoAdAndStartUpGoesOn(AdFault fault, string? logged)
    {
        StartWithAds(fault);
        host.RunUntil(() => SceneManager.activeScene.name != SceneNames.Start, 400, "the end of the splash video");

        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
        Assert.False(host.HasLog("splash Ad OnAdShow"));
        if (logged is not null)
        {
            // Only the start of the message is compared, so the text after the error code may
            // vary.
            Assert.Contains(host.logs, l => l.Level == LogLevel.Error && l.Message.StartsWith(logged, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ARewardVideoRewardsOnceAfterItsPreviewAndClosesAfterThreeSeconds()
    {
        Preferences.SetInt(PreferenceKeys.ShowIllustrate, 0);
        // The factory is in place before the AdFacade component is created and gets its first
        // frames.
        PlatformServices.AdServiceFactory = () => new HouseAdService(AdFault.None, () => Global.language, opened.Add);
        var facade = new GameObject("Ads").AddComponent<AdFacade>();
        host.Step(3);
        var rewards = 0;

        facade.LoadExpressRewardAd(() => rewards++);
        host.RunUntil(() => GameObject.Find("Leave") is not null, 10, "the reward video");
        // After 5.1 seconds the reward must have come exactly once, before the video is closed;
        // the Leave button is usable by then too.
        host.AdvanceBy(5.1f);
        Assert.Equal(1, rewards);

        host.Tap(ShellTesting.Find("Leave"));
        Assert.Null(facade.rewardAd);
        Assert.True(host.HasLog("rewardVideoAd close"));
    }

    [Fact]
    public void TheAdFaultAndTheDateComeFromTheProfileFileAndTheCommandLine()
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName), """{ "ads": "no-fill" }""");

        var (fromFile, _) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string>());
        // The profile file still says no-fill here, so getting RenderError shows that the option
        // wins over the file.
        var (fromOptions, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string> { ["ads"] = "render-error", ["date"] = "2021-07-31" });
        var (_, bad) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string> { ["ads"] = "sometimes", ["date"] = "31.07.2021" });

        Assert.Equal(AdFault.NoFill, fromFile.AdFault);
        Assert.Empty(errors);
        Assert.Equal((AdFault.RenderError, new DateOnly(2021, 7, 31)), (fromOptions.AdFault, fromOptions.Date));
        // Each error starts with the option's name and a colon. Cutting at the colon leaves just
        // the names, which must come in this order.
        Assert.Equal(["--ads", "--date"], bad.Select(e => e[..e.IndexOf(':')]));
    }

    [Fact]
    public void TheDeviceClockMovesTheDateAndKeepsTheTimeOfDayAndItsPace()
    {
        var real = new FakeTimeProvider(new DateTimeOffset(2026, 12, 30, 14, 25, 0, TimeSpan.Zero));
        // Only the date is replaced: 30 December 2026 14:25 reads as 31 July 2021 14:25, and 90
        // minutes of real time later as 15:55.
        var device = new DeviceClock(real, new DateOnly(2021, 7, 31));

        Assert.Equal(new DateTime(2021, 7, 31, 14, 25, 0), device.GetLocalNow().DateTime);
        real.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTime(2021, 7, 31, 15, 55, 0), device.GetLocalNow().DateTime);
    }

    [Fact]
    public void EveryStoryHasItsTextsInBothLanguagesForTheAd()
    {
        foreach (var story in HouseStory.ReadAll())
        {
            // A lower-case ASCII letter betrays English text in a Chinese field; capitals and
            // digits are let through.
            Assert.All(new[] { story.titleCn, story.summaryCn }, text => Assert.DoesNotContain(text, c => char.IsAsciiLetterLower(c)));
            // Characters above U+2000 fail, which catches Chinese text but also curly quotes and
            // long dashes, so English texts must do without them.
            Assert.All(new[] { story.titleEn, story.summaryEn }, text => Assert.DoesNotContain(text, c => c > '\u2000'));
            Assert.NotNull(Resources.Load<Tellumo.Engine.Media.Texture2D>(story.frame));
        }
    }

    /// <summary>
    /// Preferences and factory are set before the scene loads, so that start-up finds them. The
    /// language is passed as a function, so the service reads the value current at the time of
    /// asking, not the one at its creation.
    /// </summary>
    private void StartWithAds(AdFault fault, int language = 0)
    {
        Preferences.SetInt(PreferenceKeys.ShowIllustrate, 0);
        Preferences.SetInt(PreferenceKeys.Language, language);
        PlatformServices.AdServiceFactory = () => new HouseAdService(fault, () => Global.language, opened.Add);
        SceneManager.LoadSceneNow(SceneNames.Start);
    }
}
