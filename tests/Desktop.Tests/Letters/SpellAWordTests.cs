namespace Tellumo.Desktop.Tests.Letters;

/// <summary>A child's way through letters mode in the window, played by an input script.</summary>
public sealed class SpellAWordTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-spell-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void CardsDraggedOntoTheTableAreReadFromTheRenderedCameraPictureAndTheirWordModelIsDownloadedAndPlaced()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        var shot = Path.Combine(folder, "table.png");
        var script = Path.Combine(folder, "spell.txt");

        // The tray's slots are 40 pixels apart from x 22 along the bottom: P is the 16th, I the 9th, G the 7th.
        File.WriteAllText(script, $"""
            5 tap-ui 拼单词
            9 tap 665 250
            11 drag 640 698 530 470 0.6
            12.5 drag 360 698 640 470 0.6
            14 drag 280 698 750 470 0.6
            26 screenshot {shot}
            26.5 quit
            """);

        var (exitCode, output) = RunLettersMode(script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("WordSpelling::Answer(PIG)", output, StringComparison.Ordinal);
        Assert.DoesNotContain("WordSpelling::Answer(P)", output, StringComparison.Ordinal);

        // The word model comes from the built-in server, checked, and stands on the table.
        Assert.Contains("MainPanel::OcrClickActon(PIG)", output, StringComparison.Ordinal);
        Assert.Contains($"CreateModel:bundle = ok [{Path.Combine(folder, "PIG")}]", output, StringComparison.Ordinal);
        Assert.DoesNotContain("PlaceWordPlaceholder", output, StringComparison.Ordinal);

        // The model stands over the cards, yet the recogniser, reading only the camera picture, still sees them.
        var after = output[output.IndexOf("WordSpelling::Answer(PIG)", StringComparison.Ordinal)..];
        Assert.Contains("OnLetterDetectorCompleted: PIG", after, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), output);
    }

    [SkippableFact]
    public void TheBareTableWithItsCrayonsAndCupSpellsNothing()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        var script = Path.Combine(folder, "bare.txt");
        File.WriteAllText(script, """
            5 tap-ui 拼单词
            9 tap 665 250
            30 quit
            """);

        var (exitCode, output) = RunLettersMode(script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("WordSpelling::OnPlaced", output, StringComparison.Ordinal);
        Assert.DoesNotContain("WordSpelling::Answer(", output, StringComparison.Ordinal);
    }

    // The window with the camera and microphone allowed, played by the input script.
    private (int ExitCode, string Output) RunLettersMode(string script) => DesktopProgram.Run(
        $"--window 1280x720 --data-dir \"{folder}\" --pref SHOW_PRIVACY=0 --permissions camera=granted,microphone=granted --input-script \"{script}\"",
        TimeSpan.FromSeconds(120));
}
