namespace Tellumo.ContentServer.Commands;

/// <summary>The "--name value" pairs of a command line.</summary>
internal sealed class CommandOptions
{
    private readonly Dictionary<string, string> values;

    private CommandOptions(Dictionary<string, string> values) => this.values = values;

    /// <summary>Parses the arguments after the command name; throws <see cref="UsageException"/> for anything not understood.</summary>
    public static CommandOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> known)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i += 2)
        {
            var arg = args[i];
            var name = arg.StartsWith("--", StringComparison.Ordinal) ? arg[2..] : null;
            if (name == null || !known.Contains(name))
            {
                throw new UsageException($"Unknown option: {arg}");
            }

            if (i + 1 >= args.Count)
            {
                throw new UsageException($"--{name} needs a value.");
            }

            if (!values.TryAdd(name, args[i + 1]))
            {
                throw new UsageException($"--{name} is given twice.");
            }
        }

        return new CommandOptions(values);
    }

    public string Required(string name) =>
        values.TryGetValue(name, out var value) ? value : throw new UsageException($"--{name} is required.");

    public string? Optional(string name) => values.GetValueOrDefault(name);

    public int Int(string name, int fallback)
    {
        if (!values.TryGetValue(name, out var text))
        {
            return fallback;
        }

        return int.TryParse(text, out var value) ? value : throw new UsageException($"--{name} must be a whole number: {text}");
    }
}

/// <summary>The command line was not understood; the program prints the message with the command's help.</summary>
internal sealed class UsageException(string message) : Exception(message);
