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
}
