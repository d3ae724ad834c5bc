using System.Diagnostics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The desktop window: runs the engine loop with real frame times and draws each frame — the 3D scene
/// (colour-graded), then the UI canvases, then any overlays. F11 toggles full screen, F12 saves a screenshot
/// into the data folder.
/// </summary>
public sealed class RaylibHost : EngineHost
{
    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long, so time does not jump.</summary>
    public static readonly TimeSpan MaxFrame = TimeSpan.FromSeconds(0.1);

    private readonly HostOptions options;
    private readonly DesktopInput desktopInput = new();
    private readonly SceneRenderer scene;
    private readonly ColorGrading grading;
    private readonly UIRenderer ui;
    private readonly AudioOutput audio;
    private bool focused = true;
    private bool screenshotTaken;
    private bool screenshotRequested;

    public RaylibHost(HostOptions options)
    {
        this.options = options;
        var flags = ConfigFlags.ResizableWindow;
        if (options.msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (options.vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, "Tellumo");
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window cannot be opened (no display or no OpenGL 3.3).");
        }

        // Escape is the back key, not a way out.
        SetExitKey(KeyboardKey.Null);
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        textures = new TextureUploads();
        scene = new SceneRenderer(textures);
        grading = new ColorGrading();
        text = new TextRenderer(Path.Combine(Resources.root, "Fonts"));
        ui = new UIRenderer(textures, text);
        audio = new AudioOutput(options.speed);
        InstallDrawing(text.metrics, Render);
    }

    public TextRenderer text { get; }

    public TextureUploads textures { get; }

    public bool audioReady => audio.isReady;

    /// <summary>Drawing after the 3D scene and UI, in window pixels (origin top left).</summary>
    public event Action? drawOverlay;

    /// <summary>After each frame, with how long the frame took from input to the finished picture.</summary>
    public event Action<TimeSpan>? frameEnded;

    /// <summary>Runs frames until the window is closed or the application quits.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!WindowShouldClose() && !Application.isQuitRequested)
        {
            var now = clock.Elapsed;
            var delta = EngineFrame(now - last, options.speed);
            last = now;

            TrackWindow();
            desktopInput.Poll(input, Screen.width, Screen.height);
            screenshotRequested = IsKeyPressed(KeyboardKey.F12);
            text.NextFrame();
            BeginDrawing();
            EngineLoop.RunFrame(delta);
            TakeScreenshots(clock.Elapsed.TotalSeconds);
            EndDrawing();
            frameEnded?.Invoke(clock.Elapsed - now);

            if (options.quitAfter is { } quit && clock.Elapsed.TotalSeconds >= quit)
            {
                break;
            }
        }

        EngineLoop.Shutdown();
    }

    /// <summary>The engine ticks a frame of <paramref name="real"/> wall-clock time stands for: a stall counts as <see cref="MaxFrame"/>, then the clock runs <paramref name="speed"/> times faster.</summary>
    public static long EngineFrame(TimeSpan real, double speed) => (long)Math.Round((real < MaxFrame ? real : MaxFrame).Ticks * speed);

    public override void Dispose()
    {
        base.Dispose();
        text.Dispose();
        grading.Dispose();
        scene.Dispose();
        textures.Dispose();
        audio.Dispose();
        CloseWindow();
    }

    private void TrackWindow()
    {
        if (IsWindowResized() || GetScreenWidth() != Screen.width || GetScreenHeight() != Screen.height)
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        }

        if (IsKeyPressed(KeyboardKey.F11))
        {
            Screen.fullScreen = !Screen.fullScreen;
        }

        if (Screen.fullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }

        var nowFocused = IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            EngineLoop.SendApplicationPause(!focused);
        }
    }

    private void Render()
    {
        scene.DrawTargets();
        if (ui.CoversWindow(Screen.width, Screen.height) && !CameraPicture.isRequested)
        {
            ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            grading.Begin(Screen.width, Screen.height);
            scene.Draw(Screen.width, Screen.height);
            grading.End();
        }

        ui.Draw(Screen.height);
        drawOverlay?.Invoke();
        textures.ReleaseCollected();
    }

    private void TakeScreenshots(double seconds)
    {
        if (screenshotRequested)
        {
            Screenshot.Save(Screenshot.NextPath());
        }

        if (options.screenshotPath is { } path && !screenshotTaken && seconds >= options.screenshotAfter)
        {
            screenshotTaken = true;
            Screenshot.Save(path);
        }
    }
}
