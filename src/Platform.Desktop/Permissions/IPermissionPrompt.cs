using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Permissions;

/// <summary>The in-window system dialog and settings page the desktop permissions show.</summary>
public interface IPermissionPrompt
{
    /// <summary>Asks allow / deny / deny and don't ask again; calls back once with the answer.</summary>
    void Ask(string permission, Action<PermissionResult> answered);

    /// <summary>Shows the application's settings page with a toggle per permission; calls back when the user leaves it.</summary>
    void ShowSettings(IReadOnlyList<string> permissions, Func<string, bool> isGranted, Action<string, bool> setGranted, Action closed);
}
