using Tellumo.Desktop;
using Tellumo.Desktop.Demos;
using Tellumo.Desktop.Options;
using Tellumo.Desktop.Shell;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

var (shell, hostArgs, shellErrors) = ShellOptionsParser.Parse(args);
var (options, error) = DesktopOptions.Parse(hostArgs);
if (options is null || shellErrors.Count > 0)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, shellErrors.Append(error).OfType<string>()));
    Console.Error.WriteLine(DesktopOptions.Usage + Environment.NewLine + ShellOptions.Help);
    return 2;
}

if (options.help)
{
    Console.WriteLine(DesktopOptions.Usage + Environment.NewLine + ShellOptions.Help);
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
    var startErrors = ShellStartup.Start(shell, new ScriptScreenshots().Request);
    if (startErrors.Count > 0)
    {
        Console.Error.WriteLine(string.Join(Environment.NewLine, startErrors));
        return 2;
    }
}

host.Run();
Preferences.Save();
return 0;
