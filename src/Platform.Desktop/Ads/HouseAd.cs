using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ads;

/// <summary>One house ad: a story of ours in a slot of some kind. It raises its events while it is not disposed.</summary>
public sealed class HouseAd(HouseAdService service, AdKind kind, HouseStory story) : IAd
{
    /// <summary>A click opens a screen of this application, never a browser or a store.</summary>
    public const int InAppInteraction = 3;

    private HouseAdView? view;

    public AdKind kind { get; } = kind;

    public HouseStory story { get; } = story;

    public int interactionType => InAppInteraction;

    public int slideIntervalTime { get; set; }

    public bool disposed { get; private set; }

    public bool isShowing => EngineObject.IsAlive(view);

    public event Action? onCachedEvent;

    public event Action? onShowEvent;

    public event Action<int>? onClickEvent;

    public event Action? onSkipEvent;

    public event Action? onTimeOverEvent;

    public event Action? onCloseEvent;

    public event Action<bool, int, string>? onRewardVerifyEvent;

    public event Action<int, string>? onErrorEvent;

    public event Action<int, string>? onDislikeEvent;

    // House ads install nothing, so there is never a download to report.
    public event Action<AdDownloadStatus, long, long, string, string>? onDownloadEvent
    {
        add { }
        remove { }
    }

    /// <summary>True for the kinds that play a video the viewer sits through.</summary>
    public bool isVideo => kind is AdKind.RewardVideo or AdKind.ExpressRewardVideo or AdKind.FullScreenVideo or AdKind.ExpressFullScreenVideo;

    public bool isSplash => kind is AdKind.Splash or AdKind.ExpressSplash;

    public bool isBanner => kind is AdKind.NativeBanner or AdKind.ExpressBanner;

    public void Show() => service.Present(this);

    public void Dispose()
    {
        Hide();
        disposed = true;
    }

    internal void Attach(HouseAdView shown) => view = shown;

    /// <summary>Takes the ad off the screen without a word to its listeners.</summary>
    internal void Hide()
    {
        if (EngineObject.IsAlive(view))
        {
            EngineObject.Destroy(view!.gameObject);
        }

        view = null;
    }

    internal void RaiseCached() => Raise(onCachedEvent);

    internal void RaiseShow() => Raise(onShowEvent);

    internal void RaiseSkip() => Raise(onSkipEvent);

    internal void RaiseTimeOver() => Raise(onTimeOverEvent);

    internal void RaiseClose() => Raise(onCloseEvent);

    internal void RaiseClick()
    {
        if (!disposed)
        {
            onClickEvent?.Invoke(InAppInteraction);
        }
    }

    internal void RaiseReward(string name)
    {
        if (!disposed)
        {
            onRewardVerifyEvent?.Invoke(true, 1, name);
        }
    }

    internal void RaiseError(int code, string message)
    {
        if (!disposed)
        {
            onErrorEvent?.Invoke(code, message);
        }
    }

    internal void RaiseDislike(int index, string reason)
    {
        if (!disposed)
        {
            onDislikeEvent?.Invoke(index, reason);
        }
    }

    private void Raise(Action? handlers)
    {
        if (!disposed)
        {
            handlers?.Invoke();
        }
    }
}
