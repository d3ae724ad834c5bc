/*
 * Reads ad identifiers from a JSON settings object and writes them to the static AdDeployment
 * fields. Current takes a snapshot of those fields, Read lays the usable values from the file over
 * it, and Apply copies the result back. Nothing in AdDeployment changes until Apply is called.
 */
using System.Text.Json;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Options;

/// <summary>The ad service's identifiers from the "ads" object of the settings file; absent or unusable values keep their defaults.</summary>
public sealed record AdSettings
{
    public const string Key = "ads";

    /// <summary>
    /// Longest identifier accepted, in characters: 64 pass, 65 do not.
    /// </summary>
    private const int MaxLength = 64;

    /// <summary>
    /// Taken from AdDeployment when the instance is made, so an instance made after Apply starts
    /// from the applied values.
    /// </summary>
    public IReadOnlyDictionary<string, string> values { get; init; } = Current();

    /// <summary>The identifiers the settings file may name, with the defaults they replace.</summary>
    public static IReadOnlyDictionary<string, string> Current() => new Dictionary<string, string>
    {
        [nameof(AdDeployment.appID)] = AdDeployment.appID,
        [nameof(AdDeployment.splashID)] = AdDeployment.splashID,
        [nameof(AdDeployment.splashExpressID)] = AdDeployment.splashExpressID,
        [nameof(AdDeployment.bannerID)] = AdDeployment.bannerID,
        [nameof(AdDeployment.fullscreenVideoID)] = AdDeployment.fullscreenVideoID,
        [nameof(AdDeployment.interstitialID)] = AdDeployment.interstitialID,
        [nameof(AdDeployment.rewardVideoID)] = AdDeployment.rewardVideoID,
        [nameof(AdDeployment.nativeInterstitialID)] = AdDeployment.nativeInterstitialID,
        [nameof(AdDeployment.expressFeedID)] = AdDeployment.expressFeedID,
    };

    /// <summary>
    /// The root must be a JSON object, as TryGetProperty throws on other kinds. A bad entry costs
    /// only itself: it is logged and the rest are still read.
    /// </summary>
    public static AdSettings Read(JsonElement root)
    {
        var settings = new AdSettings();
        if (!root.TryGetProperty(Key, out var ads))
        {
            return settings;
        }

        if (ads.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"[Settings] {DesktopSettings.FileName}: \"{Key}\" must be an object and is ignored");
            return settings;
        }

        // A writable copy that already has every known name, so the loop only replaces entries and
        // never adds any.
        var values = new Dictionary<string, string>(settings.values);
        foreach (var property in ads.EnumerateObject())
        {
            // Names are compared exactly, including case. If a name comes twice, the later usable
            // value wins.
            if (!values.ContainsKey(property.Name))
            {
                Log.Warning($"[Settings] {DesktopSettings.FileName}: \"{Key}.{property.Name}\" is not an ad setting and is ignored");
            }
            else if (property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() is { } text && IsIdentifier(text))
            {
                values[property.Name] = text;
            }
            else
            {
                Log.Warning($"[Settings] {DesktopSettings.FileName}: \"{Key}.{property.Name}\" is not usable and keeps its default");
            }
        }

        return settings with { values = values };
    }

    /// <summary>
    /// Needs every name present, or the lookup throws; Read ensures this by starting from Current.
    /// A new identifier therefore has to be added both there and here.
    /// </summary>
    public void Apply()
    {
        AdDeployment.appID = values[nameof(AdDeployment.appID)];
        AdDeployment.splashID = values[nameof(AdDeployment.splashID)];
        AdDeployment.splashExpressID = values[nameof(AdDeployment.splashExpressID)];
        AdDeployment.bannerID = values[nameof(AdDeployment.bannerID)];
        AdDeployment.fullscreenVideoID = values[nameof(AdDeployment.fullscreenVideoID)];
        AdDeployment.interstitialID = values[nameof(AdDeployment.interstitialID)];
        AdDeployment.rewardVideoID = values[nameof(AdDeployment.rewardVideoID)];
        AdDeployment.nativeInterstitialID = values[nameof(AdDeployment.nativeInterstitialID)];
        AdDeployment.expressFeedID = values[nameof(AdDeployment.expressFeedID)];
    }

    /// <summary>Empty (no slot), or a short run of letters, digits, dots, dashes and underscores.</summary>
    private static bool IsIdentifier(string text) =>
        text.Length <= MaxLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
