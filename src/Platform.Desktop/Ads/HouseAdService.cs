using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Velmora;

namespace Tellumo.Platform.Desktop.Ads;

/// <summary>
/// The desktop's ad service: it shows only our own stories, drawn in the window from the built-in
/// pictures and preview loops. It opens no connection, keeps no record of what was seen and knows
/// nothing about who is watching. A click asks <paramref name="openStory"/> for the story's detail
/// panel. <paramref name="fault"/> makes every load or show fail in one way, for checks.
/// </summary>
public sealed class HouseAdService(AdFault fault, Func<Global.Language> language, Action<string> openStory)
    : IAdService, IAdLoader, INativeAdManager, ISplashAdManager
{
    public const int NoFillCode = 20001;
    public const int LoadErrorCode = 40001;
    public const int RenderErrorCode = 50001;

    private int loads;
    private HouseAd? splash;

    /// <summary>The window: the house service draws every ad over it itself.</summary>
    public object activity => this;

    public INativeAdManager nativeAdManager => this;

    public ISplashAdManager splashAdManager => this;

    public void Init(string appId, Action<bool, string> completed) =>
        MainThreadDispatcher.Enqueue(() => completed(true, "house ads: our own stories, drawn on this computer"));

    public IAdLoader CreateAdNative() => this;

    /// <summary>House ads need no permission.</summary>
    public void RequestPermissionIfNecessary()
    {
    }

    public void Load(AdKind kind, AdSlot slot, IAdLoadListener listener) => MainThreadDispatcher.Enqueue(() =>
    {
        switch (fault)
        {
            case AdFault.NoFill:
                listener.OnLoaded([]);
                return;
            case AdFault.LoadError:
                listener.OnError(LoadErrorCode, "the house ad could not be loaded (ads fault load-error)");
                return;
        }

        var stories = HouseStory.ReadAll();
        if (stories.Count == 0)
        {
            listener.OnError(LoadErrorCode, "the story configuration has no stories to show");
            return;
        }

        // A different story each day and each load, chosen from the date alone.
        var story = stories[(DateOnly.FromDateTime(Clock.Now).DayNumber + loads++) % stories.Count];
        var ad = new HouseAd(this, kind, story);
        listener.OnLoaded([ad]);
        if (ad.isVideo)
        {
            MainThreadDispatcher.Enqueue(ad.RaiseCached);
        }
    });

    void INativeAdManager.Show(object screen, IAd ad) => Present(ad);

    void INativeAdManager.Destroy(IAd ad) => ad.Dispose();

    void ISplashAdManager.Show(object screen, IAd ad)
    {
        splash = ad as HouseAd;
        Present(ad);
    }

    void ISplashAdManager.Destroy(object screen)
    {
        splash?.Hide();
        splash = null;
    }

    /// <summary>Draws the ad, or reports that it cannot be drawn.</summary>
    internal void Present(IAd ad)
    {
        if (ad is not HouseAd house || house.disposed || house.isShowing)
        {
            return;
        }

        if (fault == AdFault.RenderError)
        {
            MainThreadDispatcher.Enqueue(() => house.RaiseError(RenderErrorCode, "the house ad could not be drawn (ads fault render-error)"));
            return;
        }

        try
        {
            house.Attach(HouseAdView.Open(house, language(), () => openStory(house.story.filename)));
        }
        catch (InvalidOperationException e)
        {
            house.RaiseError(RenderErrorCode, e.Message);
        }
    }
}
