namespace Tellumo.Engine;

/// <summary>
/// Runs one frame at a time. The order of a frame is:
/// <list type="number">
/// <item>frame time advances by the host's frame length;</item>
/// <item>actions queued on the main-thread dispatcher run;</item>
/// <item>input: queued touches, keys and text become this frame's input, then the <see cref="FrameStage.AfterInput"/> systems run;</item>
/// <item>fixed steps: FixedUpdate every 0.02 s of accumulated time (none, one or several per frame);</item>
/// <item>Start of every behaviour that has not started, then Update of every active, enabled behaviour;</item>
/// <item>timers that are due;</item>
/// <item>coroutines whose wait is over;</item>
/// <item><see cref="FrameStage.Animation"/> systems (animators);</item>
/// <item>tweens;</item>
/// <item>LateUpdate;</item>
/// <item>render (the host's drawing, if any);</item>
/// <item>coroutines waiting for the end of the frame;</item>
/// <item>deferred destroys, then a pending scene switch.</item>
/// </list>
/// </summary>
public static class EngineLoop
{
    private static readonly Dictionary<FrameStage, List<Action>> systems = [];
    private static long fixedAccumulator;

    /// <summary>The input queue the host and tests feed.</summary>
    public static InputInjector input { get; private set; } = new();

    /// <summary>The host's drawing of the frame; none when headless.</summary>
    public static Action? render { get; set; }

    public static void AddSystem(FrameStage stage, Action step)
    {
        if (!systems.TryGetValue(stage, out var list))
        {
            systems[stage] = list = [];
        }

        list.Add(step);
    }

    /// <summary>Clears every object, scene, timer, coroutine, tween and system: a fresh engine.</summary>
    public static void Reset()
    {
        World.Reset();
        SceneManager.Reset();
        Timers.Reset();
        Coroutines.Reset();
        Tweens.Reset();
        Physics.Reset();
        Camera.Reset();
        Light.Reset();
        Shader.Reset();
        MeshRenderer.Reset();
        ParticleSystem.Reset();
        RenderSettings.Reset();
        Media.AudioSource.Reset();
        Media.VideoPlayer.Reset();
        Media.Microphone.Reset();
        Canvas.Reset();
        EventSystem.Reset();
        AnimatorSystem.Reset();
        Time.Reset();
        Clock.Reset();
        Input.Reset();
        Resources.ClearCache();
        Application.Reset();
        MainThreadDispatcher.Clear();
        input = new InputInjector();
        systems.Clear();
        render = null;
        FontMetrics.Reset();
        fixedAccumulator = 0;
        ResetHooks?.Invoke();
    }

    /// <summary>Static state kept outside the engine (the application's settings and services) clears itself here; subscribers stay across resets.</summary>
    public static event Action? ResetHooks;

    public static void RunFrame(long deltaTicks)
    {
        Time.BeginFrame(deltaTicks);
        MainThreadDispatcher.RunPending();

        input.Commit();
        RunSystems(FrameStage.AfterInput);

        fixedAccumulator += Time.deltaTicks;
        Time.inFixedStep = true;
        while (fixedAccumulator >= Time.FixedStepTicks)
        {
            fixedAccumulator -= Time.FixedStepTicks;
            World.RunFixedUpdate();
        }

        Time.inFixedStep = false;

        World.RunStartAndUpdate();
        Timers.RunDue();
        Coroutines.ResumeDue();
        RunSystems(FrameStage.Animation);
        Tweens.Advance(Time.deltaTime);
        World.RunLateUpdate();

        render?.Invoke();

        Coroutines.ResumeEndOfFrame();
        World.ProcessDestroys();
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>The host lost or regained the foreground (window focus on the desktop).</summary>
    public static void SendApplicationPause(bool paused) => World.SendApplicationPause(paused);

    /// <summary>The program is ending: behaviours hear OnApplicationQuit.</summary>
    public static void Shutdown() => World.SendApplicationQuit();

    private static void RunSystems(FrameStage stage)
    {
        if (!systems.TryGetValue(stage, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                Log.Error($"{stage} system: {e}");
            }
        }
    }
}
