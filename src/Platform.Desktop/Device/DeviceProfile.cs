using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Device;

/// <summary>
/// The phone this desktop pretends to be: its model and name, language, screen, AR support and the
/// permission answers it starts with. Read from "device.json" in the data folder, then overridden by
/// command-line options, so every branch of the system can be reached on a desktop.
/// </summary>
public sealed class DeviceProfile : IDeviceFacts
{
    public const string FileName = "device.json";

    public string Model { get; set; } = "Tellumo Desktop";

    public string Name { get; set; } = Environment.MachineName;

    /// <summary>A culture name such as "zh-CN" or "en-US"; empty means the desktop's own language.</summary>
    public string Language { get; set; } = "";

    /// <summary>Window size in pixels; null keeps the host's default.</summary>
    public (int Width, int Height)? Screen { get; set; }

    public ArAvailability Ar { get; set; } = ArAvailability.Supported;

    public VendorArService VendorService { get; set; } = VendorArService.Installed;

    /// <summary>A vendor AR failure to report where the vendor engine would report it.</summary>
    public VendorArFault VendorFault { get; set; }

    /// <summary>A failure the house ad service reports for every load or show.</summary>
    public AdFault AdFault { get; set; }

    /// <summary>The local date the device's clock shows; null keeps the real one.</summary>
    public DateOnly? Date { get; set; }

    /// <summary>Answers a permission has before the user is ever asked; absent ones start as not yet asked.</summary>
    public Dictionary<string, PermissionResult> InitialPermissions { get; } = [];

    string IDeviceFacts.Model => Model;

    string IDeviceFacts.Name => Name;

    string IDeviceFacts.SystemLanguage => Language.Length > 0 ? Language : System.Globalization.CultureInfo.CurrentUICulture.Name;

    /// <summary>Short permission names used in files and options ("camera", "microphone") and the system names they stand for.</summary>
    public static readonly IReadOnlyDictionary<string, string> PermissionNames = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["camera"] = AndroidPermissions.Camera,
        ["microphone"] = AndroidPermissions.Microphone,
    };
}
