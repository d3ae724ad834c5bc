using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Explains which permission the stage is missing and waits until the user has granted them all in the settings page.</summary>
public sealed class PermissionPanel : Behaviour
{
    public const string CameraMessage = "应用需要获取“相机”权限来进行图像识别与AR内容的显示,，请在应用权限设置中开启“相机”权限.";
    public const string MicrophoneMessage = "应用需要获取“麦克风”权限来进行语音识别，请在应用权限设置中开启“麦克风”权限。";

    public Action? onRightsAction;

    public Text? label;

    public string[] _permission = [];

    public void Set(string[] permission)
    {
        _permission = permission;
        var message = CameraMessage;
        foreach (var name in permission)
        {
            if (name == AndroidPermissions.Camera)
            {
                message = CameraMessage;
            }
            else if (name == AndroidPermissions.Microphone)
            {
                message = MicrophoneMessage;
            }
        }

        Show(message);
        gameObject.SetActive(true);
    }

    public void OnSetting() => PlatformServices.Permissions.OpenSettings();

    public void OnClose() => gameObject.SetActive(false);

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
                Show(MessageFor(name));
                return;
            }
        }

        gameObject.SetActive(false);
        onRightsAction?.Invoke();
    }

    private static string MessageFor(string permission) => permission == AndroidPermissions.Microphone ? MicrophoneMessage : CameraMessage;

    private void Show(string message)
    {
        if (label is not null)
        {
            label.text = message;
        }
    }
}
