/*
 * Checks how PlatformManager.Init picks an AR rig from the device's model name and what it does
 * when AR services are ready, missing or unsupported. Each test builds a stage with its own device
 * profile, calls Init and then lets time pass, because the services are looked at only after a
 * delay. The outcome shows in the active objects, the log, the stored preferences and the active
 * scene.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class PlatformManagerTests : IDisposable
{
    /// <summary>
    /// Built inside each test, since the device profile differs from one to the next; Dispose
    /// allows for a test that stopped before making it.
    /// </summary>
    private StageFixture? stage;

    public void Dispose() => stage?.Dispose();

    /// <summary>
    /// The match ignores case, outer spaces and the place of the word in the name. "Phone by
    /// HuAwEi" counts, while "Honor 50" does not.
    /// </summary>
    [Theory]
    [InlineData("HUAWEI Mate 40", true)]
    [InlineData("  huawei p30  ", true)]
    [InlineData("Phone by HuAwEi", true)]
    [InlineData("Pixel 7", false)]
    [InlineData("Honor 50", false)]
    public void TheModelNameAloneChoosesTheRig(string model, bool vendor)
    {
        stage = new StageFixture(new DeviceProfile { Model = model });
        stage.platformManager.Init();

        Assert.Equal(vendor, Global.bHuaweiAR);
        Assert.Equal(vendor, stage.platformManager.huaweiAR!.activeSelf);
        Assert.Equal(!vendor, stage.platformManager.engineAR!.activeSelf);
        Assert.False(stage.platformManager.normal!.activeSelf);
        Assert.True(stage.host.HasLog("deviceModel = " + model.ToLowerInvariant().Trim()));
    }

    [Fact]
    public void MissingARServicesAreInstalledAndTheInstallerPanelFollowsAResumeWithoutThem()
    {
        stage = new StageFixture(new DeviceProfile { Ar = ArAvailability.NeedsInstall });
        stage.platformManager.Init();
        // The check falls between 1.9 and 2.1 seconds after Init: the log must be silent at the
        // first time and hold the entry at the second.
        stage.host.AdvanceBy(1.9f);
        Assert.False(stage.host.HasLog("检查是否支持ARCore"));

        stage.host.AdvanceBy(0.2f);
        Assert.True(stage.host.HasLog("检查是否支持ARCore"));
        stage.host.RunUntil(() => stage.host.HasLog("install prompt"), 60, "the install prompt");
        Assert.True(stage.host.HasLog("进入后台"));
        // The panel stays hidden while the install prompt has the app in the background, and shows
        // only once the return is logged and the services are still missing.
        Assert.False(stage.installerPanel.activeSelf);

        stage.host.RunUntil(() => stage.host.HasLog("进入前台"), 120, "the return from the install prompt");
        Assert.True(stage.installerPanel.activeSelf);

        stage.installerPanel.GetComponent<GooglePlayserversPanel>()!.OnDownloadApk();
        // Trimming the slash keeps the address from getting two in a row. Assert.Single also makes
        // sure that just one address was opened.
        Assert.Equal(Deployment.installerHost.TrimEnd('/') + "/apps/Google_Play_Services_for_AR.apk", Assert.Single(stage.opener.opened));
        stage.installerPanel.GetComponent<GooglePlayserversPanel>()!.OnClose();
        Assert.False(stage.installerPanel.activeSelf);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);
    }

    [Fact]
    public void AnUnsupportedDeviceGoesToTheMessageScreenAndBackStartsOver()
    {
        stage = new StageFixture(new DeviceProfile { Ar = ArAvailability.Unsupported });
        stage.platformManager.Init();
        stage.host.RunUntil(() => SceneManager.activeScene.name == SceneNames.Quit, 200, "the message screen");
        stage.host.Step();

        Assert.Equal(PlatformManager.UnsupportedMessage, Preferences.GetString(PreferenceKeys.SystemMessage, ""));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SystemMessageType, -1));
        // The name of the scene that was left is kept, although the message screen is now the
        // active one.
        Assert.Equal(SceneNames.Story, Global.activedSceneName);
        var message = SceneSearch.Find<QuitPanel>()!;
        Assert.Equal(PlatformManager.UnsupportedMessage, message.infoLabel!.text);
        Assert.False(message.okButton!.activeSelf);

        message.OnBack();
        stage.host.Step(2);
        Assert.Equal(SceneNames.Start, SceneManager.activeScene.name);
    }

    [Fact]
    public void AReadyDeviceStaysOnTheStage()
    {
        stage = new StageFixture();
        stage.platformManager.Init();
        // Three seconds is well past the delayed check, which comes by 2.1 seconds, so staying on
        // the stage is its result and not a matter of looking too early.
        stage.host.AdvanceBy(3f);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);
        Assert.Equal(ArLayerAvailability.Ready, PlatformServices.ArLayer.availability);
        Assert.False(stage.installerPanel.activeSelf);
    }
}
