/*
 * Defines `publish` and connects its options to a run in two stages. Create binds the parsed
 * values to Run, which loads the description, checks every package it lists and only then lets
 * Publisher write the served folder. Input errors leave Run as exceptions, which ToolCommandLine
 * reports with exit code 1.
 */
using System.CommandLine;
using Tellumo.ContentServer.Publishing;
using Tellumo.Formats.Packages;

namespace Tellumo.ContentServer.Commands;

/// <summary>`publish`: builds a served folder from package files and a description.</summary>
internal static class PublishCommand
{
    public static Command Create()
    {
        var packages = new Option<string>("--packages") { Description = "folder holding the package files; each must pass `check`", HelpName = "DIR", Required = true };
        var description = new Option<string>("--description")
        {
            Description = """JSON: { "catalogue": "Tellumo", "version": 1, "packages": [ { "name": "Shark", "version": 1, "prize": 1 } ] }""",
            HelpName = "FILE",
            Required = true,
        };
        var outDir = new Option<string>("--out") { Description = "folder to publish into", HelpName = "DIR", Required = true };
        var baseUrl = new Option<string>("--base-url") { Description = "where the folder will be served; each package's URL is this plus its name", HelpName = "URL", Required = true };
        // The only option that is not required: when absent, GetValue gives null and Publisher
        // falls back to its DefaultWordsFile.
        var words = new Option<string>("--words") { Description = "the English word list; by default the one shipped with the program (content/words/EnWords.csv)", HelpName = "FILE" };
        var command = new Command("publish", "write a served folder: packages, catalogue with checksums, word list") { packages, description, outDir, baseUrl, words };
        command.SetAction(result => Run(
            result.GetRequiredValue(packages),
            result.GetRequiredValue(description),
            result.GetRequiredValue(outDir),
            result.GetRequiredValue(baseUrl),
            result.GetValue(words),
            result.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(string packagesDir, string descriptionFile, string outDir, string baseUrl, string? wordsFile, TextWriter output)
    {
        // Malformed JSON, unknown members and missing required values all arrive here as
        // InvalidDataException, before any package is opened.
        var description = PublishDescription.Load(descriptionFile);

        // Nothing broken reaches the server: every package must pass the story check first.
        var broken = description.Packages
            .Select(p => StoryChecker.Check(Path.Combine(packagesDir, p.Name)))
            .Where(report => !report.ok)
            .ToList();
        // The query above has already run over the whole list, so one run reports every broken
        // package. With three packages of which two fail, both reports are printed, the count is 2
        // and the output folder stays untouched.
        if (broken.Count > 0)
        {
            foreach (var report in broken)
            {
                output.WriteLine(report.Format());
            }

            output.WriteLine($"Nothing published: {broken.Count} package(s) failed the story check.");
            return ToolCommandLine.Failure;
        }

        var entries = Publisher.Publish(description, packagesDir, outDir, baseUrl, wordsFile);
        output.WriteLine($"Published {entries.Count} package(s) to {Path.GetFullPath(outDir)}");
        return ToolCommandLine.Success;
    }
}
