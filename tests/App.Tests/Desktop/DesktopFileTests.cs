/*
 * Writes faulty JSON into the data folder and reads it back through DeviceProfileReader or
 * DesktopPermissions. A bad profile value must produce one error naming file and key, while a bad
 * stored permission answer is dropped and the prompt is asked again.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Permissions;

namespace Tellumo.App.Tests.Desktop;

/// <summary>Hand-edited files of the simulated phone: a bad value is named where it was written, and never taken.</summary>
public sealed class DesktopFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Covers unknown values and an unknown permission name; a fault inside the permissions object
    /// is reported under that outer key.
    /// </summary>
    [Theory]
    [InlineData("""{ "vendorAr": "sometimes" }""", "vendorAr")]
    [InlineData("""{ "ar": "sometimes" }""", "ar")]
    [InlineData("""{ "permissions": { "camera": "maybe" } }""", "permissions")]
    [InlineData("""{ "permissions": { "torch": "granted" } }""", "permissions")]
    public void ABadValueInTheProfileFileNamesTheFileAndItsKey(string json, string key)
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName), json);

        var (_, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string>());

        var error = Assert.Single(errors);
        Assert.StartsWith($"{DeviceProfile.FileName}: {key}", error, StringComparison.Ordinal);
        Assert.DoesNotContain("--", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Enum.TryParse accepts numbers and comma-separated names, so parsing alone would let some of
    /// these through.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("0")]
    [InlineData("granted")]
    [InlineData("Granted, Denied")]
    public void AStoredAnswerThatIsNotOneOfTheAnswersLeavesThePermissionUnanswered(string stored)
    {
        // The microphone's valid answer sits in the same file and must survive the bad one beside
        // it.
        File.WriteAllText(Path.Combine(host.dataFolder, DesktopPermissions.FileName),
            $$"""{ "{{AndroidPermissions.Camera}}": "{{stored}}", "{{AndroidPermissions.Microphone}}": "Granted" }""");
        var prompt = new CountingPrompt();
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), prompt);
        var heard = new List<PermissionResult>();

        permissions.Request(AndroidPermissions.Camera, heard.Add);
        host.Step(1);

        Assert.True(permissions.IsGranted(AndroidPermissions.Microphone));
        // One question shows that the stored camera answer was not used.
        Assert.Equal(1, prompt.asked);
        Assert.Equal([PermissionResult.Denied], heard);
    }

    /// <summary>
    /// Answers at once with Denied, so a granted result could not have come from the prompt.
    /// </summary>
    private sealed class CountingPrompt : IPermissionPrompt
    {
        public int asked;

        public void Ask(string permission, Action<PermissionResult> answered)
        {
            asked++;
            answered(PermissionResult.Denied);
        }

        public void ShowSettings(IReadOnlyList<string> permissions, Func<string, bool> isGranted, Action<string, bool> setGranted, Action closed) => closed();
    }
}
