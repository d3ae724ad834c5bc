/*
 * Chooses between two AR rigs by the device's model name and records the choice in
 * Global.bHuaweiAR, which ScanPanel reads to pick its own path. Init does the choosing and, for
 * the engine rig only, schedules StartCheck, which runs CheckArAbility as a coroutine. That
 * coroutine waits for the AR layer's verdict, then requests an install, leaves for the Quit scene
 * or does nothing more. When the app returns to the foreground with the services still to be
 * installed, OnApplicationPause shows the installer panel.
 */
using System.Collections;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Chooses the AR rig once per stage visit by the device model name, and for the engine's AR layer
/// checks that AR is supported and its services are installed.
/// </summary>
public sealed class PlatformManager : Behaviour
{
    public const string UnsupportedMessage = "你的设备不支持AR功能，\"小喇叭\"无法正常使用";
    public const string UnsupportedMessageEnglish = "This device cannot show AR, so \"Tellumo\" cannot play its stories here.";
    public const string InstallerPath = "/apps/Google_Play_Services_for_AR.apk";
    public const float CheckDelaySeconds = 2f;

    public GameObject? huaweiAR;
    public GameObject? engineAR;
    public GameObject? normal;
    public GooglePlayserversPanel? googlePlayserversPanel;

    /// <summary>Where the AR services installer is downloaded from.</summary>
    public static string installerAddress => Deployment.installerHost.TrimEnd('/') + InstallerPath;

    public void Init()
    {
        googlePlayserversPanel?.gameObject.SetActive(false);
        // Lower-casing makes the match ignore case: a model "HUAWEI X1" becomes "huawei x1" and
        // takes the first branch, while a name without that word gets the engine rig.
        var deviceModel = Application.device.Model.ToLowerInvariant().Trim();
        Log.Info("deviceModel = " + deviceModel);
        if (deviceModel.Contains("huawei", StringComparison.Ordinal))
        {
            Log.Info("PlatformManager::Start（HUAWEI AR）");
            Global.bHuaweiAR = true;
            huaweiAR?.SetActive(true);
            engineAR?.SetActive(false);
            normal?.SetActive(false);
            return;
        }

        Log.Info("PlatformManager::Start（ARCore）");
        Global.bHuaweiAR = false;
        huaweiAR?.SetActive(false);
        engineAR?.SetActive(true);
        normal?.SetActive(false);
        Invoke(nameof(StartCheck), CheckDelaySeconds);
    }

    public IEnumerator CheckArAbility()
    {
        Log.Info("检查是否支持ARCore");
        var layer = PlatformServices.ArLayer;
        // The switch below reads availability only once this step has finished.
        yield return layer.CheckAvailability();
        switch (layer.availability)
        {
            case ArLayerAvailability.NeedsInstall:
                yield return layer.Install();
                break;
            case ArLayerAvailability.Unsupported:
                Preferences.SetString(PreferenceKeys.SystemMessage, Bilingual.Pick(UnsupportedMessage, UnsupportedMessageEnglish));
                Preferences.SetInt(PreferenceKeys.SystemMessageType, 0);
                // Read before LoadScene, so it names the scene being left and not Quit.
                Global.activedSceneName = SceneManager.activeScene.name;
                SceneManager.LoadScene(SceneNames.Quit);
                break;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info("进入后台");
            return;
        }

        Log.Info("进入前台");
        // The Huawei branch of Init switches engineAR off, so the panel stays hidden on that path.
        if (engineAR is not null && engineAR.activeSelf && PlatformServices.ArLayer.availability == ArLayerAvailability.NeedsInstall)
        {
            googlePlayserversPanel?.gameObject.SetActive(true);
        }
    }

    /// <summary>Timers call methods without arguments; the check itself is a resumable sequence.</summary>
    private void StartCheck() => StartCoroutine(nameof(CheckArAbility));
}
