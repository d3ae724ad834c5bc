/*
 * Tests DesktopPermissions on a headless host's data folder, with prompts that answer from code
 * instead of on screen. A request goes to the prompt, the answer comes back through the callback,
 * and a second instance on the same folder plays the part of a later run. The settings test works
 * through the delegates that ScriptedPrompt keeps from ShowSettings and watches the pause messages
 * with a component.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Permissions;

namespace Tellumo.Platform.Desktop.Tests.Permissions;

public sealed class DesktopPermissionsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnswersAreAskedOnceForGoodRefusalsAndPersistAcrossRuns()
    {
        // Two answers for three requests: a third dialog would index past the array and throw, so
        // the last request has to be answered without the prompt.
        var prompt = new ScriptedPrompt(PermissionResult.Denied, PermissionResult.DeniedAndDontAskAgain);
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), prompt);
        var heard = new List<PermissionResult>();

        permissions.Request(AndroidPermissions.Microphone, heard.Add);
        permissions.Request(AndroidPermissions.Microphone, heard.Add);
        permissions.Request(AndroidPermissions.Microphone, heard.Add); // refused for good: no dialog
        host.Step(1);

        Assert.Equal([PermissionResult.Denied, PermissionResult.DeniedAndDontAskAgain, PermissionResult.DeniedAndDontAskAgain], heard);
        Assert.Equal(2, prompt.asked);

        // This prompt has no answers at all, so the refusal can only come from what the first
        // instance stored.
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
        // No frame is stepped after OpenSettings, so the pause has to be sent within that call.
        Assert.Equal([true], listener.pauses);

        // Both delegates are null until OpenSettings has reached ShowSettings, so this order
        // matters.
        prompt.setGranted!(AndroidPermissions.Camera, true);
        prompt.closed!();
        Assert.Equal([true], listener.pauses); // the resume arrives on the next frame, like the return from the phone's settings
        host.Step(1);

        Assert.Equal([true, false], listener.pauses);
        Assert.True(permissions.IsGranted(AndroidPermissions.Camera));
    }

    /// <summary>
    /// Enum.TryParse would take the numbers and the comma list although none of them is the name of
    /// one answer, and "granted" differs from a name only in its case.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("0")]
    [InlineData("granted")]
    [InlineData("Granted, Denied")]
    public void AStoredAnswerThatIsNotOneOfTheAnswersLeavesThePermissionUnanswered(string stored)
    {
        // The valid microphone entry beside the bad one shows that a bad value costs only its own
        // permission and not the whole file.
        File.WriteAllText(Path.Combine(host.dataFolder, DesktopPermissions.FileName),
            $$"""{ "{{AndroidPermissions.Camera}}": "{{stored}}", "{{AndroidPermissions.Microphone}}": "Granted" }""");
        var prompt = new CountingPrompt();
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), prompt);
        var heard = new List<PermissionResult>();

        permissions.Request(AndroidPermissions.Camera, heard.Add);
        host.Step(1);

        Assert.True(permissions.IsGranted(AndroidPermissions.Microphone));
        // One dialog means that the camera counted as unanswered; a stored refusal for good would
        // have given zero.
        Assert.Equal(1, prompt.asked);
        Assert.Equal([PermissionResult.Denied], heard);
    }

    private sealed class ScriptedPrompt(params PermissionResult[] answers) : IPermissionPrompt
    {
        public int asked;
        public Action<string, bool>? setGranted;
        public Action? closed;

        /// <summary>
        /// The counter is also the index of the next answer. The callback runs before Ask returns.
        /// </summary>
        public void Ask(string permission, Action<PermissionResult> answered) => answered(answers[asked++]);

        /// <summary>
        /// Keeps the delegates without calling them, so the page counts as open until the test
        /// invokes closed.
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

    /// <summary>
    /// Answers Denied however often it is asked, so an extra dialog shows up in the count and not
    /// as an exception.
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
