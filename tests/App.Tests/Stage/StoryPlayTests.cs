using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Selection;
using Tellumo.App.Tests.Shell;
using Tellumo.ContentServer.Publishing;
using Tellumo.ContentServer.Serving;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Permissions;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Bike story played as a child would, from the splash back to the selection, against a real content server on loopback.</summary>
public sealed class StoryPlayTests : IAsyncLifetime
{
    private const string Story = "Bike";

    private readonly HeadlessHost host = new();
    private readonly string served = Directory.CreateTempSubdirectory("tellumo-served-").FullName;
    private readonly string packages = Directory.CreateTempSubdirectory("tellumo-packages-").FullName;
    private readonly ScriptedVoiceUtils recognizer = new(SpeechTranscript.Parse("0.6 result 我骑\n1.0 result 我骑自行车\n1.2 completed"));
    private ContentServerHost? server;

    public async Task InitializeAsync()
    {
        Global.bASRValid = true;
        server = await ContentServerHost.StartAsync(served);
        Global.host = server.BaseUrl.ToString();
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(RepositoryRoot(), "content", "stories", Story)), Path.Combine(packages, Story));
        Publisher.Publish(new PublishDescription("Tellumo", 2, [new PackageDescription(Story, 1)]), packages, served, Global.host);
    }

    public async Task DisposeAsync()
    {
        recognizer.Dispose();
        host.Dispose();
        await server!.DisposeAsync();
        Directory.Delete(served, recursive: true);
        Directory.Delete(packages, recursive: true);
    }

    [Fact]
    public void AChildDownloadsTheBikeStoryPlacesItOnTheTablePlaysItToTheEndAndGoesHome()
    {
        Screen.SetSize(1280, 720);
        var device = new DeviceProfile();
        Application.device = device;
        PlatformServices.Permissions = new DesktopPermissions(host.dataFolder, device, new PermissionPrompt(static () => Global.language));
        PlatformServices.Toast = new FakeToast();
        PlatformServices.Opener = new FakeOpener();
        PlatformServices.VoiceUtilsFactory = _ => recognizer;
        var room = SimulatedAr.Install(device).world;
        StoryComponents.RegisterAll();
        Scenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Start);

        // The catalogue arrives behind the mask; the consent panel comes once and the child accepts it.
        host.RunUntilRealTime(() => SceneManager.activeScene.name == SceneNames.SelectStoryPad && GameObject.Find("MaskPanel") is null, "the catalogue behind the mask");
        host.RunUntil(() => GameObject.Find("PrivacyPanel") is not null, 120, "the consent panel");
        host.Tap(ShellTesting.Find("PrivacyPanel/Content/OK"));
        Assert.Null(GameObject.Find("PrivacyPanel"));

        // Two cards to the left brings the bike to the middle.
        var panel = GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!;
        SelectionTesting.DragHold(host, new Vector2(1020f, 130f), new Vector2(640f, 130f), 36);
        SelectionTesting.Release(host);
        host.RunUntil(() => panel.storyTitle!.text.Contains("Bike", StringComparison.Ordinal), 120, "the bike card in the middle, not " + panel.storyTitle!.text);

        host.Tap(panel.buttonPlayOrDownload!.gameObject);
        host.RunUntilRealTime(() => panel.textButton!.text == CurrentStoryContent.StartLabel && panel.buttonPlayOrDownload.gameObject.activeSelf, "the verified download");
        Assert.True(host.HasLog("校验成功"));
        host.Step(20);
        host.Tap(panel.buttonPlayOrDownload.gameObject);
        host.RunUntil(() => SceneManager.activeScene.name == SceneNames.Story, 200, "the stage");

        // Nothing is granted yet: the system asks for the camera, then for the microphone, and the stage goes on without its panel.
        foreach (var name in new[] { "相机", "麦克风" })
        {
            host.RunUntil(() => GameObject.Find("PermissionDialog") is not null, 120, "the system's permission question");
            Assert.Contains(name, ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Question").GetComponent<Text>()!.text, StringComparison.Ordinal);
            host.Tap(ShellTesting.Find("PermissionDialog/Backdrop/Dialog/Allow"));
        }

        host.Step(2);
        Assert.Null(GameObject.Find("PermissionPanel"));
        Assert.Null(GameObject.Find("PermissionDialog"));

        // The scan finds the table; the child taps its middle.
        var main = MainPanel.mainPanel!;
        Assert.NotNull(main.closeButton!.transform.GetChild(0).GetComponent<Image>()!.sprite);
        var scan = main.scanPanel!;
        host.RunUntil(() => scan.bValidPlane && scan.tap!.activeSelf, 900, "a usable surface in the room and the tap hint");
        Assert.Contains(room.trackedPlanes, p => p.surface == SimulatedRoom.table);

        // The child lets the scan take in the whole table, so the model is shown at the table's size.
        host.RunUntil(() => room.trackedPlanes.Any(p => p.surface == SimulatedRoom.table && p.size == SimulatedRoom.table.size), 900, "the whole table");
        host.Tap(OnScreen(SimulatedRoom.table.center));
        Assert.True(host.HasLog("Hit plane size = "));
        host.RunUntilRealTime(() => main.wordObj is not null, "the model on the table");
        var model = main.wordObj!;
        Assert.Equal(SimulatedRoom.table.center.Y, model.transform.position.Y, 3);

        // Role lines, then the bell to touch.
        host.RunUntil(() => host.HasLog("Touch: 车铃"), 1200, "the rabbit's lines up to the bell");
        host.AdvanceBy(1f);
        var bell = OnScreen(model.transform.Find("Story/Bike/车铃")!.position);
        AssertOverlayPointsAt(model, bell, "点击车铃");
        host.Tap(bell);
        host.RunUntil(() => host.HasLog("TouchLetters: BIKE"), 1200, "the ride and the question for the letters");
        host.AdvanceBy(1f);
        AssertOverlayPointsAt(model, (OnScreen(model.transform.Find("Story/Letters/I")!.position) + OnScreen(model.transform.Find("Story/Letters/K")!.position)) / 2, "点击字母BIKE");
        foreach (var letter in "BIKE")
        {
            host.Tap(OnScreen(model.transform.Find("Story/Letters/" + letter)!.position));
            host.AdvanceBy(0.5f);
        }

        // The child's line is answered by the recogniser, the last role line plays and the story ends.
        host.RunUntil(() => main.wordObj is null, 3000, "the child's line, the last role line and the end of the story");
        Assert.True(host.HasLog("ShowTalking:我骑自行车！"));
        Assert.True(host.HasLog("HWVoiceListener::onResult(我骑自行车)"));
        Assert.True(host.HasLog("DialogueBase:UserSpeakOver"));
        Assert.True(host.HasLog("index = 4"));
        Assert.True(host.HasLog("DialogueBase:End"));
        host.AdvanceBy(1.1f);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);

        host.Tap(main.closeButton!);
        host.Step(2);
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }

    /// <summary>The gesture overlay faces the camera just above the target, with its hint in letters a child can read.</summary>
    private static void AssertOverlayPointsAt(GameObject model, Vector2 target, string hint)
    {
        var overlay = model.transform.Find("Story/Gesture")!.gameObject;
        Assert.True(overlay.activeInHierarchy);
        Assert.True(overlay.GetComponent<Canvas>()!.isWorldSpace);
        var picture = RectTransform.Of(overlay.transform.Find("Picture")!.gameObject).screenRect;
        Assert.InRange(picture.center.X - target.X, -40f, 40f);
        Assert.InRange(picture.yMin - target.Y, -10f, 60f);

        var label = overlay.GetComponentInChildren<Text>()!;
        Assert.Equal(hint, label.text);
        var pixelsPerUnit = label.rectTransform.screenRect.height / label.rectTransform.rect.height;
        Assert.InRange(label.fontSize * pixelsPerUnit, 28f, 44f);
        var drawn = new List<Graphic>();
        Canvas.GetDrawOrder(drawn);
        Assert.Contains(label, drawn);
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tellumo.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Tellumo.slnx above the test binaries");
    }
}
