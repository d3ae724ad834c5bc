/*
 * Builds the deployment settings from a JSON file, starting with a record of defaults and
 * replacing values one key at a time. Read passes each string key with its validator to Checked,
 * whose null makes the ?? keep the default, while the ads part reads itself from the same root
 * object. A file that cannot be read or parsed leaves the defaults in place; a bad string costs
 * only its own key.
 */
using System.Text.Json;
using Tellumo.Engine;

namespace Tellumo.Desktop.Options;

/// <summary>Deployment settings from "settings.json" in the data folder; absent or unusable values keep their defaults.</summary>
public sealed record DesktopSettings
{
    public const string FileName = "settings.json";

    public string feedbackAddress { get; init; } = Velmora.Deployment.feedbackAddress;

    public string installerHost { get; init; } = Velmora.Deployment.installerHost;

    public string probeHost { get; init; } = "127.0.0.1";

    public AdSettings ads { get; init; } = new();

    /// <summary>An unreadable file or a malformed value is logged and the default is kept.</summary>
    public static DesktopSettings Read(string dataFolder)
    {
        var settings = new DesktopSettings();
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file))
        {
            return settings;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // Valid JSON such as [] or 42 would make TryGetProperty throw
            // InvalidOperationException, which the catch does not cover; throwing JsonException
            // here leads to the warning and the defaults.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file must hold one JSON object");
            }

            var root = document.RootElement;
            return settings with
            {
                feedbackAddress = Checked(root, "feedbackAddress", IsMailAddress) ?? settings.feedbackAddress,
                installerHost = Checked(root, "installerHost", IsWebAddress) ?? settings.installerHost,
                probeHost = Checked(root, "probeHost", IsHostName) ?? settings.probeHost,
                ads = AdSettings.Read(root),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Settings] {file} cannot be read and is ignored: {e.Message}");
            return settings;
        }
    }

    private static string? Checked(JsonElement root, string key, Func<string, bool> valid)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            // An absent key is normal and is not logged.
            return null;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && valid(text))
        {
            return text;
        }

        Log.Warning($"[Settings] {FileName}: \"{key}\" is not usable and keeps its default");
        return null;
    }

    /// <summary>
    /// TryCreate also accepts a display name before the address; comparing Address with the whole
    /// text rejects that form.
    /// </summary>
    private static bool IsMailAddress(string text) => System.Net.Mail.MailAddress.TryCreate(text, out var parsed) && parsed.Address == text;

    /// <summary>
    /// An absolute URI may also be file: or mailto:, hence the scheme test.
    /// </summary>
    private static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>
    /// Accepts DNS names and IP addresses, but not a URL.
    /// </summary>
    private static bool IsHostName(string text) => Uri.CheckHostName(text) != UriHostNameType.Unknown;
}
