using System.Diagnostics.CodeAnalysis;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Settings and device facts the whole application shares; every scene reads the fields directly.</summary>
public static class Global
{
    public enum Language
    {
        CN = 0,
        EN = 1,
    }

    /// <summary>Base of every content URL. It ends in "/", so the paths appended to it start a doubled slash; the embedded content server replaces it at start.</summary>
    public static string host;

    public static Language language;

    /// <summary>Scene to reload when the camera permission is granted on the message screen.</summary>
    public static string activedSceneName;

    public static bool bASRValid;

    /// <summary>Deployment setting: dialogue lines listen to the microphone level instead of the speech recogniser.</summary>
    public static bool bMicLevelOnly;

    public static bool bHuaweiAR;

    public static bool bSpellCheck;

    /// <summary>Cleared when a server catalogue could not be read in this process; nothing sets it again.</summary>
    public static bool bServerValid;

    public static bool bExistDownload;

    public static int max_download_thread;

    /// <summary>Seconds given to every story package request; 0 means no time-out.</summary>
    public static int download_timeout;

    /// <summary>A catalogue download succeeded in this process, so later visits read the device copy.</summary>
    public static bool bDownloadXml;

    /// <summary>Width / height at or above which the screen gets the tablet layout.</summary>
    public const float TabletRatio = 0.6f;

    private const int PingTimeoutMilliseconds = 3000;

    static Global()
    {
        Reset();
        EngineLoop.ResetHooks += Reset;
    }

    /// <summary>The culture name the speech recogniser and the platform use for a language.</summary>
    public static string CultureName(Language language) => language == Language.EN ? "en-US" : "zh-CN";

    /// <summary>Reads the persisted language and spell-check choice; any stored language value maps to CN or EN.</summary>
    public static void LoadConfig()
    {
        var stored = Preferences.GetInt(PreferenceKeys.Language, -1);
        language = stored is 0 or -1 ? Language.CN : Language.EN;
        bSpellCheck = Preferences.GetInt(PreferenceKeys.SpellCheck, 1) == 1;
        bASRValid = !bMicLevelOnly;
    }

    public static void SaveConfig()
    {
        Preferences.SetInt(PreferenceKeys.Language, (int)language);
        Preferences.Save();
    }

    /// <summary>One ping to the probe host; a probe that cannot even be sent counts as connected so screens never block on it.</summary>
    public static bool isNetworkValid()
    {
        try
        {
            if (PlatformServices.NetworkProbe.Ping(PingTimeoutMilliseconds))
            {
                Log.Info("网络连接信号正常");
                return true;
            }

            Log.Info("网络连接无信号");
            return false;
        }
        catch (Exception e)
        {
            Log.Info("网络连接信号异常" + e.Message);
            return true;
        }
    }

    public static bool isDeviceTablet()
    {
        int width = Screen.width;
        int height = Screen.height;
        float ratio = (float)width / height;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "W = {0}, H = {1}, r = {2}", width, height, ratio));
        var tablet = ratio >= TabletRatio;
        Log.Info(tablet ? "Pad" : "Phone");
        return tablet;
    }

    /// <summary>Returns at once; the platform shows the toast when its UI side gets to it.</summary>
    public static void ToastText(object str) => PlatformServices.Toast.Show(str?.ToString() ?? "");

    /// <summary>The values of a fresh start, brought back by every engine reset.</summary>
    [MemberNotNull(nameof(host), nameof(activedSceneName))]
    private static void Reset()
    {
        host = "http://127.0.0.1:8080/";
        language = Language.CN;
        activedSceneName = "";
        bASRValid = false;
        bMicLevelOnly = false;
        bHuaweiAR = false;
        bSpellCheck = true;
        bServerValid = true;
        bExistDownload = false;
        max_download_thread = 3;
        download_timeout = 0;
        bDownloadXml = false;
    }
}
