using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>
/// The real "Story" scene on a headless host (1280×720 unless told) over the simulated room, opened on one shipped
/// story packed from its committed sources, with permissions granted and a scripted recogniser that
/// answers one child line per section.
/// </summary>
internal sealed class ShippedStoryStage : IDisposable
{
    public ShippedStoryStage(string story, Global.Language language, string transcript, int width = 1280, int height = 720)
    {
        host = new HeadlessHost();
        Screen.SetSize(width, height);
        var device = new DeviceProfile();
        Application.device = device;
        Preferences.SetInt(PreferenceKeys.Language, (int)language);
        Global.bASRValid = true;
        PlatformServices.Permissions = permissions;
        PlatformServices.Opener = new FakeOpener();
        PlatformServices.Toast = new FakeToast();
        permissions.answers[AndroidPermissions.Camera] = PermissionResult.Granted;
        permissions.answers[AndroidPermissions.Microphone] = PermissionResult.Granted;
        recognizer = new ScriptedVoiceUtils(SpeechTranscript.Parse(transcript));
        PlatformServices.VoiceUtilsFactory = _ => recognizer;
        StoryComponents.RegisterAll();
        room = SimulatedAr.Install(device).world;
        SceneManager.Register(SceneNames.Story, StoryScene.Build);
        SceneManager.Register(SceneNames.SelectStoryPad, () => { });
        SceneManager.Register(SceneNames.SelectStoryPhone, () => { });
        SceneManager.Register(SceneNames.Quit, QuitScene.Build);

        Preferences.SetString(PreferenceKeys.StoryTitle, story);
        Preferences.SetString(PreferenceKeys.StoryName, story);
        Preferences.SetInt(PreferenceKeys.StoryPrize, 1);
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(RepositoryRoot(), "content", "stories", story)), Path.Combine(host.dataFolder, story));
        SceneManager.LoadSceneNow(SceneNames.Story);
        host.Step();
    }

    public HeadlessHost host { get; }

    public FakePermissions permissions { get; } = new();

    public ScriptedVoiceUtils recognizer { get; }

    public SimulatedArWorld room { get; }

    public MainPanel main => MainPanel.mainPanel!;

    /// <summary>The child lets the scan take in the whole table and taps its middle; gives the model standing there.</summary>
    public GameObject PlaceOnTable()
    {
        var scan = main.scanPanel!;
        host.RunUntil(() => scan.bValidPlane && scan.tap!.activeSelf, 900, "a usable surface in the room and the tap hint");
        host.RunUntil(() => room.trackedPlanes.Any(p => p.surface == SimulatedRoom.table && p.size == SimulatedRoom.table.size), 900, "the whole table");
        host.Tap(OnScreen(SimulatedRoom.table.center));
        host.RunUntilRealTime(() => main.wordObj is not null, "the model on the table");
        Assert.Equal(SimulatedRoom.table.center.Y, main.wordObj!.transform.position.Y, 3);
        return main.wordObj;
    }

    /// <summary>Runs until the log holds <paramref name="line"/>, then a second more so the step's pose settles.</summary>
    public void RunUntilLog(string line, int maxFrames = 3000)
    {
        host.RunUntil(() => host.HasLog(line), maxFrames, line);
        host.AdvanceBy(1f);
    }

    /// <summary>
    /// Taps the middle of the object's collider, after checking that the collider covers at least
    /// 48 pixels each way on the screen, the smallest target a child's finger finds.
    /// </summary>
    public void TapTarget(GameObject target)
    {
        var box = ScreenBox(target);
        Assert.True(box.Width >= 48f && box.Height >= 48f, $"{target.name} is {box.Width:0}×{box.Height:0} px on the screen");
        host.Tap(box.Centre);
    }

    /// <summary>The screen rectangle round the object's collider, from the corners of its box (a sphere as the box round it).</summary>
    public static (float Width, float Height, Vector2 Centre) ScreenBox(GameObject target)
    {
        var (centre, size) = target.GetComponent<BoxCollider>() is { } box
            ? (box.center, box.size)
            : (target.GetComponent<SphereCollider>()!.center, new Vector3(target.GetComponent<SphereCollider>()!.radius * 2f));
        var world = target.transform.localToWorldMatrix;
        var points = new List<Vector2>();
        for (var corner = 0; corner < 8; corner++)
        {
            var local = centre + (new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * size);
            points.Add(OnScreen(Vector3.Transform(local, world)));
        }

        var (minX, maxX, minY, maxY) = (points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y));
        return (maxX - minX, maxY - minY, OnScreen(Vector3.Transform(centre, world)));
    }

    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        recognizer.Dispose();
        host.Dispose();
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
