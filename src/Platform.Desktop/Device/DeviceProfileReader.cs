/*
 * Settles the simulated device's settings in layers: the profile's built-in defaults, then the
 * JSON file in the data folder, then the command-line options, each layer replacing only what it
 * names. The AR, vendor, ad and permission values of both sources go through the same Apply
 * helpers, which change the profile on a recognised value and otherwise add a message to one
 * shared error list. An error never stops the reading, so the caller gets a filled profile along
 * with the list.
 */
using System.Text.Json;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Device;

/// <summary>Builds a <see cref="DeviceProfile"/> from the settings file and the command line.</summary>
public static class DeviceProfileReader
{
    /// <summary>
    /// Reads "device.json" if it exists (an unreadable file is logged and ignored), then applies
    /// `--device-model`, `--device-name`, `--language`, `--ar supported|needs-install|unsupported` and
    /// `--vendor-ar installed|not-installed|not-capable|FAULT` (FAULT one of <see cref="VendorFaultNames"/>) and
    /// `--permissions camera=denied,microphone=granted`, `--ads none|no-fill|load-error|render-error`
    /// and `--date YYYY-MM-DD`. Returns the errors of malformed options.
    /// </summary>
    public static (DeviceProfile Profile, List<string> Errors) Read(string dataFolder, IReadOnlyDictionary<string, string> options)
    {
        var profile = new DeviceProfile();
        var errors = new List<string>();
        var file = Path.Combine(dataFolder, DeviceProfile.FileName);
        // The file must be applied before the options so that they win: "unsupported" in the file
        // with `--ar supported` ends as Supported, while a misspelled `--ar` leaves the file's
        // value standing. A missing file is no error.
        if (File.Exists(file))
        {
            ApplyFile(profile, file, errors);
        }

        if (options.TryGetValue("device-model", out var model))
        {
            profile.Model = model;
        }

        if (options.TryGetValue("device-name", out var name))
        {
            profile.Name = name;
        }

        // Stored as given, unchecked; an empty value replaces the file's language and makes the
        // profile fall back to the desktop's own.
        if (options.TryGetValue("language", out var language))
        {
            profile.Language = language;
        }

        if (options.TryGetValue("ar", out var ar))
        {
            ApplyAr(profile, ar, "--ar", errors);
        }

        if (options.TryGetValue("vendor-ar", out var vendor))
        {
            ApplyVendor(profile, vendor, "--vendor-ar", errors);
        }

        if (options.TryGetValue("permissions", out var permissions))
        {
            ApplyPermissions(profile, permissions, "--permissions", errors);
        }

        if (options.TryGetValue("ads", out var ads))
        {
            ApplyAds(profile, ads, "--ads", errors);
        }

        if (options.TryGetValue("date", out var date))
        {
            // The exact pattern and invariant culture make the result independent of the desktop's
            // regional settings. Month and day need two digits, so a month written 2 instead of 02
            // is an error and the real date stays.
            if (DateOnly.TryParseExact(date.Trim(), "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day))
            {
                profile.Date = day;
            }
            else
            {
                errors.Add($"--date: \"{date}\" is not a date written YYYY-MM-DD");
            }
        }

        // The list also holds bad values found in the file, but a file that could not be read at
        // all is only logged.
        return (profile, errors);
    }

    public static ArAvailability? ParseAr(string text) => text.Trim().ToLowerInvariant() switch
    {
        "supported" => ArAvailability.Supported,
        "needs-install" => ArAvailability.NeedsInstall,
        "unsupported" => ArAvailability.Unsupported,
        _ => null,
    };

    /// <summary>The names of the vendor AR failures a profile can force.</summary>
    public static readonly IReadOnlyDictionary<string, VendorArFault> VendorFaultNames = new Dictionary<string, VendorArFault>
    {
        ["install-timeout"] = VendorArFault.InstallTimeout,
        ["install-device-incompatible"] = VendorArFault.InstallDeviceIncompatible,
        ["install-emui-incompatible"] = VendorArFault.InstallEmuiIncompatible,
        ["install-declined"] = VendorArFault.InstallDeclined,
        ["camera-refused"] = VendorArFault.CameraRefused,
        ["camera-denied"] = VendorArFault.CameraDenied,
        ["device-incompatible"] = VendorArFault.DeviceIncompatible,
        ["too-old"] = VendorArFault.ServiceTooOld,
        ["service-not-installed"] = VendorArFault.ServiceNotInstalled,
        ["configuration-unsupported"] = VendorArFault.ConfigurationUnsupported,
        ["emui-incompatible"] = VendorArFault.EmuiIncompatible,
    };

    /// <summary>A service state or a fault; false for a value that is neither.</summary>
    public static bool ApplyVendor(DeviceProfile profile, string text)
    {
        var value = text.Trim().ToLowerInvariant();
        switch (value)
        {
            case "installed":
                profile.VendorService = VendorArService.Installed;
                return true;
            case "not-installed":
                profile.VendorService = VendorArService.NotInstalled;
                return true;
            case "not-capable":
                profile.VendorService = VendorArService.NotCapable;
                return true;
        }

        // "not-installed" was taken above as a state, while "service-not-installed" is a fault
        // found here.
        if (!VendorFaultNames.TryGetValue(value, out var fault))
        {
            return false;
        }

        // State and fault are separate settings and neither resets the other: "too-old" in the
        // file with `--vendor-ar not-installed` leaves both in force.
        profile.VendorFault = fault;
        return true;
    }

    /// <summary>The names of the house ad failures a profile can force.</summary>
    public static readonly IReadOnlyDictionary<string, AdFault> AdFaultNames = new Dictionary<string, AdFault>
    {
        ["none"] = AdFault.None,
        ["no-fill"] = AdFault.NoFill,
        ["load-error"] = AdFault.LoadError,
        ["render-error"] = AdFault.RenderError,
    };

    public static PermissionResult? ParsePermission(string text) => text.Trim().ToLowerInvariant() switch
    {
        "granted" => PermissionResult.Granted,
        "denied" => PermissionResult.Denied,
        "denied-forever" or "never" => PermissionResult.DeniedAndDontAskAgain,
        _ => null,
    };

    // Each error names where the value was written: an option, or the key of the profile file.
    private static void ApplyAr(DeviceProfile profile, string text, string source, List<string> errors)
    {
        // The pattern tests for null, not zero, so Supported, the enum's zero value, still gets
        // through.
        if (ParseAr(text) is { } availability)
        {
            profile.Ar = availability;
        }
        else
        {
            errors.Add($"{source}: unknown value \"{text}\" (use supported, needs-install or unsupported)");
        }
    }

    private static void ApplyVendor(DeviceProfile profile, string text, string source, List<string> errors)
    {
        if (!ApplyVendor(profile, text))
        {
            errors.Add($"{source}: unknown value \"{text}\" (use installed, not-installed, not-capable or one of {string.Join(", ", VendorFaultNames.Keys)})");
        }
    }

    private static void ApplyAds(DeviceProfile profile, string text, string source, List<string> errors)
    {
        // "none" is a name like the others, which lets `--ads none` cancel a fault set in the
        // file.
        if (AdFaultNames.TryGetValue(text.Trim().ToLowerInvariant(), out var fault))
        {
            profile.AdFault = fault;
        }
        else
        {
            errors.Add($"{source}: unknown value \"{text}\" (use {string.Join(", ", AdFaultNames.Keys)})");
        }
    }

    private static void ApplyPermissions(DeviceProfile profile, string list, string source, List<string> errors)
    {
        // Empty items are dropped, so a trailing comma is harmless, and each remaining item is
        // judged alone: one bad item does not discard its neighbours.
        foreach (var item in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = item.Split('=', 2, StringSplitOptions.TrimEntries);
            // The length test must come first, since "camera" without "=" yields a single part and
            // parts[1] would not exist.
            if (parts.Length != 2 || !DeviceProfile.PermissionNames.TryGetValue(parts[0], out var permission) || ParsePermission(parts[1]) is not { } answer)
            {
                errors.Add($"{source}: \"{item}\" is not NAME=granted|denied|denied-forever with NAME camera or microphone");
                continue;
            }

            // Assigning by key lets a later answer replace an earlier one, so an option overrides
            // the file for the permissions it names and keeps the file's answers for the rest.
            profile.InitialPermissions[permission] = answer;
        }
    }

    private static void ApplyFile(DeviceProfile profile, string file, List<string> errors)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var root = document.RootElement;
            // Looking up a property on an array or a plain value throws InvalidOperationException,
            // which the catch below does not take; throwing JsonException here turns that case
            // into the logged warning. No setting has been assigned yet, so the defaults survive.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file must hold one JSON object");
            }

            profile.Model = Text(root, "model") ?? profile.Model;
            profile.Name = Text(root, "name") ?? profile.Name;
            profile.Language = Text(root, "language") ?? profile.Language;
            if (Text(root, "ar") is { } ar)
            {
                ApplyAr(profile, ar, $"{DeviceProfile.FileName}: ar", errors);
            }

            if (Text(root, "vendorAr") is { } vendor)
            {
                ApplyVendor(profile, vendor, $"{DeviceProfile.FileName}: vendorAr", errors);
            }

            if (Text(root, "ads") is { } ads)
            {
                ApplyAds(profile, ads, $"{DeviceProfile.FileName}: ads", errors);
            }

            if (root.TryGetProperty("permissions", out var permissions) && permissions.ValueKind == JsonValueKind.Object)
            {
                // The object is rewritten in the option's own syntax so that one parser serves
                // both. A value that is not a string becomes empty: {"camera": true} turns into
                // "camera=", which is then reported as an error.
                var pairs = permissions.EnumerateObject().Select(p => $"{p.Name}={(p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : "")}");
                ApplyPermissions(profile, string.Join(',', pairs), $"{DeviceProfile.FileName}: permissions", errors);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[DeviceProfile] {file} cannot be read and is ignored: {e.Message}");
        }
    }

    /// <summary>
    /// Keys match by exact case. A missing key and a value of another type both give null, which
    /// callers take as "keep what is there"; an empty string is not null and does replace it.
    /// </summary>
    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
