namespace Tellumo.ContentServer.Commands;

/// <summary>One command of the program: its name, help texts, the options it takes and what it does.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>One line for the command list.</summary>
    string Summary { get; }

    /// <summary>The command's synopsis and options, for its own help.</summary>
    string Usage { get; }

    /// <summary>The option names (without "--") the command accepts.</summary>
    IReadOnlyCollection<string> OptionNames { get; }

    Task<int> RunAsync(CommandOptions options, TextWriter output);
}
