/*
 * Checks what the stage does when the camera or microphone is granted, refused, or refused for
 * good. SystemDialogs stands in for the system: a test sets state and replies, opens the stage,
 * and steps it so the questions are asked and answered. It then reads the order of the questions
 * from asked and looks at which panel is up. Later tests go on through the panel's buttons or a
 * return from the settings.
 */
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class StageRightsTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, which is why the rows below can name the permissions
    /// through these two.
    /// </summary>
    private const string Camera = AndroidPermissions.Camera;
    private const string Microphone = AndroidPermissions.Microphone;

    private readonly StoryStage stage = new();
    private readonly SystemDialogs dialogs = new();

    /// <summary>
    /// The stage field is built before this body runs, so this assignment replaces whatever
    /// permissions it set; the scene opens only later, in each test.
    /// </summary>
    public StageRightsTests() => PlatformServices.Permissions = dialogs;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false, PermissionResult.Granted, PermissionResult.Granted, new[] { Camera, Microphone }, new string[0])]
    [InlineData(true, PermissionResult.Granted, PermissionResult.Granted, new[] { Microphone }, new string[0])]
    [InlineData(false, PermissionResult.Denied, PermissionResult.Granted, new[] { Camera, Microphone }, new[] { Camera })]
    [InlineData(false, PermissionResult.DeniedAndDontAskAgain, PermissionResult.Denied, new[] { Camera, Microphone }, new[] { Camera, Microphone })]
    public void TheSystemAsksForTheCameraThenTheMicrophoneAndThePanelExplainsOnlyWhatIsStillRefused(
        bool cameraGranted, PermissionResult cameraReply, PermissionResult microphoneReply, string[] asked, string[] explained)
    {
        // With the camera granted beforehand, only the microphone is asked for, as the second row
        // expects.
        if (cameraGranted)
        {
            dialogs.state[Camera] = PermissionResult.Granted;
        }

        dialogs.replies[Camera] = cameraReply;
        dialogs.replies[Microphone] = microphoneReply;

        stage.Open();
        stage.host.Step(2);

        Assert.Equal(asked, dialogs.asked);
        var panel = stage.main.permissionPanel!;
        // The explaining panel and the running stage exclude each other: with one refusal left the
        // panel is up, and the dialogue and scan are not shown.
        Assert.Equal(explained.Length > 0, panel.gameObject.activeSelf);
        Assert.Equal(explained.Length == 0, stage.main.dialoguePanel!.activeSelf);
        Assert.Equal(explained.Length == 0, stage.main.scanPanel!.IsPlaneShow());
        if (explained.Length > 0)
        {
            Assert.Equal(explained, panel._permission);
            // The text is for the last refused permission: camera in the third row, microphone in
            // the fourth, where both are refused.
            Assert.Equal(explained[^1] == Camera ? PermissionPanel.CameraMessageEnglish : PermissionPanel.MicrophoneMessageEnglish, panel.label!.text);
        }
    }

    [Fact]
    public void ClosingThePanelShowsWhyTheCameraIsNeededAndTryAgainAsksAgainUntilTheStoryCanStart()
    {
        // Granting the microphone leaves the camera as the only thing asked for and explained.
        dialogs.state[Microphone] = PermissionResult.Granted;
        dialogs.replies[Camera] = PermissionResult.Denied;
        stage.Open();
        stage.host.Step(2);

        stage.host.Tap(ShellTesting.Find("PermissionPanel/Card/Close"));
        var screen = stage.main.rightsNeededPanel!;
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Equal(RightsNeededPanel.Message([Camera]), screen.label!.text);
        Assert.Contains("camera", screen.label.text, StringComparison.Ordinal);
        Assert.False(stage.main.scanPanel!.IsPlaneShow());

        // The first refusal was a plain Denied, so the next request may still take this new reply.
        dialogs.replies[Camera] = PermissionResult.Granted;
        stage.host.Tap(ShellTesting.Find("RightsNeededPanel/Card/Retry"));
        stage.host.Step(2);

        // The first question and the retry, with no question for the microphone in between.
        Assert.Equal([Camera, Camera], dialogs.asked);
        Assert.False(screen.gameObject.activeSelf);
        Assert.False(stage.main.permissionPanel!.gameObject.activeSelf);
        Assert.True(stage.main.scanPanel.IsPlaneShow());
        Assert.Equal("Story", stage.scene);
    }

    [Fact]
    public void BackOnTheCameraScreenReturnsToTheSelection()
    {
        // A refusal for good, so the child's way on from the camera screen is back to the
        // selection.
        dialogs.replies[Camera] = PermissionResult.DeniedAndDontAskAgain;
        dialogs.replies[Microphone] = PermissionResult.Granted;
        stage.Open();
        stage.host.Step(2);
        stage.host.Tap(ShellTesting.Find("PermissionPanel/Card/Close"));

        stage.host.Tap(ShellTesting.Find("RightsNeededPanel/Card/Back"));
        stage.host.Step();

        Assert.Equal(SceneNames.Selection, stage.scene);
    }

    [Fact]
    public void ComingBackFromTheSettingsWithEverythingGrantedStartsTheStoryWithoutTheCameraScreen()
    {
        dialogs.replies[Camera] = PermissionResult.DeniedAndDontAskAgain;
        dialogs.replies[Microphone] = PermissionResult.Granted;
        stage.Open();
        stage.host.Step(2);

        // Written straight into the state, as the settings would do it, because Request no longer
        // changes a refusal for good. It must be in place before the resume, when the stage looks
        // again.
        dialogs.state[Camera] = PermissionResult.Granted;
        EngineLoop.SendApplicationPause(true);
        EngineLoop.SendApplicationPause(false);
        stage.host.Step();

        Assert.False(stage.main.permissionPanel!.gameObject.activeSelf);
        Assert.False(stage.main.rightsNeededPanel!.gameObject.activeSelf);
        Assert.True(stage.main.scanPanel!.IsPlaneShow());
    }

    /// <summary>The system's dialogs: a question not yet answered for good gets the reply the test set, and that becomes the state.</summary>
    private sealed class SystemDialogs : IRuntimePermissions
    {
        /// <summary>
        /// A permission with no entry counts as Denied.
        /// </summary>
        public Dictionary<string, PermissionResult> state { get; } = [];

        public Dictionary<string, PermissionResult> replies { get; } = [];

        public List<string> asked { get; } = [];

        public bool IsGranted(string permission) => state.GetValueOrDefault(permission, PermissionResult.Denied) == PermissionResult.Granted;

        public void Request(string permission, Action<PermissionResult> answered)
        {
            // Recorded even when the answer is already settled, so a needless question would show
            // up in a test.
            asked.Add(permission);
            // Only a plain Denied takes the set reply; Granted and DeniedAndDontAskAgain stay as
            // they are. A missing entry is filled in here, so the lookup below finds one.
            if (state.GetValueOrDefault(permission, PermissionResult.Denied) == PermissionResult.Denied)
            {
                state[permission] = replies.GetValueOrDefault(permission, PermissionResult.Denied);
            }

            // The answer comes before Request returns, so the caller's callback runs inside its
            // own call.
            answered(state[permission]);
        }

        /// <summary>
        /// Opens nothing; a test plays the settings by changing state itself.
        /// </summary>
        public void OpenSettings()
        {
        }
    }
}
