using Tellumo.ContentServer.Embedding;
using Tellumo.Desktop;
using Tellumo.Desktop.Demos;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

args = Tellumo.Platform.Desktop.Speech.DesktopSpeech.Configure(args);
var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (options.help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

if (options.dataDir is not null)
{
    Application.persistentDataPath = options.dataDir;
}

Log.AddSink(new ConsoleLogSink());
using var logFile = new FileLogSink("tellumo.log");
Log.AddSink(logFile);
Preferences.Load();

// Stories come from the built-in content server unless another one is named.
await using var embedded = options.host is null ? await StartEmbeddedContentAsync() : null;
Velmora.Global.host = options.host ?? embedded?.BaseUrl.ToString() ?? Velmora.Global.host;

var hostOptions = new HostOptions
{
    width = options.width,
    height = options.height,
    screenshotPath = options.screenshot,
    screenshotAfter = options.screenshotAfter,
    quitAfter = options.quitAfter,
};

using var host = new RaylibHost(hostOptions);
if (options.demo == "widgets")
{
    WidgetsDemo.Show(host);
}
else
{
    PlaceholderScene.Show(host);
}

host.Run();
Preferences.Save();
return 0;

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
        Log.Error($"The built-in content server could not start; stories cannot be downloaded: {e.Message}");
        return null;
    }
}
