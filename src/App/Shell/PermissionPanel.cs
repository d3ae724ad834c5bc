/*
 * Shows a message for a missing permission and checks again whenever the application returns to
 * the foreground. Set stores the names to check and opens the panel, and OnSetting sends the user
 * to the settings page. On return, OnApplicationPause either names the first permission still
 * missing or hides the panel and calls onRightsAction.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Explains which permission the stage is missing and waits until the user has granted them all in the settings page.</summary>
public sealed class PermissionPanel : Behaviour
{
    public const string CameraMessage = "应用需要获取“相机”权限来进行图像识别与AR内容的显示,，请在应用权限设置中开启“相机”权限.";
    public const string MicrophoneMessage = "应用需要获取“麦克风”权限来进行语音识别，请在应用权限设置中开启“麦克风”权限。";
    public const string CameraMessageEnglish = "Tellumo needs the camera to find your table and show the story on it. Please turn on “Camera” in the app's permission settings.";
    public const string MicrophoneMessageEnglish = "Tellumo needs the microphone to hear you read. Please turn on “Microphone” in the app's permission settings.";

    public Action? onRightsAction;

    /// <summary>Called when the user closes the panel without having granted everything.</summary>
    public Action? onCloseAction;

    public Text? label;

    /// <summary>
    /// Holds the caller's own array, so later changes to it alter what is checked on return. While
    /// it is empty, a return to the foreground counts as everything granted.
    /// </summary>
    public string[] _permission = [];

    public void Set(string[] permission)
    {
        _permission = permission;
        var message = CameraText;
        // The last recognised name decides the text: camera then microphone shows the microphone
        // message. An empty or unrecognised list keeps the camera text.
        foreach (var name in permission)
        {
            if (name == AndroidPermissions.Camera)
            {
                message = CameraText;
            }
            else if (name == AndroidPermissions.Microphone)
            {
                message = MicrophoneText;
            }
        }

        Show(message);
        gameObject.SetActive(true);
    }

    public void OnSetting() => PlatformServices.Permissions.OpenSettings();

    public void OnClose()
    {
        // Hiding comes before the callback, so a handler that calls Set again leaves the panel
        // visible.
        gameObject.SetActive(false);
        onCloseAction?.Invoke();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            Log.Info("进入后台");
            return;
        }

        Log.Info("进入前台");
        foreach (var name in _permission)
        {
            if (!PlatformServices.Permissions.IsGranted(name))
            {
                // Stops at the first missing name in array order, so granting one permission moves
                // the message on to the next at the following return.
                Show(MessageFor(name));
                return;
            }
        }

        gameObject.SetActive(false);
        onRightsAction?.Invoke();
    }

    /// <summary>
    /// Picked anew at each read, so the message follows the language in force when it is shown.
    /// </summary>
    private static string CameraText => Bilingual.Pick(CameraMessage, CameraMessageEnglish);

    private static string MicrophoneText => Bilingual.Pick(MicrophoneMessage, MicrophoneMessageEnglish);

    private static string MessageFor(string permission) => permission == AndroidPermissions.Microphone ? MicrophoneText : CameraText;

    private void Show(string message)
    {
        if (label is not null)
        {
            label.text = message;
        }
    }
}
