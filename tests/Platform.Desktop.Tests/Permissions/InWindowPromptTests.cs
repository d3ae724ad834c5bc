/*
 * Drives the permission dialog, the settings page and the toast as a user would: a test finds a
 * button by its path in the object tree, taps it and steps frames. It then checks the answers
 * heard, the stored permissions and whether the objects are gone. DesktopPermissions works here
 * with PermissionPrompt, which takes its language from a function. The object paths are part of
 * what is tested, so renaming an object in the window breaks these tests.
 */
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Permissions;
using Tellumo.Platform.Desktop.Toast;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Permissions;

public sealed class InWindowPromptTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Allow", PermissionResult.Granted)]
    [InlineData("Deny", PermissionResult.Denied)]
    [InlineData("DenyForever", PermissionResult.DeniedAndDontAskAgain)]
    public void TheDialogAnswersWithTheButtonPressedAndTheAnswerIsKept(string button, PermissionResult expected)
    {
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new PermissionPrompt(English));
        var answers = new List<PermissionResult>();

        permissions.Request(AndroidPermissions.Camera, answers.Add);
        // The dialog gets one frame before the tap, and the answer and the removal of the dialog
        // get another one after it.
        host.Step();
        host.Tap(ShellTesting.Find("PermissionDialog/Backdrop/Dialog/" + button));
        host.Step();

        Assert.Equal([expected], answers);
        Assert.Null(GameObject.Find("PermissionDialog"));
        // A new instance on the same folder sees only what was stored. Both kinds of refusal read
        // back as not granted, hence the comparison instead of a fixed value.
        var reloaded = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new PermissionPrompt(English));
        Assert.Equal(expected == PermissionResult.Granted, reloaded.IsGranted(AndroidPermissions.Camera));
    }

    [Fact]
    public void TheDialogStaysOverSceneChangesAndQuestionsWaitTheirTurn()
    {
        SceneManager.Register("Other", () => new GameObject("Thing"));
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new PermissionPrompt(English));
        var answers = new List<(string, PermissionResult)>();
        permissions.Request(AndroidPermissions.Camera, a => answers.Add(("camera", a)));
        permissions.Request(AndroidPermissions.Microphone, a => answers.Add(("microphone", a)));
        // The scene changes while the camera question is open and the microphone question waits,
        // so both must outlive the scene they were asked in.
        SceneManager.LoadSceneNow("Other");
        host.Step();

        // Both questions use the same object path. The first tap answers the camera, and the
        // second Find must already meet the microphone's dialog once Tap has returned. Were the
        // order reversed, the names in the answers would be swapped.
        host.Tap(ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Allow"));
        host.Tap(ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Deny"));
        host.Step();

        Assert.Equal([("camera", PermissionResult.Granted), ("microphone", PermissionResult.Denied)], answers);
    }

    [Fact]
    public void EachQuestionIsAskedInTheLanguageOfTheMomentItOpens()
    {
        var language = Global.Language.CN;
        // The lambda captures the variable and not its value, so the assignment further down
        // reaches the prompt. The microphone is requested while the language is CN but its dialog
        // opens after the change to EN, so its text must be English.
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new PermissionPrompt(() => language));
        permissions.Request(AndroidPermissions.Camera, _ => { });
        permissions.Request(AndroidPermissions.Microphone, _ => { });
        host.Step();
        Assert.Equal("要允许“小喇叭”使用相机吗？", Question());

        language = Global.Language.EN;
        host.Tap(ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Allow"));
        host.Step();

        Assert.Equal("Allow Tellumo to use the microphone?", Question());

        static string Question() => ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Question").GetComponent<Text>()!.text;
    }

    [Fact]
    public void TheSettingsPageTogglesPermissionsAndLeavingItResumesTheApplication()
    {
        var permissions = new DesktopPermissions(host.dataFolder, new DeviceProfile(), new PermissionPrompt(English));
        // The listener has to exist before the page opens, or it would miss the pause.
        var pauses = new GameObject("Listener").AddComponent<PauseListener>();
        host.Step();

        permissions.OpenSettings();
        host.Step();
        Assert.Equal([true], pauses.heard);
        host.Tap(ShellTesting.Find("PermissionSettings/Backdrop/Page/Toggle " + AndroidPermissions.Microphone));
        // The label is read straight after the tap, without a step of the test's own, so the
        // toggle has to update its text by the time Tap returns.
        Assert.Equal("Allowed", ShellTesting.Find("PermissionSettings/Backdrop/Page/Toggle " + AndroidPermissions.Microphone + "/Label").GetComponent<Text>()!.text);
        host.Tap(ShellTesting.Find("PermissionSettings/Backdrop/Page/Back"));
        host.Step();

        Assert.Equal([true, false], pauses.heard);
        Assert.True(permissions.IsGranted(AndroidPermissions.Microphone));
        // The camera was neither asked for nor toggled, so leaving the page must not grant it
        // along with the microphone.
        Assert.False(permissions.IsGranted(AndroidPermissions.Camera));
        Assert.Null(GameObject.Find("PermissionSettings"));
    }

    [Fact]
    public async Task AToastAppearsOnTheNextFrameForTheShortDuration()
    {
        var toast = new DesktopToast();

        // Show is called from a pool thread and must not build the toast there; the object may
        // appear only when the host steps. Awaiting the task makes sure that the call has finished
        // before the check for null.
        await Task.Run(() => toast.Show("Press back again to leave"));
        Assert.Null(GameObject.Find("Toast"));
        host.Step();
        Assert.Equal("Press back again to leave", ShellTesting.Find("Toast/Bubble/Text").GetComponent<Text>()!.text);

        // The two advances bracket the end of the toast: 0.1 seconds before it the bubble must
        // still be there, and 0.1 seconds after it, it must be gone.
        host.AdvanceBy(DesktopToast.ShortDuration - 0.1f);
        Assert.NotNull(GameObject.Find("Toast"));
        host.AdvanceBy(0.2f);
        Assert.Null(GameObject.Find("Toast"));
    }

    private static Global.Language English() => Global.Language.EN;

    private sealed class PauseListener : Behaviour
    {
        public List<bool> heard { get; } = [];

        protected override void OnApplicationPause(bool pause) => heard.Add(pause);
    }
}
