using System.CommandLine;

namespace Tellumo.ContentServer.Commands;

/// <summary>
/// Runs a command line of a content tool (the server's and the authoring one): exit code 0 when the command succeeded, 1 when it failed on its input,
/// 2 when the command line was not understood, which is reported with the command's help on the error writer.
/// </summary>
internal static class ToolCommandLine
{
    public const int Success = 0;

    public const int Failure = 1;

    public const int UsageError = 2;

    public static async Task<int> RunAsync(RootCommand root, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count == 0)
        {
            // The list of commands, but nothing was done.
            await root.Parse(["--help"]).InvokeAsync(new InvocationConfiguration { Output = output, Error = error });
            return UsageError;
        }

        var result = root.Parse(args[0] == "help" ? ["--help"] : args);
        if (result.Errors.Count > 0)
        {
            await result.InvokeAsync(new InvocationConfiguration { Output = error, Error = error });
            return UsageError;
        }

        // The commands handle interruption themselves; the parser's own handler would cut their clean-up short.
        var invocation = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null };
        try
        {
            return await result.InvokeAsync(invocation);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine($"{result.CommandResult.Command.Name}: {e.Message}");
            return Failure;
        }
    }
}
