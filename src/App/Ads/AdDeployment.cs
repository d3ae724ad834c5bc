using Tellumo.Engine;

namespace Velmora;

/// <summary>The ad service's application and slot identifiers, deployment settings the host fills before the first scene.</summary>
public static class AdDeployment
{
    public static string appID = "";
    public static string splashID = "";
    public static string splashExpressID = "";
    public static string bannerID = "";
    public static string fullscreenVideoID = "";
    public static string interstitialID = "";
    public static string rewardVideoID = "";

    /// <summary>The slot of the native interstitial load.</summary>
    public static string nativeInterstitialID = "";

    /// <summary>The slot of the express feed load.</summary>
    public static string expressFeedID = "";

    static AdDeployment()
    {
        Reset();
        EngineLoop.ResetHooks += Reset;
    }

    /// <summary>Only the splash slot has a value unless the deployment names others.</summary>
    private static void Reset()
    {
        appID = "tellumo-house";
        splashID = "house-splash";
        splashExpressID = "";
        bannerID = "";
        fullscreenVideoID = "";
        interstitialID = "";
        rewardVideoID = "";
        nativeInterstitialID = "";
        expressFeedID = "";
    }
}
