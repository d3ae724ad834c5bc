using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

/// <summary>
/// The stage's dialogue panel with a talking model, on a headless host: the panel comes from the
/// scene part, the recogniser is a fake whose listener the test calls from a thread of its own.
/// </summary>
internal sealed class DialogueStage : IDisposable
{
    public DialogueStage(Global.Language speech, bool levelMode = false, int width = 1080, int height = 1920, IMicrophoneBackend? microphone = null, IVoiceUtils? library = null)
    {
        host = new HeadlessHost(width, height);
        Microphone.backend = microphone;
        Preferences.SetInt("LANGUAGE_KEY", (int)speech);
        Global.bMicLevelOnly = levelMode;
        Global.bASRValid = !levelMode;
        PlatformServices.Permissions = new GrantedPermissions();
        PlatformServices.VoiceUtilsFactory = _ => library ?? recognizer;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        panel = DialoguePanelPart.Build(canvas.transform);
        presenter = panel.GetComponentInChildren<DialogueSystem>()!;
        cycler = panel.GetComponentInChildren<VertexColorCycler>(includeInactive: true)!;
        text = panel.GetComponentInChildren<TextMeshText>(includeInactive: true)!;
        host.Step();
    }

    public HeadlessHost host { get; }

    public GameObject panel { get; }

    public DialogueSystem presenter { get; }

    public VertexColorCycler cycler { get; }

    public TextMeshText text { get; }

    public FakeRecognizer recognizer { get; } = new();

    public int speakOverCount { get; private set; }

    /// <summary>Adds a model root with a runner carrying <paramref name="lines"/> and an animator with "Next".</summary>
    public DialogueBase AddModel(params DialogueInfo[] lines)
    {
        var root = new GameObject("Model");
        var holder = new GameObject("Dialogue");
        holder.transform.SetParent(root.transform, worldPositionStays: false);
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController
        {
            parameters = [new AnimatorControllerParameter { name = "Next", type = AnimatorControllerParameterType.Bool }],
            entry = "Idle",
            states = [new AnimatorState { name = "Idle" }],
        };
        var runner = holder.AddComponent<DialogueBase>();
        runner.dialogureInfos = lines;
        presenter.onSpeakOverEvent += () => speakOverCount++;
        host.Step();
        return runner;
    }

    /// <summary>Calls the listener on another thread, as the library does, and waits for it.</summary>
    public void FromLibrary(Action<IVoiceListener> call) => Task.Run(() => call(recognizer.listener!)).Wait();

    /// <summary>Shows a child's line and waits out the 1-second fade-in, after which colouring is armed.</summary>
    public void ShowChildLine(string line)
    {
        presenter.ShowTalking(line, null);
        host.AdvanceBy(1.05f);
        Assert.True(cycler.bInit);
    }

    public int ColouredCharacters()
    {
        var info = cycler.textInfo!;
        var count = 0;
        foreach (var c in info.characterInfo)
        {
            if (info.meshInfo[c.meshIndex].colors32[c.vertexIndex] == new Color32(0, 255, 255, 255))
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose()
    {
        EngineObject.Destroy(panel);
        host.Step();
        host.Dispose();
    }

    public sealed class FakeRecognizer : IVoiceUtils
    {
        public IVoiceListener? listener { get; private set; }

        public List<string> calls { get; } = [];

        public void Init(IVoiceListener voiceListener, string apiKey)
        {
            listener = voiceListener;
            calls.Add("Init");
        }

        public void startRecognizer(string language) => calls.Add("start " + language);

        public void destroyRecognizer() => calls.Add("destroy");
    }

    private sealed class GrantedPermissions : IRuntimePermissions
    {
        public bool IsGranted(string permission) => true;

        public void Request(string permission, Action<PermissionResult> answered) => answered(PermissionResult.Granted);

        public void OpenSettings()
        {
        }
    }
}
