/*
 * Runs one ICommand chosen by the first argument and turns the outcome into an exit code: 0 for
 * success, 1 for input that failed, 2 for a command line that was not understood. RunAsync settles
 * help and unknown names first, then lets CommandOptions.Parse check the remaining arguments
 * against the command's OptionNames.
 */
namespace Tellumo.ContentServer.Commands;

/// <summary>Finds the command named by the first argument, parses its options and runs it; prints help for "--help".</summary>
internal static class CommandDispatcher
{
    public const int Success = 0;

    public const int Failure = 1;

    public const int UsageError = 2;

    private static readonly string[] HelpWords = ["--help", "-h", "help"];

    public static async Task<int> RunAsync(IReadOnlyList<ICommand> commands, string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || HelpWords.Contains(args[0]))
        {
            WriteHelp(commands, output);
            // Both cases print the same help, but an empty command line did no work and must not
            // look like success to a calling script.
            return args.Length == 0 ? UsageError : Success;
        }

        var command = commands.FirstOrDefault(c => c.Name == args[0]);
        if (command == null)
        {
            error.WriteLine($"Unknown command: {args[0]}");
            WriteHelp(commands, error);
            return UsageError;
        }

        // Tested before parsing, so "pack --help" works although the required options are absent.
        if (args.Skip(1).Any(HelpWords.Contains))
        {
            output.WriteLine(command.Usage);
            return Success;
        }

        try
        {
            // The await must stay inside the try, or exceptions from a task that fails later would
            // bypass the catches below.
            return await command.RunAsync(CommandOptions.Parse(args[1..], command.OptionNames), output);
        }
        catch (UsageException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(command.Usage);
            return UsageError;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine($"{command.Name}: {e.Message}");
            return Failure;
        }
    }

    private static void WriteHelp(IReadOnlyList<ICommand> commands, TextWriter writer)
    {
        writer.WriteLine("Tellumo content server and publishing tools.");
        writer.WriteLine();
        writer.WriteLine("Usage: Tellumo.ContentServer <command> [options]   (<command> --help for its options)");
        writer.WriteLine();
        writer.WriteLine("Commands:");
        // With "check" as the longest name the width is 7, so "pack" gets three spaces. Max throws
        // on an empty list.
        var width = commands.Max(c => c.Name.Length) + 2;
        foreach (var command in commands)
        {
            writer.WriteLine($"  {command.Name.PadRight(width)}{command.Summary}");
        }
    }
}
