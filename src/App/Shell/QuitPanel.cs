/*
 * Shows the stored message and lets the user go back or, for a non-zero message type, ask for the
 * camera again. Start fills the label and picks the buttons; the retry button and every return
 * from a pause both end in a camera request. A grant loads the scene named by
 * Global.activedSceneName, so that name must be set before this screen opens.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The message screen: why AR cannot run, with a way back and, when it may help, a camera-permission retry.</summary>
public sealed class QuitPanel : Behaviour
{
    public const string GrantedLog = "权限已开启";
    public const string DeniedForGoodLog = "权限被拒绝且不再询问";
    public const string DeniedLog = "权限被拒绝";
    public const string NoSystemMessageChinese = "没有错误信息！";

    public Text? infoLabel;

    public GameObject? normalButton;

    public GameObject? okButton;

    public int messageType;

    protected override void Start()
    {
        if (infoLabel is not null)
        {
            infoLabel.text = Preferences.GetString(PreferenceKeys.SystemMessage, Bilingual.Pick(NoSystemMessageChinese, PreferenceKeys.NoSystemMessage));
        }

        // Type 0 leaves the retry button hidden; any other value, such as 1, shows it.
        messageType = Preferences.GetInt(PreferenceKeys.SystemMessageType, 0);
        normalButton?.SetActive(false);
        okButton?.SetActive(messageType != 0);
    }

    public void OnOK() => RequirePermission();

    public void OnNormalMode()
    {
    }

    public void OnBack() => SceneManager.LoadScene(SceneNames.Start);

    public void RequirePermission() => PlatformServices.Permissions.Request(AndroidPermissions.Camera, result =>
    {
        switch (result)
        {
            case PermissionResult.Granted:
                Log.Info(GrantedLog);
                SceneManager.LoadScene(Global.activedSceneName);
                break;
            case PermissionResult.DeniedAndDontAskAgain:
                Log.Info(DeniedForGoodLog);
                // The system will not ask again after this answer, so only its settings can change
                // it; the resume handler then picks up a grant.
                PlatformServices.Permissions.OpenSettings();
                break;
            default:
                Log.Info(DeniedLog);
                PlatformServices.Permissions.Request(AndroidPermissions.Camera, _ => { });
                break;
        }
    });

    /// <summary>
    /// Only resuming asks; a refusal here is ignored and the screen stays as it is.
    /// </summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            return;
        }

        PlatformServices.Permissions.Request(AndroidPermissions.Camera, result =>
        {
            if (result == PermissionResult.Granted)
            {
                Log.Info(GrantedLog);
                SceneManager.LoadScene(Global.activedSceneName);
            }
        });
    }
}
