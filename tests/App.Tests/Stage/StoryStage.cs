using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>
/// The real "Story" scene on a headless host over the simulated room, with permissions the test
/// answers and a scripted recogniser; the selection scenes are empty stand-ins.
/// </summary>
internal sealed class StoryStage : IDisposable
{
    public StoryStage(string transcript = "0.5 result hello\n1.0 result hello kite\n1.2 completed")
    {
        host = new HeadlessHost();
        Application.device = new DeviceProfile();
        Global.language = Global.Language.EN;
        Global.bASRValid = true;
        PlatformServices.Permissions = permissions;
        PlatformServices.Opener = new FakeOpener();
        permissions.answers[AndroidPermissions.Camera] = PermissionResult.Granted;
        permissions.answers[AndroidPermissions.Microphone] = PermissionResult.Granted;
        recognizer = new ScriptedVoiceUtils(SpeechTranscript.Parse(transcript));
        PlatformServices.VoiceUtilsFactory = _ => recognizer;
        StoryComponents.RegisterAll();
        world = SimulatedAr.Install(new DeviceProfile()).world;
        SceneManager.Register(SceneNames.Story, StoryScene.Build);
        SceneManager.Register(SceneNames.SelectStoryPad, () => { });
        SceneManager.Register(SceneNames.SelectStoryPhone, () => { });
        SceneManager.Register(SceneNames.Quit, QuitScene.Build);
    }

    public HeadlessHost host { get; }

    public FakePermissions permissions { get; } = new();

    public ScriptedVoiceUtils recognizer { get; }

    public SimulatedArWorld world { get; }

    public MainPanel main => MainPanel.mainPanel!;

    public string scene => SceneManager.activeScene.name;

    /// <summary>Stores the story keys the play button stores, packs the test story into the data folder and opens the stage.</summary>
    public void Open(int prize = 1, string? runner = null)
    {
        Preferences.SetString(PreferenceKeys.StoryTitle, "The Kite");
        Preferences.SetString(PreferenceKeys.StoryName, TestStory.Name);
        Preferences.SetInt(PreferenceKeys.StoryPrize, prize);
        if (runner is null)
        {
            TestStory.Pack(Path.Combine(host.dataFolder, TestStory.Name));
        }
        else
        {
            TestStory.Pack(Path.Combine(host.dataFolder, TestStory.Name), runner);
        }

        SceneManager.LoadSceneNow(SceneNames.Story);
        host.Step();
    }

    /// <summary>Places the model as a placement tap would, and waits for the package to load.</summary>
    public GameObject Place(float planeExtent = 1f)
    {
        // Held here: a stage that fails to load may leave, and then it is no longer the main panel.
        var panel = main;
        var before = panel.wordObj;
        var failures = host.logs.Count(l => l.Message.StartsWith("CreateModel:bundle = null", StringComparison.Ordinal));
        panel.HitPoseAction(new Vector3(0.15f, 0.5f, -0.55f), planeExtent);
        host.RunUntilRealTime(
            () => (panel.wordObj is not null && panel.wordObj != before) || host.logs.Count(l => l.Message.StartsWith("CreateModel:bundle = null", StringComparison.Ordinal)) > failures,
            "the story package");
        host.Step();
        return panel.wordObj!;
    }

    public void Dispose()
    {
        recognizer.Dispose();
        host.Dispose();
    }
}
