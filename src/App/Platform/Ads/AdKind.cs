namespace Tellumo.App.Platform;

/// <summary>The kinds of ad the ad service loads.</summary>
public enum AdKind
{
    Splash,
    ExpressSplash,
    NativeBanner,
    NativeInterstitial,
    RewardVideo,
    ExpressRewardVideo,
    FullScreenVideo,
    ExpressFullScreenVideo,
    ExpressBanner,
    ExpressInterstitial,
    ExpressFeed,
}
