namespace Tellumo.App.Platform;

/// <summary>Where the download of an app-download ad's app stands.</summary>
public enum AdDownloadStatus
{
    Idle,
    Active,
    Paused,
    Failed,
    Finished,
    Installed,
}
