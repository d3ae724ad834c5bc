using Tellumo.Desktop.Options;
using Tellumo.Desktop.Shell;
using Tellumo.Engine;

var (shell, _, errors) = ShellOptionsParser.Parse(args);
if (args.Contains("--help"))
{
    Console.WriteLine("Usage: Tellumo [options]");
    Console.WriteLine(ShellOptions.Help);
    return 0;
}

if (errors.Count > 0)
{
    errors.ForEach(Console.Error.WriteLine);
    return 2;
}

Log.AddSink(new ConsoleLogSink());
Preferences.Load();
var startErrors = ShellStartup.Start(shell, screenshot: null);
if (startErrors.Count > 0)
{
    startErrors.ForEach(Console.Error.WriteLine);
    return 2;
}

Console.WriteLine("Tellumo: the desktop window is coming.");
return 0;
