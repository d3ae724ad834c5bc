using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Opening;
using Tellumo.Platform.Desktop.Permissions;
using Tellumo.Testing;

namespace Tellumo.Platform.Desktop.Tests;

public sealed class DesktopPlatformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheProfileFileIsReadAndTheCommandLineOverridesIt()
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName),
            """{ "model": "Pixel 7", "language": "en-US", "ar": "needs-install", "permissions": { "camera": "granted" } }""");
        // Model appears in both sources and the option must win. Permissions are merged one by
        // one, so the camera answer from the file survives beside the microphone answer given
        // here.
        var options = new Dictionary<string, string>
        {
            ["device-model"] = " HUAWEI Mate 40 ",
            ["permissions"] = "microphone=denied-forever",
        };

        var (profile, errors) = DeviceProfileReader.Read(host.dataFolder, options);

        Assert.Empty(errors);
        // The blanks around the model name are kept, not trimmed.
        Assert.Equal(" HUAWEI Mate 40 ", profile.Model);
        Assert.Equal("en-US", profile.Language);
        Assert.Equal(ArAvailability.NeedsInstall, profile.Ar);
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

        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedProfileFileIsLoggedAndIgnored()
    {
        File.WriteAllText(Path.Combine(host.dataFolder, DeviceProfile.FileName), "{ not json");

        var (profile, errors) = DeviceProfileReader.Read(host.dataFolder, new Dictionary<string, string>());

        // A file that cannot be parsed counts as absent: it yields the default model and a log
        // entry, but no entry in the error list.
        Assert.Empty(errors);
        Assert.Equal("Tellumo Desktop", profile.Model);
        Assert.True(host.HasLog("cannot be read"));
    }

    [Fact]
    public void AnswersAreAskedOnceForGoodRefusalsAndPersistAcrossRuns()
    {
        // Two answers for three requests: a third dialog would index past the end of the list and
        // throw.
        var prompt = new ScriptedPrompt(PermissionResult.Denied, PermissionResult.DeniedAndDontAskAgain);
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), prompt);
        var heard = new List<PermissionResult>();

        permissions.Request(AndroidPermissions.Microphone, heard.Add);
        permissions.Request(AndroidPermissions.Microphone, heard.Add);
        permissions.Request(AndroidPermissions.Microphone, heard.Add); // refused for good: no dialog
        host.Step(1);

        Assert.Equal([PermissionResult.Denied, PermissionResult.DeniedAndDontAskAgain, PermissionResult.DeniedAndDontAskAgain], heard);
        Assert.Equal(2, prompt.asked);

        // A new object over the same data folder plays the next run. Its prompt has no answers at
        // all, so the refusal heard below can only come from what the first run stored.
        var again = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new ScriptedPrompt());
        again.Request(AndroidPermissions.Microphone, heard.Add);
        host.Step(1);
        Assert.Equal(PermissionResult.DeniedAndDontAskAgain, heard[^1]);
        Assert.False(again.IsGranted(AndroidPermissions.Microphone));
    }

    [Fact]
    public void TheSettingsPagePausesAndLeavingItResumesWithTheNewAnswers()
    {
        var prompt = new ScriptedPrompt();
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), prompt);
        var listener = new GameObject("listener").AddComponent<PauseListener>();
        host.Step(1);

        permissions.OpenSettings();
        // The pause is heard at once, without a step, whereas the resume needs one.
        Assert.Equal([true], listener.pauses);

        // Both callbacks are null until OpenSettings has reached ShowSettings, so this order
        // matters.
        prompt.setGranted!(AndroidPermissions.Camera, true);
        prompt.closed!();
        Assert.Equal([true], listener.pauses); // the resume arrives on the next frame, like the return from the phone's settings
        host.Step(1);

        Assert.Equal([true, false], listener.pauses);
        Assert.True(permissions.IsGranted(AndroidPermissions.Camera));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:feedback@example.org?subject=Tellumo", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    public void OnlyWebAndMailAddressesAreOpened(string uri, bool allowed)
    {
        Assert.Equal(allowed, DesktopOpener.IsAllowed(uri));
    }

    [Fact]
    public void TheOpenerPassesTheAddressAsOneArgumentWithoutAShell()
    {
        var command = DesktopOpener.OpenerCommand("https://example.org/a b?c=1&d=2");

        Assert.False(command.UseShellExecute);
        // The space and the ampersand must arrive untouched in a single argument; a shell would
        // split the address at them.
        Assert.Equal("https://example.org/a b?c=1&d=2", command.ArgumentList[^1]);
    }

    private sealed class ScriptedPrompt(params PermissionResult[] answers) : IPermissionPrompt
    {
        /// <summary>
        /// Counts the dialogs shown and is also the index of the next answer.
        /// </summary>
        public int asked;
        public Action<string, bool>? setGranted;
        public Action? closed;

        /// <summary>
        /// Answers before returning, so no dialog is ever left pending.
        /// </summary>
        public void Ask(string permission, Action<PermissionResult> answered) => answered(answers[asked++]);

        /// <summary>
        /// Returns without closing, so the page stays open until the test calls closed.
        /// </summary>
        public void ShowSettings(IReadOnlyList<string> permissions, Func<string, bool> isGranted, Action<string, bool> setGranted, Action closed)
        {
            this.setGranted = setGranted;
            this.closed = closed;
        }
    }

    private sealed class PauseListener : Behaviour
    {
        public List<bool> pauses = [];

        protected override void OnApplicationPause(bool paused) => pauses.Add(paused);
    }
}
