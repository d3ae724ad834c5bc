/*
 * Gates an ad service behind a clock test and a preference, then takes ads from slot request
 * through loading and showing to disposal. Start runs the tests and calls OnInit, which creates
 * the service and, once initialisation succeeds, requests a splash ad. The load methods build a
 * slot and hand it, with a listener that holds this facade, to the shared loader from GetAdNative.
 * The show methods work on the ad fields, and a field that is still null makes them log a message
 * instead. EndSplash lowers the flag that start-up waits on.
 */
using System.Globalization;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The advertising facade over the ad service: builds each kind's slot request, loads, keeps, shows and
/// disposes the ads. It starts the service only when the device clock is past <see cref="ValidAfter"/>
/// and the "SHOW_ILLUSTRATE" preference, which nothing in the application writes, is not 1; until then
/// the service is not even created and no ad can load.
/// </summary>
public sealed partial class AdFacade : Behaviour
{
    public const string NotLoadedMessage = "请先加载广告";

    /// <summary>The device's local clock must be later than this for the service to start.</summary>
    public static readonly DateTime ValidAfter = new(2021, 8, 1, 1, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Created by the first load that finds a started service, then reused for later loads.
    /// </summary>
    public IAdLoader? adNative;
    /// <summary>
    /// Shared by the plain and the express reward video, so loading either one first disposes
    /// whatever the other left here.
    /// </summary>
    public IAd? rewardAd;
    public IAd? fullScreenVideoAd;
    public IAd? bannerAd;
    public IAd? splashAd;
    public IAd? expressSplashAd;
    public IAd? feedAd;
    public IAd? intersititialAd;
    public IAd? mBannerAd;
    public IAd? mIntersititialAd;
    public object? activity;
    public INativeAdManager? mNativeAdManager;
    public ISplashAdManager? mSplashAdManager;
    /// <summary>
    /// The IDs below are copied from AdDeployment when the object is built and read when a slot is
    /// made, so a change takes effect from the next load. The native interstitial and express feed
    /// IDs have no copy here and come straight from AdDeployment.
    /// </summary>
    public string appID = AdDeployment.appID;
    public string splashID = AdDeployment.splashID;
    public string splashExpressID = AdDeployment.splashExpressID;
    public string bannerID = AdDeployment.bannerID;
    public string fullscreenVideoID = AdDeployment.fullscreenVideoID;
    public string interstitialID = AdDeployment.interstitialID;
    public string rewardVideoID = AdDeployment.rewardVideoID;
    public IAd? mExpressFeedad;
    public IAd? mExpressBannerAd;
    public IAd? mExpressInterstitialAd;

    /// <summary>Called when the splash ad ends, however it ends.</summary>
    public Action? splashAction;

    /// <summary>Called once for a verified reward, then cleared.</summary>
    public Action? rewardAction;

    /// <summary>
    /// Holds the result of the clock test alone; it can be true while the preference still keeps
    /// the service off.
    /// </summary>
    public bool bAdValid;

    /// <summary>
    /// Null until OnInit gets a service from the factory, which is what keeps loads closed. It is
    /// set before Init reports back, so a non-null value does not prove that initialisation
    /// succeeded.
    /// </summary>
    private IAdService? service;

    /// <summary>The service was started and its splash ad has not ended yet; start-up waits for it.</summary>
    public bool bSplashPending { get; private set; }

    /// <summary>
    /// Applies neither of the tests in Start, so a direct call starts the service whatever the
    /// clock and the preference say. A repeated call keeps the existing service but runs Init on it
    /// again.
    /// </summary>
    public void OnInit()
    {
        service ??= PlatformServices.AdServiceFactory?.Invoke();
        if (service is null)
        {
            Log.Warning("[AdFacade] no ad service is installed; there are no ads");
            return;
        }

        // Raised before Init, because a callback that ran inside that call would otherwise have
        // its EndSplash overwritten and start-up would keep waiting.
        bSplashPending = true;
        service.Init(appID, (success, message) =>
        {
            Log.Info($"[AdFacade] 广告初始化：{success}-----{message}");
            if (success)
            {
                // Null keeps a splashAction that was assigned earlier.
                LoadSplashAd(null);
            }
            else
            {
                // No splash will come, so start-up must not wait for one.
                EndSplash();
            }
        });
    }

    /// <summary>Loads the splash ad and shows it when it arrives; <paramref name="action"/>, when given, becomes <see cref="splashAction"/>.</summary>
    public void LoadSplashAd(Action? action)
    {
        // With no loader available, LoadSplash ends the splash at once, so the action can run
        // before this method returns. It stays stored afterwards and runs again at the next
        // EndSplash unless it is replaced.
        if (action is not null)
        {
            splashAction = action;
        }

        var slot = new AdSlot(splashID) { imageWidth = 1080, imageHeight = 1920 };
        LoadSplash(AdKind.Splash, slot);
    }

    public void LoadExpressSplashAd()
    {
        var slot = new AdSlot(splashExpressID) { imageWidth = 1080, imageHeight = 1920, expressWidth = Screen.width, expressHeight = Screen.height };
        LoadSplash(AdKind.ExpressSplash, slot);
    }

    /// <summary>
    /// The old banner is disposed and its field cleared before the loader is asked for, so even a
    /// load that is refused leaves nothing to show.
    /// </summary>
    public void LoadNativeBannerAd()
    {
        Dispose(ref mBannerAd);
        var width = Screen.width;
        var slot = new AdSlot(bannerID) { supportDeepLink = true, imageWidth = width, imageHeight = width / 600 * 257, nativeAdType = NativeAdType.Banner, adCount = 1 };
        GetAdNative()?.Load(AdKind.NativeBanner, slot, new NativeAdListener(this));
    }

    public void LoadNativeIntersititialAd()
    {
        Dispose(ref mIntersititialAd);
        var slot = new AdSlot(AdDeployment.nativeInterstitialID) { supportDeepLink = true, imageWidth = 600, imageHeight = 257, nativeAdType = NativeAdType.Interstitial, adCount = 1 };
        GetAdNative()?.Load(AdKind.NativeInterstitial, slot, new NativeAdListener(this));
    }

    public void LoadRewardAd()
    {
        Dispose(ref rewardAd);
        GetAdNative()?.Load(AdKind.RewardVideo, RewardSlot(), new RewardVideoAdListener(this));
    }

    /// <summary>
    /// Replaces rewardAction even when the new action is null or nothing can be loaded, so an
    /// earlier caller's action cannot be paid out for this ad. LoadRewardAd leaves rewardAction
    /// alone.
    /// </summary>
    public void LoadExpressRewardAd(Action? action)
    {
        Dispose(ref rewardAd);
        rewardAction = action;
        GetAdNative()?.Load(AdKind.ExpressRewardVideo, RewardSlot(), new ExpressRewardVideoAdListener(this));
    }

    public void LoadFullScreenVideoAd()
    {
        Dispose(ref fullScreenVideoAd);
        GetAdNative()?.Load(AdKind.FullScreenVideo, FullScreenSlot(), new FullScreenVideoAdListener(this));
    }

    public void LoadExpressFullScreenVideoAd() =>
        GetAdNative()?.Load(AdKind.ExpressFullScreenVideo, FullScreenSlot(), new ExpressFullScreenVideoAdListener(this));

    /// <summary>
    /// Express banner, interstitial and feed share one listener class; the constant passed to it
    /// tells which of the three was requested. Their old ads are released through the native
    /// manager, not by their own Dispose.
    /// </summary>
    public void LoadExpressBannerAd()
    {
        Destroy(ref mExpressBannerAd);
        var width = Screen.width;
        Log.Error("SetExpressViewAcceptedSize:" + (width / 600f * 90).ToString(CultureInfo.InvariantCulture));
        var slot = new AdSlot(bannerID) { supportDeepLink = true, expressWidth = width, expressHeight = width / 600 * 90, imageWidth = 640, imageHeight = 320, adCount = 1, landscape = true };
        GetAdNative()?.Load(AdKind.ExpressBanner, slot, new ExpressAdListener(this, ExpressAdListener.Banner));
    }

    public void LoadExpressInterstitialAd()
    {
        Destroy(ref mExpressInterstitialAd);
        var width = Screen.width;
        var slot = new AdSlot(interstitialID) { supportDeepLink = true, expressWidth = width, expressHeight = width / 200 * 300, adCount = 1, imageWidth = 1080, imageHeight = 1920 };
        GetAdNative()?.Load(AdKind.ExpressInterstitial, slot, new ExpressAdListener(this, ExpressAdListener.Interstitial));
    }

    public void LoadExpressFeedAd()
    {
        Destroy(ref mExpressFeedad);
        var slot = new AdSlot(AdDeployment.expressFeedID) { supportDeepLink = true, expressWidth = 350, expressHeight = 0, imageWidth = 1080, imageHeight = 1920, landscape = true, adCount = 1 };
        GetAdNative()?.Load(AdKind.ExpressFeed, slot, new ExpressAdListener(this, ExpressAdListener.Feed));
    }

    public void ShowRewardAd() => ShowVideo(rewardAd);

    public void ShowExpressRewardAd() => ShowVideo(rewardAd);

    public void ShowFullScreenVideoAd() => ShowVideo(fullScreenVideoAd);

    public void ShowExpressFullScreenVideoAd() => ShowVideo(fullScreenVideoAd);

    public void ShowExpressBannerAd()
    {
        // The interval has to be set on the ad before it is handed to the manager; the null test
        // only guards this assignment, as ShowThroughManager reports a missing ad itself.
        if (mExpressBannerAd is not null)
        {
            mExpressBannerAd.slideIntervalTime = 30000;
        }

        ShowThroughManager(mExpressBannerAd);
    }

    public void ShowExpressInterstitialAd() => ShowThroughManager(mExpressInterstitialAd);

    public void ShowExpressFeedAd() => ShowThroughManager(mExpressFeedad);

    public void ShowNativeBannerAd() => ShowThroughManager(mBannerAd);

    public void ShowNativeIntersititialAd() => ShowThroughManager(mIntersititialAd);

    /// <summary>
    /// Covers both banner variants, since either of them may be loaded.
    /// </summary>
    public void DisposeBannerAd()
    {
        Dispose(ref mBannerAd);
        Destroy(ref mExpressBannerAd);
    }

    public void DisposeSplashAd() => Dispose(ref splashAd);

    /// <summary>
    /// Releases the ads but keeps the service, the loader and the managers, so new ads can be
    /// loaded afterwards. The last three fields hold express ads and go through the native manager.
    /// </summary>
    public void DisposeAds()
    {
        Dispose(ref rewardAd);
        Dispose(ref fullScreenVideoAd);
        Dispose(ref bannerAd);
        Dispose(ref splashAd);
        Dispose(ref expressSplashAd);
        Dispose(ref feedAd);
        Dispose(ref intersititialAd);
        Dispose(ref mBannerAd);
        Dispose(ref mIntersititialAd);
        Destroy(ref mExpressFeedad);
        Destroy(ref mExpressBannerAd);
        Destroy(ref mExpressInterstitialAd);
    }

    /// <summary>
    /// A null result is not kept: before the service exists this returns null, and a later call
    /// asks again. The two manager getters below work the same way.
    /// </summary>
    public object? GetActivity() => activity ??= service?.activity;

    public INativeAdManager? GetNativeAdManager() => mNativeAdManager ??= service?.nativeAdManager;

    public ISplashAdManager? GetSplashAdManager() => mSplashAdManager ??= service?.splashAdManager;

    protected override void Start()
    {
        bAdValid = Clock.Now > ValidAfter;
        // A missing preference reads as 1, which keeps the service off; a stored value such as 0
        // together with a passed clock test opens it.
        if (Preferences.GetInt(PreferenceKeys.ShowIllustrate, 1) != 1 && bAdValid)
        {
            OnInit();
        }
    }

    /// <summary>The loader, or null while the service has not been started: with the gates closed nothing loads.</summary>
    private IAdLoader? GetAdNative()
    {
        // Callers use the null result with ?., so on this path their slot and listener are not
        // even constructed.
        if (service is null)
        {
            Log.Warning("[AdFacade] the ad service has not been started; nothing is loaded");
            return null;
        }

        adNative ??= service.CreateAdNative();
        // Runs on every load, not just when the loader is first created.
        service.RequestPermissionIfNecessary();
        return adNative;
    }

    private void LoadSplash(AdKind kind, AdSlot slot)
    {
        // A splash that cannot be requested counts as ended; otherwise start-up would wait for a
        // listener that was never created.
        if (GetAdNative() is not { } loader)
        {
            EndSplash();
            return;
        }

        loader.Load(kind, slot, new SplashAdListener(this, GetActivity(), GetSplashAdManager()));
    }

    private void EndSplash()
    {
        // Lowered before the action runs, so code called from the action already sees the splash
        // as finished.
        bSplashPending = false;
        splashAction?.Invoke();
    }

    private AdSlot RewardSlot() => new(rewardVideoID)
    {
        supportDeepLink = true,
        imageWidth = 1080,
        imageHeight = 1920,
        userId = "user123",
        mediaExtra = "media_extra",
        landscape = true,
    };

    private AdSlot FullScreenSlot() => new(fullscreenVideoID) { supportDeepLink = true, imageWidth = 1080, imageHeight = 1920, landscape = true };

    private static void ShowVideo(IAd? ad)
    {
        if (ad is null)
        {
            Log.Error(NotLoadedMessage);
            return;
        }

        ad.Show();
    }

    private void ShowThroughManager(IAd? ad)
    {
        // Tested from left to right, so the manager and the activity are not fetched for a missing
        // ad. A missing manager or activity logs the same message as a missing ad.
        if (ad is null || GetNativeAdManager() is not { } manager || GetActivity() is not { } screen)
        {
            Log.Error(NotLoadedMessage);
            return;
        }

        manager.Show(screen, ad);
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared together with the ad; a later show then
    /// finds null instead of a disposed ad, and a second call does nothing.
    /// </summary>
    private static void Dispose(ref IAd? ad)
    {
        ad?.Dispose();
        ad = null;
    }

    private void Destroy(ref IAd? ad)
    {
        if (ad is not null)
        {
            // Without a service there is no manager to call, and the reference is simply dropped.
            GetNativeAdManager()?.Destroy(ad);
        }

        ad = null;
    }
}
