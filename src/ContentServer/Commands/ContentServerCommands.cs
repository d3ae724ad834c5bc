/*
 * Builds the command tree and hands it to ToolCommandLine, which parses the arguments, runs the
 * chosen command's action and maps failures to exit codes; each call builds a fresh tree.
 */
using System.CommandLine;
using Tellumo.ContentServer.Packing;

namespace Tellumo.ContentServer.Commands;

/// <summary>The tool's commands.</summary>
internal static class ContentServerCommands
{
    public static RootCommand Create() => new("Tellumo content server and publishing tools.")
    {
        ServeCommand.Create(),
        PublishCommand.Create(),
        PackCommand.Create(),
        CheckCommand.Create(),
    };

    public static Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        ToolCommandLine.RunAsync(Create(), args, output, error);
}
