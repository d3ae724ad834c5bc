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

/// <summary>The shipped Cabin and Bike stories played as a child would, from the splash back to the selection, against a real content server on loopback.</summary>
public sealed class StoryPlayTests : IAsyncLifetime
{
    private static readonly string[] Stories = ["Cabin", "Bike"];

    private readonly HeadlessHost host = new();
    private readonly string served = Directory.CreateTempSubdirectory("tellumo-served-").FullName;
    private readonly string packages = Directory.CreateTempSubdirectory("tellumo-packages-").FullName;
    private ContentServerHost? server;

    public async Task InitializeAsync()
    {
        Global.bASRValid = true;
        server = await ContentServerHost.StartAsync(served);
        Global.host = server.BaseUrl.ToString();
        foreach (var story in Stories)
        {
            PackageBuilder.WriteFile(StorySource.Read(Path.Combine(RepositoryRoot(), "content", "stories", story)), Path.Combine(packages, story));
        }

        Publisher.Publish(new PublishDescription("Tellumo", 2, [.. Stories.Select(s => new PackageDescription(s, 1))]), packages, served, Global.host);
    }

    public async Task DisposeAsync()
    {
        host.Dispose();
        await server!.DisposeAsync();
        Directory.Delete(served, recursive: true);
        Directory.Delete(packages, recursive: true);
    }

    /// <summary>From the splash to the story standing on the simulated table: consent, carousel, download, permissions and the scan.</summary>
    private (MainPanel Main, GameObject Model) PlaceOnTable(string story, int cardsLeft, ScriptedVoiceUtils recognizer)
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

        // A drag of two cards to the left brings the bike to the middle; the cabin stands there at first.
        var panel = GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!;
        if (cardsLeft > 0)
        {
            SelectionTesting.DragHold(host, new Vector2(1020f, 130f), new Vector2(1020f - (190f * cardsLeft), 130f), 36);
            SelectionTesting.Release(host);
        }

