/*
 * Turns each subfolder of a stories folder into a package file of the same name. For each folder
 * Run reads the sources once, checks those entries and writes the package from the same entries,
 * so what was checked is what gets packed. Reports of failed checks go to the error writer,
 * progress to the output writer.
 */
using System.CommandLine;
using Tellumo.ContentServer.Commands;
using Tellumo.Formats.Packages;

namespace Tellumo.ContentServer.Packing;

/// <summary>
/// `pack --stories DIR --out DIR`: checks every story folder DIR/&lt;Name&gt;/ and writes the package OUT/&lt;Name&gt;.
/// A story that fails its check is not written; the exit code is then 1.
/// </summary>
public static class PackCommand
{
    public static Command Create()
    {
        var stories = new Option<string>("--stories") { Description = "folder holding one source folder per story (content/stories)", HelpName = "DIR", Required = true };
        var outDir = new Option<string>("--out") { Description = "folder the packages are written to, one file per story, named like its folder", HelpName = "DIR", Required = true };
        var command = new Command("pack", "build a package from each story source folder (checked first)") { stories, outDir };
        command.SetAction(result => Run(result.GetRequiredValue(stories), result.GetRequiredValue(outDir), result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }

    public static int Run(string storiesFolder, string outputFolder, TextWriter output, TextWriter error)
    {
        if (!Directory.Exists(storiesFolder))
        {
            error.WriteLine($"pack: no stories folder {storiesFolder}");
            // Counts as a usage error (2), unlike a story that fails its check (1).
            return ToolCommandLine.UsageError;
        }

        Directory.CreateDirectory(outputFolder);
        var failed = false;
        // The file system's order is not guaranteed; sorting makes the output order repeatable.
        // Ordinal order puts "Zebra" before "ant".
        foreach (var folder in Directory.GetDirectories(storiesFolder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(folder);
            var entries = StorySource.Read(folder);
            var report = new CheckReport(folder);
            StoryChecker.Check(entries, report);
            if (!report.ok)
            {
                error.WriteLine(report.Format());
                failed = true;
                // One bad story does not stop the rest: if the second of three fails, the first
                // and third are still packed and the result is Failure.
                continue;
            }

            var package = Path.Combine(outputFolder, name);
            PackageBuilder.WriteFile(entries, package);
            output.WriteLine($"packed {name} -> {package} ({new FileInfo(package).Length} bytes)");
        }

        return failed ? ToolCommandLine.Failure : ToolCommandLine.Success;
    }
}
