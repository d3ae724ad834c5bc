/*
 * Regenerates the story and word model sources and writes each set into its own folder. Create
 * declares the subcommand, and Run goes through the authors and then the word models, replacing
 * one folder at a time and reporting its size.
 */
using System.CommandLine;
using Tellumo.Authoring.Building;
using Tellumo.Authoring.Stories;
using Tellumo.Authoring.Words;
using Tellumo.ContentServer.Commands;

namespace Tellumo.Authoring.Commands;

/// <summary>`stories`: regenerates the sources of the stories and word models authored here (models, textures, voices, animations, movies) under a stories folder.</summary>
internal static class StoriesCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "the stories folder, normally content/stories; each story's own folder is replaced", HelpName = "FOLDER", Required = true };
        var command = new Command("stories", "author the built-in stories' and word models' sources (needs espeak-ng for the voices, sox for the Ogg ones)") { folder };
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(string folder, TextWriter output)
    {
        // The query is lazy: each set is built just before it is written, so a failure midway
        // leaves the earlier folders already replaced. OfType drops authors whose Sources returns
        // null.
        var sources = StoryAuthors.All.Select(author => author.Sources()).OfType<StoryFiles>()
            .Concat(WordModels.All.Select(WordModelBuilder.Sources));
        foreach (var files in sources)
        {
            files.WriteInto(folder);
            output.WriteLine($"{files.name}: {files.files.Count} files, {files.totalBytes / 1024} KiB");
        }

        return ToolCommandLine.Success;
    }
}
