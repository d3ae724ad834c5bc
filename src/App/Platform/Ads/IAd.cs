namespace Tellumo.App.Platform;

/// <summary>
/// One loaded ad, owned by the ad service. Its events are raised on the main thread; a disposed ad
/// raises nothing more, and disposing it again is harmless.
/// </summary>
public interface IAd
{
    /// <summary>An ad whose interaction type is this one installs an app when clicked.</summary>
    public const int DownloadInteraction = 4;

    AdKind kind { get; }

    int interactionType { get; }

    /// <summary>Milliseconds between the pictures of a banner that shows several.</summary>
    int slideIntervalTime { get; set; }

    /// <summary>A video ad's video is on the device and can be shown without waiting.</summary>
    event Action? onCachedEvent;

    event Action? onShowEvent;

    /// <summary>Clicked; the argument is the interaction type.</summary>
    event Action<int>? onClickEvent;

    event Action? onSkipEvent;

    event Action? onTimeOverEvent;

    event Action? onCloseEvent;

    /// <summary>A reward was earned: verified, amount, reward name.</summary>
    event Action<bool, int, string>? onRewardVerifyEvent;

    /// <summary>The ad could not be drawn or played: code and message.</summary>
    event Action<int, string>? onErrorEvent;

    /// <summary>The viewer said they do not want this ad: the position and text of the reason chosen.</summary>
    event Action<int, string>? onDislikeEvent;

    /// <summary>Progress of an app-download ad: status, bytes in all, bytes so far, file name, app name.</summary>
    event Action<AdDownloadStatus, long, long, string, string>? onDownloadEvent;

    /// <summary>Shows a video ad (reward or full-screen); other kinds are shown through the managers.</summary>
    void Show();

    void Dispose();
}
