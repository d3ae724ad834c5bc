/*
 * Builds each built-in story in turn, writes its files below the chosen folder and reports their
 * count and size.
 */
using Tellumo.ContentServer.Authoring.Stories;
using Tellumo.ContentServer.Commands;

namespace Tellumo.ContentServer.Authoring;

/// <summary>Regenerates the sources of the built-in stories (models, textures, voices, animations, movies) under a stories folder.</summary>
internal sealed class StoriesCommand : ICommand
{
    public string Name => "stories";

    public string Summary => "author the built-in stories' sources (needs espeak-ng for the voices)";

    public string Usage => """
        Usage: stories --out FOLDER
          --out FOLDER   the stories folder, normally content/stories; each story's own folder is replaced
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["out"];

    public Task<int> RunAsync(CommandOptions options, TextWriter output)
    {
        var folder = options.Required("out");
        // The stories run one after another, and each Build returns before its WriteInto begins.
        // An exception ends the loop, so stories already written stay written and later ones are
        // not started.
        foreach (var story in (Func<StoryFiles>[])[CabinStory.Build, BikeStory.Build, FrogRocketStory.Build])
        {
            var files = story();
            files.WriteInto(folder);
            output.WriteLine($"{files.name}: {files.files.Count} files, {files.totalBytes / 1024} KiB");
        }

        return Task.FromResult(CommandDispatcher.Success);
    }
}
