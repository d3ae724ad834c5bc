/*
 * Plays the ad service, its loader and both ad managers in one object, so requests made through
 * any of them land in the same records. Load only stores the listener; the test answers later,
 * through Fill or by calling the listener itself. FakeAd counts shows and disposals and raises its
 * events when the test calls the matching method, so the test decides what happens and in which
 * order.
 */
using Tellumo.App.Platform;

namespace Tellumo.App.Tests.Ads;

/// <summary>An ad service the test answers by hand: it records what was asked and hands back the listeners.</summary>
internal sealed class FakeAdService : IAdService, IAdLoader, INativeAdManager, ISplashAdManager
{
    public object activity => this;

    public INativeAdManager nativeAdManager => this;

    public ISplashAdManager splashAdManager => this;

    public List<string> initialised { get; } = [];

    /// <summary>
    /// Null until Init is called, so tests use it both to finish initialisation and to see that it
    /// was requested.
    /// </summary>
    public Action<bool, string>? initCompleted { get; private set; }

    public List<(AdKind Kind, AdSlot Slot, IAdLoadListener Listener)> loads { get; } = [];

    /// <summary>
    /// Filled by the Show of either manager. An ad shown through its own Show method raises that
    /// ad's counter instead.
    /// </summary>
    public List<IAd> shown { get; } = [];

    public int splashViewsDestroyed { get; private set; }

    public void Init(string appId, Action<bool, string> completed)
    {
        initialised.Add(appId);
        initCompleted = completed;
    }

    public IAdLoader CreateAdNative() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void Load(AdKind kind, AdSlot slot, IAdLoadListener listener) => loads.Add((kind, slot, listener));

    /// <summary>
    /// Throws when no load of that kind was recorded, so a missing request fails the test here.
    /// </summary>
    public AdSlot LastSlot(AdKind kind) => loads.Last(l => l.Kind == kind).Slot;

    /// <summary>Answers the newest load with one fresh ad.</summary>
    public FakeAd Fill(int interactionType = 3)
    {
        // The entry stays in the list, so a second Fill without a new load gives the same listener
        // another ad.
        var (kind, _, listener) = loads[^1];
        var ad = new FakeAd(kind, interactionType);
        listener.OnLoaded([ad]);
        return ad;
    }

    /// <summary>
    /// Both manager interfaces have a Show with this signature, so explicit implementations keep
    /// them apart.
    /// </summary>
    void INativeAdManager.Show(object screen, IAd ad) => shown.Add(ad);

    /// <summary>
    /// Counts as a disposal on the ad, so tests accept this route and a direct Dispose alike.
    /// </summary>
    void INativeAdManager.Destroy(IAd ad) => ad.Dispose();

    void ISplashAdManager.Show(object screen, IAd ad) => shown.Add(ad);

    void ISplashAdManager.Destroy(object screen) => splashViewsDestroyed++;
}

internal sealed class FakeAd(AdKind kind, int interactionType) : IAd
{
    public AdKind kind { get; } = kind;

    public int interactionType { get; } = interactionType;

    public int slideIntervalTime { get; set; }

    public int disposals { get; private set; }

    public int shows { get; private set; }

    public event Action? onCachedEvent;

    public event Action? onShowEvent;

    public event Action<int>? onClickEvent;

    public event Action? onSkipEvent;

    public event Action? onTimeOverEvent;

    public event Action? onCloseEvent;

    public event Action<bool, int, string>? onRewardVerifyEvent;

    public event Action<int, string>? onErrorEvent;

    public event Action<int, string>? onDislikeEvent;

    public event Action<AdDownloadStatus, long, long, string, string>? onDownloadEvent;

    /// <summary>
    /// Only counts; onShowEvent is raised separately by Shown.
    /// </summary>
    public void Show() => shows++;

    public void Dispose() => disposals++;

    /// <summary>
    /// Does nothing without a subscriber, so a handler that was not attached shows up only as a
    /// missing effect.
    /// </summary>
    public void Cached() => onCachedEvent?.Invoke();

    public void Shown() => onShowEvent?.Invoke();

    public void Click() => onClickEvent?.Invoke(interactionType);

    public void Skip() => onSkipEvent?.Invoke();

    public void TimeOver() => onTimeOverEvent?.Invoke();

    public void Close() => onCloseEvent?.Invoke();

    public void Reward() => onRewardVerifyEvent?.Invoke(true, 1, "star");

    public void Fail() => onErrorEvent?.Invoke(7, "cannot draw");

    public void Dislike() => onDislikeEvent?.Invoke(0, "not interested");

    public void Download() => onDownloadEvent?.Invoke(AdDownloadStatus.Active, 100, 40, "app.apk", "App");
}
