/*
 * Writes a settings file into a temporary folder, reads it with DesktopSettings.Read and checks
 * the resulting ad identifiers. Entries are judged one by one, so an unusable identifier falls
 * back to its own default without affecting its neighbours.
 */
using Tellumo.Desktop.Options;

namespace Tellumo.Desktop.Tests.Options;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheAdIdentifiersComeFromTheAdsObjectAndUnusableOnesKeepTheirDefaults()
    {
        File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), """
            { "probeHost": "example.org",
              "ads": { "appID": "house-2", "bannerID": "", "rewardVideoID": "reward.slot_1", "splashID": "not an id!", "interstitialID": 7, "colour": "red" } }
            """);

        var ads = DesktopSettings.Read(folder).ads.values;

        Assert.Equal("house-2", ads["appID"]);
        Assert.Equal("", ads["bannerID"]);
        Assert.Equal("reward.slot_1", ads["rewardVideoID"]);
        // The spaces and the exclamation mark make the given text unusable, so the default stays;
        // "reward.slot_1" above shows that dots and underscores are accepted.
        Assert.Equal("house-splash", ads["splashID"]);
        Assert.Equal("", ads["interstitialID"]);
        // A key that is not a known identifier is dropped, not passed on.
        Assert.False(ads.ContainsKey("colour"));
    }

    /// <summary>
    /// An ads entry of the wrong type, here a string, must act like a missing one and not make the
    /// read fail.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "ads": "house" }""")]
    public void WithoutAnAdsObjectOnlyTheSplashSlotHasAValue(string json)
    {
        File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), json);

        var ads = DesktopSettings.Read(folder).ads.values;

        Assert.Equal(("tellumo-house", "house-splash"), (ads["appID"], ads["splashID"]));
        Assert.All(ads.Where(pair => pair.Key is not ("appID" or "splashID")), pair => Assert.Equal("", pair.Value));
    }
}
