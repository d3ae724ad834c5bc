using Tellumo.Desktop;
using Tellumo.Desktop.Demos;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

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
