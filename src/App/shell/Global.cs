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
    public static string host = "http://127.0.0.1:8080/";

    public static Language language = Language.CN;

    /// <summary>Scene to reload when the camera permission is granted on the message screen.</summary>
    public static string activedSceneName = "";

    public static bool bASRValid;

    /// <summary>Deployment setting: dialogue lines listen to the microphone level instead of the speech recogniser.</summary>
    public static bool bMicLevelOnly;

    public static bool bHuaweiAR;

    public static bool bSpellCheck = true;

    /// <summary>Cleared when a server catalogue could not be read in this process; nothing sets it again.</summary>
    public static bool bServerValid = true;

    public static bool bExistDownload;

    public static int max_download_thread = 3;

    /// <summary>Seconds given to every story package request; 0 means no time-out.</summary>
    public static int download_timeout;

    /// <summary>A catalogue download succeeded in this process, so later visits read the device copy.</summary>
    public static bool bDownloadXml;

    /// <summary>Reads the persisted language and spell-check choice; the speech recogniser is in use from here on.</summary>
    public static void LoadConfig()
    {
        var stored = Preferences.GetInt("LANGUAGE_KEY", -1);
        language = stored is 0 or -1 ? Language.CN : Language.EN;
        bSpellCheck = Preferences.GetInt("SPELL_CHECK", 1) == 1;
        bASRValid = !bMicLevelOnly;
    }

    /// <summary>Tablet layout when width / height is at least 0.6.</summary>
    public static bool isDeviceTablet()
    {
        var width = Screen.width;
        var height = Screen.height;
        var ratio = (float)width / height;
        Log.Info($"W = {width}, H = {height}, r = {ratio}");
        var tablet = ratio >= 0.6f;
        Log.Info(tablet ? "Pad" : "Phone");
        return tablet;
    }
}
