namespace Tellumo.Desktop.Tests;

/// <summary>A story started from the command line, played in listen mode, and the exit codes of --quit-at-end, as a process.</summary>
public sealed class ListenRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private const string Start = "--pref SHOW_PRIVACY=0 --permissions camera=granted,microphone=granted";

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-listen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void AStoryDownloadedAndPlayedInListenModeEndsTheProgramWithItsName()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        var (exitCode, output) = DesktopProgram.Run($"{Start} --story cabin --listen --speed 8 --quit-at-end --quit-after 140 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 0, output);
        Assert.Contains("story end: Cabin" + Environment.NewLine, output, StringComparison.Ordinal);
        Assert.Contains("Cabin saved!", output, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("FrogRocket")]
    [InlineData("FrogPlane")]
    [InlineData("Dinner")]
    [InlineData("Explorer")]
    [InlineData("Feelings")]
    [InlineData("WingsAndKite")]
    public void AStoryOnItsOwnSceneScriptPlaysItselfToItsEnd(string story)
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");

        var (exitCode, output) = DesktopProgram.Run($"{Start} --story {story} --listen --speed 4 --quit-at-end --quit-after 140 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 0, output);
        Assert.Contains($"story end: {story}" + Environment.NewLine, output, StringComparison.Ordinal);
    }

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

        var (exitCode, output) = DesktopProgram.Run($"--story Nowhere --quit-after 30 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 2, output);
        Assert.Contains("--story: there is no story \"Nowhere\" (", output, StringComparison.Ordinal);
        Assert.Contains("Cabin", output, StringComparison.Ordinal);
    }
}
