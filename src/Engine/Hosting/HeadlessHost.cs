namespace Tellumo.Engine;

/// <summary>
/// Runs the engine without a window on a manual clock: every frame is exactly as long as the caller
/// says. Creating a host gives a fresh engine with its own empty data folder; disposing it clears the
/// engine and deletes the folder.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly CaptureLogSink recorder = new();

    public HeadlessHost(int width = 1280, int height = 720, string? dataFolder = null)
    {
        EngineLoop.Reset();
        Screen.SetSize(width, height);
        Log.AddSink(recorder);
        ownsDataFolder = dataFolder is null;
        this.dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tellumo-test-" + Guid.NewGuid().ToString("N"));
        Application.persistentDataPath = this.dataFolder;
        Preferences.Load();
    }

    /// <summary>The persistent data folder of this run.</summary>
    public string dataFolder { get; }

    private readonly bool ownsDataFolder;

    public IReadOnlyList<LogEntry> logs => recorder.Entries;

    public bool HasLog(string fragment) => recorder.Contains(fragment);

    /// <summary>Runs as a build that lacks the renderer's shader of that name would, until the engine is next reset.</summary>
    public static void WithoutShader(string shaderName) => Shader.Withdraw(shaderName);

    public void Step(int frames = 1, float dt = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.RunFrame(Time.SecondsToTicks(dt));
        }
    }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed; the last frame is shortened to land exactly.</summary>
    public void AdvanceBy(float seconds, float dt = DefaultFrameSeconds)
    {
        var target = Time.ticks + Time.SecondsToTicks(seconds);
        var frame = Time.SecondsToTicks(dt);
        while (Time.ticks < target)
        {
            EngineLoop.RunFrame(Math.Min(frame, target - Time.ticks));
        }
    }

    /// <summary>Steps frames until the condition holds; fails with what it waited for and where it stopped.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string because, float dt = DefaultFrameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step(1, dt);
        }

        if (!condition())
        {
            var lastErrors = string.Join(Environment.NewLine, recorder.Entries.Where(e => e.Level != LogLevel.Info).TakeLast(5).Select(e => $"  {e.Level}: {e.Message}"));
            throw new TimeoutException(
                $"Waited {maxFrames} frames for {because}; stopped at frame {Time.frameCount}, t = {Time.time:0.000} s, scene '{SceneManager.activeScene.name}'."
                + (lastErrors.Length > 0 ? Environment.NewLine + "Last warnings and errors:" + Environment.NewLine + lastErrors : ""));
        }
    }

    /// <summary>
    /// Steps frames while real time passes, for work that runs on other threads (network transfers,
    /// worker-thread loads); fails after <paramref name="timeoutSeconds"/> of wall-clock time.
    /// </summary>
    public void RunUntilRealTime(Func<bool> condition, string because, double timeoutSeconds = 15, float dt = DefaultFrameSeconds)
    {
#pragma warning disable RS0030 // The host's real-time wait: work on other threads runs on the wall clock, not in frames.
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Waited {timeoutSeconds} s for {because}; stopped at frame {Time.frameCount}, scene '{SceneManager.activeScene.name}'.");
            }

            Step(1, dt);
            Thread.Sleep(1);
        }
#pragma warning restore RS0030
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.RemoveSink(recorder);
        EngineLoop.Reset();
        if (ownsDataFolder && Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
