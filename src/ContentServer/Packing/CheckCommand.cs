using System.CommandLine;
using Tellumo.ContentServer.Commands;
using Tellumo.Formats.Packages;

namespace Tellumo.ContentServer.Packing;

/// <summary>`check --path PATH`: checks a story source folder or a package file and prints the report; 1 when it has errors.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var path = new Option<string>("--path") { Description = "a story source folder or a package file", HelpName = "PATH", Required = true };
        var command = new Command("check", "check a story source folder or a package; exit code 1 on errors") { path };
        command.SetAction(result => Run(result.GetRequiredValue(path), result.InvocationConfiguration.Output));
        return command;
    }

    public static int Run(string path, TextWriter output)
    {
        var report = StoryChecker.Check(path);
        output.WriteLine(report.Format());
        return report.ok ? ToolCommandLine.Success : ToolCommandLine.Failure;
    }
}
