/*
 * Runs the desktop program from the command line to its exit code. Options are parsed first, and
 * help or letter reading ends the run before any window is needed; then the data folder, display,
 * log, preferences and content server are prepared in that order, because later steps build on
 * earlier ones. The window host then runs either a demonstration or the application shell until it
 * closes, and preferences are saved. Exit code 2 means unusable options, 1 a failed environment or
 * save, and 3 a story that did not end.
 */
using Tellumo.ContentServer.Embedding;
using Tellumo.Desktop;
using Tellumo.Desktop.Demos;
using Tellumo.Desktop.Options;
using Tellumo.Desktop.Shell;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Tellumo.Platform.Desktop.Speech;

// The returned arguments replace the given ones, so the parser sees only what this call leaves.
args = DesktopSpeech.Configure(args);
var (options, shell, errors) = DesktopCommandLine.Parse(args);
if (errors.Count > 0)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, errors));
    Console.Error.WriteLine(DesktopCommandLine.Help());
    return 2;
}

if (options.help)
{
    Console.WriteLine(DesktopCommandLine.Help());
    return 0;
}

if (options.readLetters is { } letterImage)
{
    return Tellumo.Desktop.Letters.ReadLetters.Run(letterImage, Console.Out, Console.Error);
}

// Must come before the content server starts, since its cache path is built from the
// persistentDataPath set here.
var dataFolderProblem = DataFolder.Use(options.dataDir);
if (dataFolderProblem is not null)
{
    Console.Error.WriteLine(dataFolderProblem);
    return 1;
}

// Held while the window lives; see DisplayConnection.
using var display = DisplayConnection.TryOpen(out var noDisplay);
// Checked before RaylibHost is created. Using declarations are disposed in reverse order, so the
// connection also outlasts the host.
if (display is null)
{
    Console.Error.WriteLine($"Tellumo cannot open its window: {noDisplay}. Without a desktop session, run it under Xvfb: xvfb-run -a -s \"-screen 0 1280x800x24 -noreset\" dotnet run --project src/Desktop");
    return 1;
}

Log.AddSink(new ConsoleLogSink());
using var logFile = new FileLogSink("tellumo.log");
Log.AddSink(logFile);
Preferences.Load();

// Stories come from the built-in content server unless another one is named.
// Packages may name the application's story components; both the packing check and the stage need them.
Velmora.StoryComponents.RegisterAll();
await using var embedded = options.host is null ? await StartEmbeddedContentAsync() : null;
// A named host wins, then the built-in server's address; if that server failed to start, the value
// already in Global.host stays.
Velmora.Global.host = options.host ?? embedded?.BaseUrl.ToString() ?? Velmora.Global.host;

var hostOptions = new HostOptions
{
    width = options.width,
    height = options.height,
    screenshotPath = options.screenshot,
    screenshotAfter = options.screenshotAfter,
    quitAfter = options.quitAfter,
    msaa = options.msaa,
    speed = options.speed,
};

using var host = new RaylibHost(hostOptions);
using var frameTimes = options.frameTimes is null ? null : new FrameTimeLog(options.frameTimes, host);
if (options.demo == "widgets")
{
    WidgetsDemo.Show(host);
}
else if (options.demo == "ar")
{
    ArDemo.Show(host);
}
else if (options.demo == "effects")
{
    EffectsDemo.Show(host);
}
else if (options.demo == "particles")
{
    ParticlesDemo.Show(host);
}
else
{
    // Request only queues a path; the host's drawOverlay event saves it, which is why the object
    // needs the host.
    var startErrors = ShellStartup.Start(shell, new ScriptScreenshots(host).Request);
    if (startErrors.Count > 0)
    {
        Console.Error.WriteLine(string.Join(Environment.NewLine, startErrors));
        return 2;
    }
}

// The exit code of --quit-at-end when the window closed (or --quit-after came) before the story ended.
const int QuitBeforeTheEnd = 3;
string? ended = null;
// Subscribed before Run, which blocks until the window closes, so that the handler is in place
// when a story ends.
if (options.quitAtEnd)
{
    Velmora.MainPanel.storyEnded += story =>
    {
        ended = story;
        Console.WriteLine($"story end: {story}");
        Application.Quit();
    };
}

host.Run();
var saved = Preferences.Save();
// A missing story end takes precedence: with --quit-at-end and no story finished the result is 3
// even if saving failed. Otherwise a failed save gives 1.
return options.quitAtEnd && ended is null ? QuitBeforeTheEnd : saved ? 0 : 1;

static async Task<EmbeddedContent?> StartEmbeddedContentAsync()
{
    try
    {
        return await EmbeddedContent.StartAsync(
            Path.Combine(AppContext.BaseDirectory, "content", "stories"),
            Path.Combine(Application.persistentDataPath, "content-cache"));
    }
    catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException)
    {
        // These failures are logged and yield null, so the window still opens without the built-in
        // stories.
        Log.Error($"The built-in content server could not start; stories cannot be downloaded: {e.Message}");
        return null;
    }
}
