/*
 * Drives AdFacade against an ad service that the test answers by hand, and checks what the facade
 * requests, shows, keeps and disposes. The constructor installs a factory that counts its calls
 * and hands out one shared FakeAdService, and sets the clock to March 2025. Facade() adds the
 * component and steps the host; Started() first stores a preference that lets the service start. A
 * test then calls a load, answers it with service.Fill(), raises events on the returned ad, and
 * reads the facade's fields, the service's records and the host's log.
 */
using Microsoft.Extensions.Time.Testing;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Ads;

public sealed class AdFacadeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeAdService service = new();
    /// <summary>
    /// Counts factory calls rather than Init calls, so zero shows that the facade did not even ask
    /// for a service.
    /// </summary>
    private int servicesCreated;

    public AdFacadeTests()
    {
        PlatformServices.AdServiceFactory = () =>
        {
            servicesCreated++;
            return service;
        };
        // Well past the 2021 date gate, so in tests that leave the clock alone only the preference
        // decides whether the service starts.
        Clock.Use(new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 9, 0, 0, TimeSpan.Zero)));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first three rows straddle 01:00:00 UTC on 1 August 2021: the exact second is still
    /// closed and one second later is open. The last three keep the date open and vary the
    /// preference: a missing value closes the gate just as 1 does, while 2 opens it.
    /// </summary>
    [Theory]
    [InlineData("2021-08-01T00:59:59", 0, false)]
    [InlineData("2021-08-01T01:00:00", 0, false)]
    [InlineData("2021-08-01T01:00:01", 0, true)]
    [InlineData("2025-03-01T09:00:00", null, false)]
    [InlineData("2025-03-01T09:00:00", 1, false)]
    [InlineData("2025-03-01T09:00:00", 2, true)]
    public void TheServiceStartsOnlyPastTheDateAndWithThePreferenceSetToAnythingButOne(string now, int? showIllustrate, bool starts)
    {
        // Replaces the constructor's clock before the component exists. The parsed time has no
        // kind, so the zero offset makes it UTC whatever the machine's time zone.
        Clock.Use(new FakeTimeProvider(new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero)));
        // A null row leaves the key unset, which is a separate case from storing a number.
        if (showIllustrate is { } value)
        {
            Preferences.SetInt(PreferenceKeys.ShowIllustrate, value);
        }

        var facade = Facade();

        // bAdValid follows the date alone. It is true for the 2025 rows even where the preference
        // keeps the service from starting.
        Assert.Equal(now.StartsWith("2025", StringComparison.Ordinal) || now.EndsWith("01:00:01", StringComparison.Ordinal), facade.bAdValid);
        Assert.Equal(starts ? 1 : 0, servicesCreated);
        Assert.Equal(starts ? ["tellumo-house"] : [], service.initialised);
        Assert.Equal(starts, facade.bSplashPending);
    }

    [Fact]
    public void WithTheGatesClosedTheOperationsLoadNothing()
    {
        // No preference is stored here, so that gate is shut although the clock is past the date.
        var facade = Facade();

        facade.LoadRewardAd();
        facade.LoadSplashAd(null);
        facade.ShowRewardAd();

        Assert.Equal(0, servicesCreated);
        Assert.Empty(service.loads);
    }

    [Fact]
    public void InitialisationLoadsTheSplashAndShowsItThroughTheSplashManager()
    {
        var facade = Started();

        // The fake only stores this callback, so nothing is loaded until the test calls it. Fill
        // then answers the splash load the callback caused, and would throw if there were none.
        service.initCompleted!(true, "ready");
        var ad = service.Fill();

        Assert.True(host.HasLog("初始化：True-----ready"));
        Assert.Equal(AdKind.Splash, service.loads.Single().Kind);
        Assert.Equal(new AdSlot("house-splash") { imageWidth = 1080, imageHeight = 1920 }, service.loads.Single().Slot);
        Assert.Same(ad, facade.splashAd);
        Assert.Equal([ad], service.shown);
        Assert.True(host.HasLog("splash load On succ:"));
    }

    /// <summary>
    /// Whole-number division shows in the results: a width of 540 gives banner heights of 0, and
    /// doubling it to 1080 lifts the interstitial from 600 to 1500 rather than to 1200. The logged
    /// size does double, from 81 to 162.
    /// </summary>
    [Theory]
    [InlineData(540, 0, 0, 600, "SetExpressViewAcceptedSize:81")]
    [InlineData(1080, 257, 90, 1500, "SetExpressViewAcceptedSize:162")]
    public void BannerAndInterstitialSizesUseIntegerDivisionOfTheScreenWidth(int width, int nativeBannerHeight, int expressBannerHeight, int interstitialHeight, string logged)
    {
        Screen.SetSize(width, 1920);
        var facade = Started();

        facade.LoadNativeBannerAd();
        facade.LoadExpressBannerAd();
        facade.LoadExpressInterstitialAd();

        var nativeBanner = service.LastSlot(AdKind.NativeBanner);
        Assert.Equal((width, nativeBannerHeight, NativeAdType.Banner, 1), (nativeBanner.imageWidth, nativeBanner.imageHeight, nativeBanner.nativeAdType, nativeBanner.adCount));
        var expressBanner = service.LastSlot(AdKind.ExpressBanner);
        Assert.Equal((width, (float)expressBannerHeight, 640, 320), (expressBanner.expressWidth, expressBanner.expressHeight, expressBanner.imageWidth, expressBanner.imageHeight));
        Assert.Equal((float)interstitialHeight, service.LastSlot(AdKind.ExpressInterstitial).expressHeight);
        Assert.Contains(host.logs, l => l.Level == LogLevel.Error && l.Message == logged);
    }

    [Fact]
    public void RewardSlotsCarryTheFixedUserAndExtraAndAskForLandscape()
    {
        var facade = Started();
        // Set after start-up and still expected in the slot, so the id has to be read when the
        // load is made.
        facade.rewardVideoID = "reward-slot";

        facade.LoadRewardAd();

        var slot = service.LastSlot(AdKind.RewardVideo);
        Assert.Equal(("reward-slot", "user123", "media_extra", true, true), (slot.codeId, slot.userId, slot.mediaExtra, slot.landscape, slot.supportDeepLink));
    }

    /// <summary>
    /// Operations are passed by name and called through reflection, so each row names its method in
    /// the test results. nameof makes a rename fail at compile time instead of at run time.
    /// </summary>
    public static TheoryData<string> ShowOperations() =>
    [
        nameof(AdFacade.ShowRewardAd), nameof(AdFacade.ShowExpressRewardAd), nameof(AdFacade.ShowFullScreenVideoAd),
        nameof(AdFacade.ShowExpressFullScreenVideoAd), nameof(AdFacade.ShowExpressBannerAd), nameof(AdFacade.ShowExpressInterstitialAd),
        nameof(AdFacade.ShowExpressFeedAd), nameof(AdFacade.ShowNativeBannerAd), nameof(AdFacade.ShowNativeIntersititialAd),
    ];

    [Theory]
    [MemberData(nameof(ShowOperations))]
    public void ShowingBeforeAnyLoadOnlyAsksForALoad(string operation)
    {
        var facade = Started();
        // Taken after start-up, so lines logged while starting do not count towards the single
        // expected line.
        var before = host.logs.Count;

        typeof(AdFacade).GetMethod(operation)!.Invoke(facade, null);

        var line = Assert.Single(host.logs.Skip(before));
        Assert.Equal(new LogEntry(LogLevel.Error, "请先加载广告"), line);
        Assert.Empty(service.shown);
        Assert.Empty(service.loads);
    }

    [Fact]
    public void ARewardVideoShowsWhenCachedAndItsActionRunsOnceForTwoVerifications()
    {
        var facade = Started();
        var rewards = 0;

        facade.LoadExpressRewardAd(() => rewards++);
        var ad = service.Fill();
        // Filling the load only keeps the ad; showing it waits for the cached event.
        Assert.Equal(0, ad.shows);
        ad.Cached();
        ad.Reward();
        // The second verification is still logged, giving two lines, but the action was cleared by
        // the first and so runs once.
        ad.Reward();

        Assert.Equal(1, ad.shows);
        Assert.Equal(1, rewards);
        Assert.Null(facade.rewardAction);
        Assert.Equal(2, host.logs.Count(l => l.Message == "verify:True amount:1 name:star"));

        ad.Close();
        Assert.Null(facade.rewardAd);
    }

    /// <summary>
    /// The flag says whether a second load disposes the ad of the first.
    /// LoadExpressFullScreenVideoAd is the exception: it leaves the earlier ad undisposed and in
    /// its field.
    /// </summary>
    public static TheoryData<string, Func<AdFacade, IAd?>, bool> Reloads() => new()
    {
        { nameof(AdFacade.LoadRewardAd), f => f.rewardAd, true },
        { nameof(AdFacade.LoadFullScreenVideoAd), f => f.fullScreenVideoAd, true },
        { nameof(AdFacade.LoadExpressFullScreenVideoAd), f => f.fullScreenVideoAd, false },
        { nameof(AdFacade.LoadNativeBannerAd), f => f.mBannerAd, true },
        { nameof(AdFacade.LoadNativeIntersititialAd), f => f.mIntersititialAd, true },
        { nameof(AdFacade.LoadExpressBannerAd), f => f.mExpressBannerAd, true },
        { nameof(AdFacade.LoadExpressInterstitialAd), f => f.mExpressInterstitialAd, true },
        { nameof(AdFacade.LoadExpressFeedAd), f => f.mExpressFeedad, true },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void ALoadDisposesThePreviousAdOfItsKind(string load, Func<AdFacade, IAd?> kept, bool disposes)
    {
        var facade = Started();
        var operation = typeof(AdFacade).GetMethod(load)!;
        // Some loads take one argument and others none; a single null fits the former, and
        // reflection would throw on a wrong count.
        object?[]? arguments = operation.GetParameters().Length == 0 ? null : [null];

        operation.Invoke(facade, arguments);
        var first = service.Fill();
        Assert.Same(first, kept(facade));
        // Left unanswered on purpose, so the field shows what the load itself did: null where the
        // old ad was disposed, the first ad where it was kept.
        operation.Invoke(facade, arguments);

        Assert.Equal(disposes ? 1 : 0, first.disposals);
        Assert.Equal(disposes ? null : first, kept(facade));
    }

    [Fact]
    public void ExpressBannersAreShownAtOnceWithTheirIntervalAndADislikeDestroysThem()
    {
        var facade = Started();

        facade.LoadExpressBannerAd();
        // Each load is filled before the next is made, because Fill answers only the newest one.
        var banner = service.Fill();
        facade.LoadExpressFeedAd();
        var feed = service.Fill();

        // The feed ad is missing from this list: it is kept for a later show call, while the
        // banner goes up at once.
        Assert.Equal([banner], service.shown);
        Assert.Equal(30000, banner.slideIntervalTime);
        Assert.Same(feed, facade.mExpressFeedad);
        banner.Dislike();
        feed.Dislike();
        Assert.Equal((1, 1), (banner.disposals, feed.disposals));
        Assert.Null(facade.mExpressBannerAd);
        Assert.Null(facade.mExpressFeedad);
    }

    [Fact]
    public void DisposeAdsDropsEveryAd()
    {
        var facade = Started();
        facade.LoadRewardAd();
        var reward = service.Fill();
        facade.LoadNativeBannerAd();
        var native = service.Fill();
        facade.LoadExpressFeedAd();
        var feed = service.Fill();

        facade.DisposeAds();

        // The native ad is held twice, as banner and as interstitial; disposing it again is harmless.
        Assert.Equal((1, 1), (reward.disposals, feed.disposals));
        Assert.InRange(native.disposals, 1, 2);
        Assert.All(new[] { facade.rewardAd, facade.mBannerAd, facade.mIntersititialAd, facade.mExpressFeedad }, Assert.Null);
    }

    [Fact]
    public void ASplashClickOfTheDownloadKindLeavesTheSplashUp()
    {
        var facade = Started();
        var ended = 0;
        // Set before initialisation completes, so it is in place before the splash can end.
        facade.splashAction = () => ended++;
        service.initCompleted!(true, "ready");

        var ad = service.Fill(interactionType: IAd.DownloadInteraction);
        // Click passes on the ad's own interaction type. With the download type neither the click
        // nor the progress event ends the splash; only the later close does, once.
        ad.Click();
        ad.Download();

        Assert.Equal(0, ended);
        Assert.True(host.HasLog("splash is download type "));
        Assert.True(host.HasLog("下载中，点击下载区域暂停"));
        ad.Close();
        Assert.Equal(1, ended);
        Assert.Equal(1, service.splashViewsDestroyed);
    }

    private AdFacade Facade()
    {
        var facade = new GameObject("Ads").AddComponent<AdFacade>();
        // Lets a frame pass so that start-up has run before the caller checks its effects.
        host.Step();
        return facade;
    }

    private AdFacade Started()
    {
        // Must be stored before the component is added, since start-up reads it. Zero opens the
        // gate, as the theory on the gates shows.
        Preferences.SetInt(PreferenceKeys.ShowIllustrate, 0);
        return Facade();
    }
}
