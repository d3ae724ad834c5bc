namespace Tellumo.App.Platform;

/// <summary>What the permission facility answers for a permission.</summary>
public enum PermissionResult
{
    Granted,

    /// <summary>Refused this time; asking again shows the question again.</summary>
    Denied,

    /// <summary>Refused for good: the system will not ask again, only the settings page can grant it.</summary>
    DeniedAndDontAskAgain,
}

/// <summary>The device's runtime-permission facility.</summary>
public interface IRuntimePermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the user (a system dialog) and reports the answer on the main thread.</summary>
    void Request(string permission, Action<PermissionResult> answered);

    /// <summary>Opens the application's settings page; coming back sends the pause and resume notifications.</summary>
    void OpenSettings();
}

public static class AndroidPermissions
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";
}
