/*
 * Runs the built desktop program as a separate process and judges it by its exit code and printed
 * text. With --quit-at-end, 0 means the story reached its end and 3 that the program quit before;
 * 2 means the story name is unknown. Each test instance has its own temporary data folder, which
 * Dispose deletes, and the tests are skipped where no display can be reached.
 */
namespace Tellumo.Desktop.Tests;

/// <summary>A story started from the command line, played in listen mode, and the exit codes of --quit-at-end, as a process.</summary>
public sealed class ListenRunTests : IDisposable
{
    /// <summary>
    /// Longer than the 140 seconds given to --quit-after, so a stuck story ends with an exit code
    /// and its output; the TimeoutException of DesktopProgram.Run would carry no output.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private const string Start = "--pref SHOW_PRIVACY=0 --permissions camera=granted,microphone=granted";

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-listen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void AStoryDownloadedAndPlayedInListenModeEndsTheProgramWithItsName()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        // The name is given in lower case while the end line must say Cabin, so this also covers
        // finding a story regardless of case.
        var (exitCode, output) = DesktopProgram.Run($"{Start} --story cabin --listen --speed 8 --quit-at-end --quit-after 140 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 0, output);
        Assert.Contains("story end: Cabin" + Environment.NewLine, output, StringComparison.Ordinal);
        Assert.Contains("Cabin saved!", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void EveryShippedStoryPlaysItselfToItsEnd()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        // One program per story, a few at a time: each has its own data folder and downloads from its own server.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The limit is half the processors but at least 2: 16 processors allow 8 programs at a
        // time, 2 still allow 2.
        Parallel.ForEach(ShippedStories(), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, story =>
        {
            var data = Directory.CreateDirectory(Path.Combine(folder, story)).FullName;
            var (exitCode, output) = DesktopProgram.Run($"{Start} --story {story} --listen --speed 4 --quit-at-end --quit-after 140 --data-dir \"{data}\"", Timeout);
            if (exitCode != 0 || !output.Contains($"story end: {story}" + Environment.NewLine, StringComparison.Ordinal))
            {
                // Collected instead of asserted here, because an exception would keep the
                // remaining stories from starting; the final assertion then shows all the
                // collected failures together.
                failures.Add($"{story}: exit {exitCode}\n{output}");
            }
        });

        Assert.Empty(failures);
    }

    /// <summary>The catalogue's packages that are stories, not word models.</summary>
    private static IEnumerable<string> ShippedStories() =>
        Tellumo.ContentServer.Publishing.PublishDescription.Load(Path.Combine(DesktopProgram.folder, "content", "stories", "catalogue.json")).Packages
            .Select(p => p.Name)
            .Where(name => !Velmora.Vocabulary.list.Contains(name));

    [SkippableFact]
    public void QuittingBeforeTheStoryEndsExitsWithThree()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        var (exitCode, output) = DesktopProgram.Run($"{Start} --story Cabin --listen --quit-at-end --quit-after 1 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 3, output);
        Assert.DoesNotContain("story end:", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void AnUnknownStoryStopsTheStartAndNamesTheStories()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        // The 30 second limit only matters if the program starts in spite of the unknown name.
        var (exitCode, output) = DesktopProgram.Run($"--story Nowhere --quit-after 30 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 2, output);
        Assert.Contains("--story: there is no story \"Nowhere\" (", output, StringComparison.Ordinal);
        Assert.Contains("Cabin", output, StringComparison.Ordinal);
    }
}
