/*
 * Describes `pack` to a dispatcher working with ICommand. CommandOptions.Parse rejects any name
 * missing from OptionNames, so a new option has to be added there as well as to Usage. A missing
 * option surfaces as a UsageException from options.Required when the command runs.
 */
using Tellumo.ContentServer.Packing;

namespace Tellumo.ContentServer.Commands;

/// <summary>Builds one story package per folder of story sources.</summary>
internal sealed class PackStoriesCommand : ICommand
{
    public string Name => "pack";

    public string Summary => "build a package from each story source folder (checked first)";

    public string Usage => """
        Usage: pack --stories DIR --out DIR
          --stories DIR   folder holding one source folder per story (content/stories)
          --out DIR       folder the packages are written to, one file per story, named like its folder
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["stories", "out"];

    public Task<int> RunAsync(CommandOptions options, TextWriter output) =>
        Task.FromResult(PackCommand.Run([options.Required("stories"), options.Required("out")]));
}
