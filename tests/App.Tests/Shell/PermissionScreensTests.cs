/*
 * Covers what the user meets when a permission is missing: the message screen with its retry and
 * back buttons, the permission panel, and an example that asks on every press. Answers are
 * scripted in FakePermissions, which replies within the request itself and records each request
 * and each visit to the settings. A test stores its message type or answers, opens the screen,
 * then taps or calls Resume, which plays a trip to the background and back. The constructor's
 * preferences and microphone grant keep the Story scene from leaving or asking by itself once it
 * is loaded.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Shell;

public sealed class PermissionScreensTests : IDisposable
{
    /// <summary>
    /// Constants rather than readonly fields, because the InlineData attributes below need
    /// compile-time values.
    /// </summary>
    private const string Camera = "android.permission.CAMERA";
    private const string Microphone = "android.permission.RECORD_AUDIO";

    private readonly HeadlessHost host = new();
    private readonly FakePermissions permissions = new();

    public PermissionScreensTests()
    {
        PlatformServices.Permissions = permissions;
        Global.activedSceneName = "Story";
        Preferences.SetString("STORY_NAME_KEY", "Kite"); // the stage stays only with a story to play
        permissions.answers[Microphone] = PermissionResult.Granted; // so that the stage asks for nothing itself
        Scenes.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Zero alone hides the retry button; a negative type such as -3 offers it just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-3, true)]
    public void TheRetryButtonIsOfferedOnlyForAMessageWithAType(int type, bool retry)
    {
        Preferences.SetString("SYSTEM_MESSAGE", "AR is not available here.");
        Preferences.SetInt("SYSTEM_MESSAGE_TYPE", type);

        OpenMessage();

        Assert.Equal("AR is not available here.", ShellTesting.Find("InfoLabel").GetComponent<Text>()!.text);
        Assert.Equal(retry, ShellTesting.Find("OKButton").activeSelf);
        Assert.False(ShellTesting.Find("NormalButton").activeSelf);
        Assert.True(ShellTesting.Find("BackButton").activeInHierarchy);
    }

    [Fact]
    public void WithoutAStoredMessageTheScreenSaysSoAndBackReplaysTheSplash()
    {
        // Fixes the language, since the fallback wording compared below is the English one.
        Global.language = Global.Language.EN;
        OpenMessage();
        Assert.Equal("No error message!", ShellTesting.Find("InfoLabel").GetComponent<Text>()!.text);

        host.Tap(ShellTesting.Find("BackButton"));

        Assert.Equal("Start", SceneManager.activeScene.name);
    }

    /// <summary>
    /// A grant goes on to the stage. A refusal for good stays on the message screen and opens the
    /// system settings once. A plain refusal stays there too, without the settings.
    /// </summary>
    [Theory]
    [InlineData(PermissionResult.Granted, "权限已开启", "Story", 0)]
    [InlineData(PermissionResult.DeniedAndDontAskAgain, "权限被拒绝且不再询问", "Quit", 1)]
    [InlineData(PermissionResult.Denied, "权限被拒绝", "Quit", 0)]
    public void RetryFollowsTheCameraAnswer(PermissionResult answer, string log, string scene, int settingsPages)
    {
        Preferences.SetInt("SYSTEM_MESSAGE_TYPE", 1);
        OpenMessage();
        permissions.answers[Camera] = answer;

        host.Tap(ShellTesting.Find("OKButton"));
        // One more frame lets a scene change asked for during the tap take place.
        host.Step();

        Assert.True(host.HasLog(log));
        Assert.Equal(scene, SceneManager.activeScene.name);
        Assert.Equal(settingsPages, permissions.settingsOpened);
        // After a plain refusal the same tap leads to a second request, also refused by the fake,
        // and then stops; the other two answers end after one request.
        Assert.Equal(answer == PermissionResult.Denied ? [Camera, Camera] : [Camera], permissions.requested);
    }

    [Theory]
    [InlineData(true, "Story")]
    [InlineData(false, "Quit")]
    public void ComingBackToTheMessageScreenReloadsTheStageOnlyWithTheCamera(bool granted, string scene)
    {
        Preferences.SetInt("SYSTEM_MESSAGE_TYPE", 1);
        OpenMessage();
        // Set only after the screen is open, as if the user had changed the permission in the
        // system settings meanwhile.
        permissions.answers[Camera] = granted ? PermissionResult.Granted : PermissionResult.DeniedAndDontAskAgain;

        EngineLoop.SendApplicationPause(true);
        EngineLoop.SendApplicationPause(false);
        host.Step();

        Assert.Equal(scene, SceneManager.activeScene.name);
    }

    [Fact]
    public void ThePermissionPanelWalksBothPermissionsUntilAllAreGranted()
    {
        var panel = ShellPanels.Permission();
        var label = panel.label!;
        var goOn = 0;
        panel.onRightsAction = () => goOn++;
        host.Step();

        // Set goes by the names alone. The microphone was already granted in the constructor, yet
        // its message shows because it comes last in the list.
        panel.Set([Camera, Microphone]);
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal(PermissionPanel.MicrophoneMessage, label.text);

        host.Tap(panel.transform.Find("Card/Setting")!.gameObject);
        Assert.Equal(1, permissions.settingsOpened);

        permissions.answers[Microphone] = PermissionResult.Granted;
        // Coming back makes the panel check again: the camera has no answer yet, which the fake
        // treats as denied, so the message changes and the panel stays.
        Resume();
        Assert.Equal(PermissionPanel.CameraMessage, label.text);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0, goOn);

        // With nothing left to grant, the return hides the panel and runs the action exactly once.
        permissions.answers[Camera] = PermissionResult.Granted;
        Resume();
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1, goOn);
        Assert.True(host.HasLog("进入后台"));
        Assert.True(host.HasLog("进入前台"));
    }

    /// <summary>
    /// Names the panel does not know are passed over, so the microphone's message survives an
    /// unknown name after it; a list with no known name ends up with the camera's message.
    /// </summary>
    [Theory]
    [InlineData(new[] { Camera }, PermissionPanel.CameraMessage)]
    [InlineData(new[] { Microphone }, PermissionPanel.MicrophoneMessage)]
    [InlineData(new[] { Microphone, "android.permission.OTHER" }, PermissionPanel.MicrophoneMessage)]
    [InlineData(new[] { "android.permission.OTHER" }, PermissionPanel.CameraMessage)]
    public void TheLastRecognisedPermissionChoosesTheMessage(string[] names, string message)
    {
        var panel = ShellPanels.Permission();
        host.Step();

        panel.Set(names);

        Assert.Equal(message, panel.label!.text);
    }

    [Fact]
    public void ClosingThePanelDoesNotLetTheStageGoOn()
    {
        var panel = ShellPanels.Permission();
        var goOn = 0;
        panel.onRightsAction = () => goOn++;
        host.Step();
        panel.Set([Camera]);

        host.Tap(panel.transform.Find("Card/Close")!.gameObject);
        // The grant after closing is the trap: a closed panel must not take the next return as
        // leave to run its action.
        permissions.answers[Camera] = PermissionResult.Granted;
        Resume();

        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(0, goOn);
    }

    [Fact]
    public void TheExampleAsksForTheMicrophoneOnEveryPress()
    {
        new GameObject("Example").AddComponent<AndroidRuntimePermissionsExample>();
        permissions.answers[Microphone] = PermissionResult.DeniedAndDontAskAgain;

        // No button is involved; a press at any point triggers the example. The first answer opens
        // the settings and the second does not, hence a count of one.
        host.Tap(new System.Numerics.Vector2(10f, 10f));
        permissions.answers[Microphone] = PermissionResult.Granted;
        host.Tap(new System.Numerics.Vector2(10f, 10f));

        Assert.Equal([Microphone, Microphone], permissions.requested);
        Assert.True(host.HasLog("AndroidRuntimePermissionsExample::权限被拒绝且不再询问"));
        Assert.True(host.HasLog("AndroidRuntimePermissionsExample::权限已开启"));
        Assert.Equal(1, permissions.settingsOpened);
    }

    private void OpenMessage()
    {
        SceneManager.LoadSceneNow("Quit");
        host.Step(2);
    }

    /// <summary>
    /// A pause followed by its end is what the app sees when the user leaves and returns; the extra
    /// frame carries out a scene change that this causes.
    /// </summary>
    private void Resume()
    {
        EngineLoop.SendApplicationPause(true);
        EngineLoop.SendApplicationPause(false);
        host.Step();
    }
}