        host.RunUntil(() => panel.storyTitle!.text.Contains(story, StringComparison.Ordinal), 120, $"the {story} card in the middle, not " + panel.storyTitle!.text);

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
        return (main, model);
    }
    [Fact]
    public void AChildDownloadsTheBikeStoryPlacesItOnTheTablePlaysItToTheEndAndGoesHome()
    {
        using var recognizer = new ScriptedVoiceUtils(SpeechTranscript.Parse("0.6 result 我骑\n1.0 result 我骑自行车\n1.2 completed\n---\n0.6 result 按响车铃\n0.9 completed\n---\n0.6 result 我们一起\n1.0 result 我们一起骑车吧\n1.2 completed"));
        var (main, model) = PlaceOnTable("Bike", 2, recognizer);

        // The rabbit's lines and the child's first line, then B, I, K, E to touch.
        var steps = model.GetComponentInChildren<Bike>()!;
        host.RunUntil(() => steps.bTouchEnable, 3000, "the rabbit's lines up to the letters");
        host.AdvanceBy(2f);
        Assert.True(host.HasLog("HWVoiceListener::onResult(我骑自行车)"));
        AssertOverlayPointsAt(model, (Centre(Letter(model, 'I')) + Centre(Letter(model, 'K'))) / 2, "点击字母BIKE");
        foreach (var letter in "BIKE")
        {
            AssertTouchable(Letter(model, letter));
            host.Tap(Centre(Letter(model, letter)));
            host.AdvanceBy(0.5f);
        }

        // At the fork a short swipe is not yet a choice; a long one to the right goes to the pond.
        host.RunUntil(() => steps.bSwipeEnable, 3000, "the ride to the fork and the question of the way");
        host.AdvanceBy(0.5f);
        Assert.True(model.transform.Find("Story/SwipeGesture")!.gameObject.activeInHierarchy);
        var middle = new Vector2(640f, 360f);
        SelectionTesting.DragHold(host, middle, middle + new Vector2(80f, 0f), 10);
        SelectionTesting.Release(host);
        Assert.True(steps.bSwipeEnable);
        SelectionTesting.DragHold(host, middle, middle + new Vector2(260f, 0f), 20);
        SelectionTesting.Release(host);
        Assert.False(steps.bSwipeEnable);
        Assert.Equal((int)Bike.DIR.RIGHT, steps.animator!.GetInteger(StepProtocol.Dir));
        host.RunUntil(() => steps.animator.GetCurrentAnimatorStateInfo().IsName("ToThePond"), 60, "the ride to the pond");

        // Bird comes; the child rings the bell and asks it along, and the story ends.
        host.RunUntil(() => main.wordObj is null, 12000, "the bird, the child's two lines and the end of the story");
        Assert.True(host.HasLog("HWVoiceListener::onResult(按响车铃)"));
        Assert.True(host.HasLog("HWVoiceListener::onResult(我们一起骑车吧)"));
        Assert.True(host.HasLog("DialogueBase:UserSpeakOver"));
        Assert.True(host.HasLog("DialogueBase:End"));
        host.AdvanceBy(1.1f);
        Assert.Equal(SceneNames.Story, SceneManager.activeScene.name);

        host.Tap(main.closeButton!);
        host.Step(2);
        Assert.Equal(SceneNames.SelectStoryPad, SceneManager.activeScene.name);
    }


    [Fact]
    public void AChildPlaysTheCabinStoryFromTheTableToItsEndTouchingTheCardTheLettersAndSwipingTheFireUp()
    {
        using var recognizer = new ScriptedVoiceUtils(SpeechTranscript.Parse(
            "0.6 result 你好\n1.0 result 你好小木屋\n1.2 completed\n---\n0.6 result 请进\n0.9 completed\n---\n0.6 result 欢迎你们\n1.0 result 欢迎你们朋友们\n1.2 completed"));
        var (main, model) = PlaceOnTable("Cabin", 0, recognizer);

        // The bear's lines, the child's hello, then the card on its stump.
        host.RunUntil(() => host.HasLog("ShowTalking:你好，小木屋！"), 3000, "the bear's first lines and the child's hello");
        var steps = model.GetComponentInChildren<Cabin>()!;
        host.RunUntil(() => steps is { _mode: 0, bTouchEnable: true }, 3000, "the card step");
        host.AdvanceBy(0.5f);
        var card = model.transform.Find("Story/card")!.gameObject;
        AssertTouchable(card);
        AssertOverlayPointsAt(model, Centre(card), "点击卡片");
        host.Tap(Centre(model.transform.Find("Story/Stump")!.gameObject) + new Vector2(0, -200));
        host.Step(5);
        Assert.True(card.activeInHierarchy);
        Assert.False(host.HasLog("Hit: card"));
        host.Tap(Centre(card));
        Assert.True(host.HasLog("Hit: card"));

        // L, O, G on the snow, each touched once.
        host.RunUntil(() => steps is { _mode: 2, bTouchEnable: true }, 3000, "the letters step");
        host.AdvanceBy(2f);
        AssertOverlayPointsAt(model, Centre(model.transform.Find("Story/Letters/O")!.gameObject), "点击字母'L','O','G'");
        foreach (var letter in "LOG")
        {
            var target = model.transform.Find("Story/Letters/" + letter)!.gameObject;
            AssertTouchable(target);
            host.Tap(Centre(target));
            host.AdvanceBy(0.5f);
        }

        host.RunUntil(() => host.HasLog("Check(ok)"), 300, "the letters checked");

        // A swipe up over the fire makes it blaze.
        host.RunUntil(() => steps is { _mode: 1, bTouchEnable: true }, 3000, "the swipe step");
        host.AdvanceBy(0.5f);
        var fire = Centre(model.transform.Find("Story/Campfire")!.gameObject);
        SelectionTesting.DragHold(host, fire, fire + new Vector2(0, 60), 10);
        SelectionTesting.Release(host);
        host.Step(5);
        Assert.True(steps.bTouchEnable);
        SelectionTesting.DragHold(host, fire, fire + new Vector2(0, 220), 20);
        SelectionTesting.Release(host);
        host.Step(5);
        Assert.False(steps.bTouchEnable);

        // Rabbit and Frog come out of the snow; the child lets them in and the story ends.
        host.RunUntil(() => main.wordObj is null, 12000, "the friends, the child's two lines and the end of the story");
        Assert.True(host.HasLog("HWVoiceListener::onResult(请进)"));
        Assert.True(host.HasLog("HWVoiceListener::onResult(欢迎你们朋友们)"));
        Assert.True(host.HasLog("DialogueBase:End"));
    }

    /// <summary>The target's collider, projected through the stage camera, covers at least 48 pixels each way on the 1280×720 window.</summary>
    private static void AssertTouchable(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>()!;
        var world = target.transform.localToWorldMatrix;
        var corners = Enumerable.Range(0, 8).Select(i =>
        {
            var local = box.center + (box.size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
            return OnScreen(Vector3.Transform(local, world));
        }).ToArray();
        var width = corners.Max(c => c.X) - corners.Min(c => c.X);
        var height = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        Assert.True(width >= 48f && height >= 48f, $"{target.name} is {width:0}×{height:0} px on screen");
        Assert.True(corners.All(c => c.X is >= 0 and <= 1280 && c.Y is >= 0 and <= 720), $"{target.name} reaches off the screen");
    }

    private static GameObject Letter(GameObject model, char letter) => model.transform.Find("Story/Letters/" + letter)!.gameObject;

    private static Vector2 Centre(GameObject target) => OnScreen(target.transform.position);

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
