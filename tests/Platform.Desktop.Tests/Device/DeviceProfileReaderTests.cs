/*
 * Checks how DeviceProfileReader.Read combines the profile file in the data folder with the
 * command-line options, and how it reports bad input. Each test writes a file, passes options or
 * does both, then inspects the returned profile and error list. Bad values from either source
 * become entries in that list, whereas a file that is not valid JSON is only logged.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Testing;

namespace Tellumo.Platform.Desktop.Tests.Device;

public sealed class DeviceProfileReaderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheProfileFileIsReadAndTheCommandLineOverridesIt()
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName),
            """{ "model": "Pixel 7", "language": "en-US", "ar": "needs-install", "permissions": { "camera": "granted" } }""");
        // The option keys are written without their leading dashes, and device-model overrides the
        // file's "model" key.
        var options = new Dictionary<string, string>
        {
            ["device-model"] = " HUAWEI Mate 40 ",
            ["permissions"] = "microphone=denied-forever",
        };

        var (profile, errors) = DeviceProfileReader.Read(host.dataFolder, options);

        Assert.Empty(errors);
        Assert.Equal(" HUAWEI Mate 40 ", profile.Model);
        Assert.Equal("en-US", profile.Language);
        Assert.Equal(ArAvailability.NeedsInstall, profile.Ar);
        // Camera is set only in the file and microphone only by option; finding both shows that
        // the option adds to the file's permissions and does not replace them.
        Assert.Equal(PermissionResult.Granted, profile.InitialPermissions[AndroidPermissions.Camera]);
        Assert.Equal(PermissionResult.DeniedAndDontAskAgain, profile.InitialPermissions[AndroidPermissions.Microphone]);
        Assert.Equal(SystemLanguage.English, SystemLanguages.FromCulture(((IDeviceFacts)profile).SystemLanguage));
    }

    [Theory]
    [InlineData("ar", "sometimes", "--ar")]
    [InlineData("permissions", "camera=maybe", "--permissions")]
    [InlineData("permissions", "torch=granted", "--permissions")]
    public void MalformedOptionsAreReported(string key, string value, string expected)
    {
        var (_, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string> { [key] = value });

        // The dashes missing from the key return in the message, so the user sees the option as
        // typed.
        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedProfileFileIsLoggedAndIgnored()
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName), "{ not json");

        var (profile, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string>());

        Assert.Empty(errors);
        // The default model shows that nothing from the damaged file was used.
        Assert.Equal("Tellumo Desktop", profile.Model);
        Assert.True(host.HasLog("cannot be read"));
    }

    [Theory]
    [InlineData("""{ "vendorAr": "sometimes" }""", "vendorAr")]
    [InlineData("""{ "ar": "sometimes" }""", "ar")]
    [InlineData("""{ "permissions": { "camera": "maybe" } }""", "permissions")]
    [InlineData("""{ "permissions": { "torch": "granted" } }""", "permissions")]
    public void ABadValueInTheProfileFileNamesTheFileAndItsKey(string json, string key)
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName), json);

        var (_, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string>());

        // Exactly one error is allowed, so one bad value must not be reported twice.
        var error = Assert.Single(errors);
        Assert.StartsWith($"{DeviceProfile.FileName}: {key}", error, StringComparison.Ordinal);
        // An error from the file must not look like one about a command-line option, which would
        // start with dashes.
        Assert.DoesNotContain("--", error, StringComparison.Ordinal);
    }
}
