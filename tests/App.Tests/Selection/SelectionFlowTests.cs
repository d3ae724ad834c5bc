/*
 * Plays the path from the start scene through a download to the story scene, using a package
 * published into temporary folders and served over loopback. xUnit runs InitializeAsync before the
 * test, so the server is up, Global.host points at it and the package is published before a scene
 * loads. The test then drives the interface and waits on visible state, and DisposeAsync takes
 * everything down afterwards.
 */
using Tellumo.App.Tests.Shell;
using Tellumo.ContentServer.Publishing;
using Tellumo.ContentServer.Serving;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Selection;

/// <summary>From the splash to the stage against a real content server on loopback.</summary>
public sealed class SelectionFlowTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly string served = Directory.CreateTempSubdirectory("tellumo-served-").FullName;
    private readonly string packages = Directory.CreateTempSubdirectory("tellumo-packages-").FullName;
    private ContentServerHost? server;

    public async Task InitializeAsync()
    {
        server = await ContentServerHost.StartAsync(served);
        // The address is known only once the server has started, and both the publisher and the
        // client under test need it.
        Global.host = server.BaseUrl.ToString();
        var bytes = new byte[8192];
        // The fixed seed gives the package the same 8192 bytes on each run.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(packages, "Cabin"), bytes);
        Publisher.Publish(new PublishDescription("Tellumo", 2, [new PackageDescription("Cabin", 1)]), packages, served, Global.host);
    }

    public async Task DisposeAsync()
    {
        // The host and the server stop before the folders go, so neither is still using files that
        // are being deleted.
        host.Dispose();
        await server!.DisposeAsync();
        Directory.Delete(served, recursive: true);
        Directory.Delete(packages, recursive: true);
    }

    [Fact]
    public void TheChildDownloadsTheFirstStoryAndStartsIt()
    {
        App.Platform.PlatformServices.Permissions = new FakePermissions();
        App.Platform.PlatformServices.Toast = new FakeToast();
        Preferences.SetInt(PreferenceKeys.ShowPrivacy, 0);
        // 1280 / 720 is about 1.78, above the 0.6 tablet limit, so the start scene has to lead to
        // SelectStoryPad.
        Screen.SetSize(1280, 720);
        Scenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Start);
        // Waits in real time because the fetch goes through a real socket. The scene alone is not
        // enough: MaskPanel covers it until the catalogue is in.
        host.RunUntilRealTime(() => SceneManager.activeScene.name == SceneNames.SelectStoryPad && GameObject.Find("MaskPanel") is null, "the catalogue behind the mask", timeoutSeconds: 20);

        var panel = GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!;
        Assert.Equal("小木屋 The Cabin", panel.storyTitle!.text);
        Assert.Equal(CurrentStoryContent.DownloadLabel, panel.textButton!.text);

        host.Tap(panel.buttonPlayOrDownload!.gameObject);
        // The button is hidden while the download runs, so the label and the button's return are
        // both awaited before it is tapped again.
        host.RunUntilRealTime(() => panel.textButton.text == CurrentStoryContent.StartLabel && panel.buttonPlayOrDownload.gameObject.activeSelf, "the verified download", timeoutSeconds: 20);
        Assert.True(File.Exists(Path.Combine(host.dataFolder, "Cabin")));
        Assert.True(host.HasLog("校验成功"));

        host.Step(20); // the panel has grown to the whole screen
        host.Tap(panel.buttonPlayOrDownload.gameObject);
        host.RunUntil(() => SceneManager.activeScene.name == SceneNames.Story, 200, "the stage");
        Assert.Equal("Cabin", Preferences.GetString(PreferenceKeys.StoryName, ""));
        Assert.Equal("小木屋 The Cabin", Preferences.GetString(PreferenceKeys.StoryTitle, ""));
    }
}
