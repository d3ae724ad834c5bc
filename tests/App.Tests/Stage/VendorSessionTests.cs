/*
 * Starts the session on simulated Huawei devices and follows what reaches the user. A fault is
 * written into the device profile before the fixture is built, and Init then starts the session.
 * Failures must end on the quit scene, with text and type passed there through Preferences. The
 * other tests cover a service that gets installed on the way and leaving with the back key. Each
 * test stores its fixture in the shared field so that Dispose can release it.
 */
using Common;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class VendorSessionTests : IDisposable
{
    private StageFixture? stage;

    public void Dispose() => stage?.Dispose();

    /// <summary>
    /// Each row holds the fault name, the expected Chinese text and the message type. The two
    /// camera rows have type 1, which makes the quit panel show its OK button; type 0 hides it.
    /// </summary>
    public static TheoryData<string, string, int> Failures => new()
    {
        { "not-capable", SessionComponent.NotCapableText, 0 },
        { "install-timeout", SessionComponent.NetworkText, 0 },
        { "install-device-incompatible", SessionComponent.NotCapableText, 0 },
        { "install-emui-incompatible", SessionComponent.EmuiCheckText, 0 },
        { "install-declined", SessionComponent.DeclinedText, 0 },
        { "camera-refused", SessionComponent.CameraText, 1 },
        { "camera-denied", SessionComponent.CameraText, 1 },
        { "device-incompatible", SessionComponent.NotCapableText, 0 },
        { "too-old", SessionComponent.TooOldText, 0 },
        { "service-not-installed", SessionComponent.NotInstalledText, 0 },
        { "configuration-unsupported", SessionComponent.ConfigurationText, 0 },
        { "emui-incompatible", SessionComponent.EmuiConnectText, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryVendorFailureReachesTheMessageScreenHalfASecondLater(string fault, string text, int type)
    {
        var profile = new DeviceProfile { Model = "HUAWEI P40" };
        Assert.True(DeviceProfileReader.ApplyVendor(profile, fault));
        stage = new StageFixture(profile);
        stage.platformManager.Init();
        // Brackets the half-second delay: at 0.45 seconds the story scene must still be active,
        // and at 0.55 the change is due. The single step after that lets the new scene run a frame
        // before its panel is inspected.
        stage.host.AdvanceBy(0.45f);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);

        stage.host.AdvanceBy(0.1f);
        stage.host.Step();
        Assert.Equal(SceneNames.Quit, SceneManager.activeScene.name);
        Assert.Equal(text, Preferences.GetString(PreferenceKeys.SystemMessage, ""));
        // The default of -1 matches neither type, so a value that was never written fails even
        // where 0 is expected.
        Assert.Equal(type, Preferences.GetInt(PreferenceKeys.SystemMessageType, -1));
        Assert.Equal(type != 0, SceneSearch.Find<QuitPanel>()!.okButton!.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void InEnglishTheMessageScreenExplainsEveryVendorFailureWithoutChinese(string fault, string chinese, int type)
    {
        var profile = new DeviceProfile { Model = "HUAWEI P40" };
        Assert.True(DeviceProfileReader.ApplyVendor(profile, fault));
        stage = new StageFixture(profile);
        // Set before Init, so the language is already in place when the failure message is chosen.
        Global.language = Global.Language.EN;
        stage.platformManager.Init();
        stage.host.AdvanceBy(0.6f);

        var message = Preferences.GetString(PreferenceKeys.SystemMessage, "");
        Assert.NotEqual(chinese, message);
        Assert.NotEmpty(message);
        // Covers the CJK blocks from the radicals to the unified ideographs, and the fullwidth
        // forms. One leftover fullwidth comma or exclamation mark is enough to fail.
        Assert.DoesNotMatch(@"[\u2E80-\u9FFF\uFF00-\uFFEF]", message);
        Assert.Equal(type, Preferences.GetInt(PreferenceKeys.SystemMessageType, -1));
    }

    [Fact]
    public void AMissingServiceIsInstalledAndTheSessionStartsWhenTheApplicationReturns()
    {
        stage = new StageFixture(new DeviceProfile { Model = "HUAWEI P40", VendorService = VendorArService.NotInstalled });
        stage.platformManager.Init();
        var session = SceneSearch.Find<SessionComponent>()!;
        // Right after Init the install has only been requested. The session must not exist until
        // the 1.5 seconds below have let the install finish and the application return.
        Assert.True(session.installRequested);
        Assert.False(session.isSessionCreated);

        stage.host.AdvanceBy(1.5f);
        Assert.True(session.isSessionCreated);
        Assert.Equal(VendorArService.Installed, stage.profile.VendorService);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);
    }

    [Fact]
    public void HoldingBackEndsTheApplicationHalfASecondLater()
    {
        stage = new StageFixture(new DeviceProfile { Model = "HUAWEI P40" });
        stage.platformManager.Init();
        stage.host.input.KeyDown(KeyCode.Escape);
        // The key must be down during a frame for the input to be noticed, so one step runs
        // between press and release. The delay is then bracketed at about 0.45 and 0.55 seconds.
        stage.host.Step();
        stage.host.input.KeyUp(KeyCode.Escape);
        stage.host.AdvanceBy(0.45f);
        Assert.False(Application.isQuitRequested);
        stage.host.AdvanceBy(0.1f);
        Assert.True(Application.isQuitRequested);
    }
}
