namespace Tellumo.Engine;

/// <summary>Process-wide facts about the running application and its device.</summary>
public static class Application
{
    private static string dataPath = DefaultDataPath();

    /// <summary>Where preferences, downloads and logs live. A setting (`--data-dir`); defaults to the user's data directory.</summary>
    public static string persistentDataPath
    {
        get => dataPath;
        set
        {
            dataPath = Path.GetFullPath(value);
            Directory.CreateDirectory(dataPath);
        }
    }

    public static bool runInBackground { get; set; }

    public static bool isQuitRequested { get; private set; }

    /// <summary>Facts the platform layer knows about the device; headless, a plain desktop profile.</summary>
    public static IDeviceFacts device { get; set; } = new DesktopDeviceFacts();

    /// <summary>The device's UI language, named the way the rest of the system compares it ("ChineseSimplified", "English", ...).</summary>
    public static SystemLanguage systemLanguage => SystemLanguages.FromCulture(device.SystemLanguage);

    public static void Quit() => isQuitRequested = true;

    internal static void Reset()
    {
        isQuitRequested = false;
        device = new DesktopDeviceFacts();
    }

    private static string DefaultDataPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Tellumo");

    private sealed class DesktopDeviceFacts : IDeviceFacts
    {
        public string Model => "Desktop";

        public string Name => Environment.MachineName;

        public string SystemLanguage => System.Globalization.CultureInfo.CurrentUICulture.Name;
    }
}

/// <summary>Device facts supplied by the platform layer (a device profile on the desktop).</summary>
public interface IDeviceFacts
{
    string Model { get; }

    string Name { get; }

    /// <summary>The system's UI language as a culture name, for example "zh-CN" or "en-US".</summary>
    string SystemLanguage { get; }
}
