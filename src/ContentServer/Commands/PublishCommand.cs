using Tellumo.Content.Packages;
using Tellumo.ContentServer.Publishing;

namespace Tellumo.ContentServer.Commands;

/// <summary>Builds a served folder from package files and a description.</summary>
internal sealed class PublishCommand : ICommand
{
    public string Name => "publish";

    public string Summary => "write a served folder: packages, catalogue with checksums, word list";

    public string Usage => """
        Usage: publish --packages DIR --description FILE --out DIR --base-url URL [--words FILE]
          --packages DIR       folder holding the package files; each must pass `check`
          --description FILE   JSON: { "catalogue": "Tellumo", "version": 1,
                                       "packages": [ { "name": "Shark", "version": 1, "prize": 1 } ] }
          --out DIR            folder to publish into
          --base-url URL       where the folder will be served; each package's URL is this plus its name
          --words FILE         the English word list; by default the one shipped with the program (content/words/EnWords.csv)
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["packages", "description", "out", "base-url", "words"];

    public Task<int> RunAsync(CommandOptions options, TextWriter output)
    {
        var outDir = options.Required("out");
        var packagesDir = options.Required("packages");
        var description = PublishDescription.Load(options.Required("description"));

        // Nothing broken reaches the server: every package must pass the story check first.
        var broken = description.Packages
            .Select(p => StoryChecker.Check(Path.Combine(packagesDir, p.Name)))
            .Where(report => !report.ok)
            .ToList();
        if (broken.Count > 0)
        {
            foreach (var report in broken)
            {
                output.WriteLine(report.Format());
            }

            output.WriteLine($"Nothing published: {broken.Count} package(s) failed the story check.");
            return Task.FromResult(CommandDispatcher.Failure);
        }

        var entries = Publisher.Publish(
            description,
            packagesDir,
            outDir,
            options.Required("base-url"),
            options.Optional("words"));
        output.WriteLine($"Published {entries.Count} package(s) to {Path.GetFullPath(outDir)}");
        return Task.FromResult(CommandDispatcher.Success);
    }
}
