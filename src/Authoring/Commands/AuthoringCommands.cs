/*
 * Builds the tool's root command from its three subcommands and passes it, with the arguments and
 * both writers, to ToolCommandLine, whose result becomes the exit code.
 */
using System.CommandLine;
using Tellumo.ContentServer.Commands;

namespace Tellumo.Authoring.Commands;

/// <summary>The tool's commands.</summary>
internal static class AuthoringCommands
{
    public static RootCommand Create() => new("Tellumo story authoring: the built-in stories' sources, the selection screen's art, the splash video.")
    {
        StoriesCommand.Create(),
        StoryArtCommand.Create(),
        SplashVideoCommand.Create(),
    };

    public static Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        ToolCommandLine.RunAsync(Create(), args, output, error);
}
