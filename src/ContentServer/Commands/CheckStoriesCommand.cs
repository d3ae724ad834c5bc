using Tellumo.ContentServer.Packing;

namespace Tellumo.ContentServer.Commands;

/// <summary>Checks a story source folder or a package and prints what is wrong with it.</summary>
internal sealed class CheckStoriesCommand : ICommand
{
    public string Name => "check";

    public string Summary => "check a story source folder or a package; exit code 1 on errors";

    public string Usage => """
        Usage: check --path PATH
          --path PATH   a story source folder or a package file
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["path"];

    public Task<int> RunAsync(CommandOptions options, TextWriter output) =>
        Task.FromResult(CheckCommand.Run([options.Required("path")]));
}
