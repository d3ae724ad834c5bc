namespace Tellumo.App.Platform;

/// <summary>
/// The ad service: initialised once with the application identifier, then loads ads through its loader
/// and shows them through its managers. Every answer arrives on the main thread, never during the call
/// that asked for it.
/// </summary>
public interface IAdService
{
    /// <summary>The screen ads are shown over, handed back to the managers as it is.</summary>
    object activity { get; }

    INativeAdManager nativeAdManager { get; }

    ISplashAdManager splashAdManager { get; }

    /// <summary>Reports success and the service's message.</summary>
    void Init(string appId, Action<bool, string> completed);

    IAdLoader CreateAdNative();

    /// <summary>Asks for the runtime permissions the service itself needs, if it needs any.</summary>
    void RequestPermissionIfNecessary();
}
