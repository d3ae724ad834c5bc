/*
 * Starts the desktop program through DesktopProgram under conditions it cannot work in, and checks
 * the exit code and the text it prints. xUnit builds a new instance for every test case, so each
 * case has a temporary folder of its own, which Dispose deletes with all that the case put there.
 * Cases the machine cannot stage are skipped, not failed.
 */
namespace Tellumo.Desktop.Tests;

/// <summary>What the program says, as a process, when it cannot start or cannot save at exit.</summary>
public sealed class StartProblemTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [InlineData("a file", "is a file")]
    [InlineData("a folder inside a file", "cannot be written")]
    [InlineData("a read-only folder", "cannot be written")]
    public void AnUnusableDataFolderStopsTheStartWithOneLine(string kind, string expected)
    {
        // This file must exist: it serves as the data folder itself or as the parent of "data",
        // and no folder can be made inside a file.
        var file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "");
        var dataFolder = kind switch
        {
            "a file" => file,
            "a folder inside a file" => Path.Combine(file, "data"),
            _ => ReadOnlyFolder(),
        };

        var (exitCode, output) = DesktopProgram.RunWithoutDisplay($"--data-dir \"{dataFolder}\"", Timeout);

        Assert.Equal(1, exitCode);
        Assert.Contains(expected, output, StringComparison.Ordinal);
        // Trim drops the line break that ends the output, so only a break between two lines of
        // text fails here.
        Assert.DoesNotContain('\n', output.Trim());
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysHowToRunItUnderXvfb()
    {
        var (exitCode, output) = DesktopProgram.RunWithoutDisplay($"--data-dir \"{folder}\"", Timeout);

        Assert.Equal(1, exitCode);
        Assert.Contains("cannot open its window", output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a -s \"-screen 0 1280x800x24 -noreset\"", output, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', output.Trim());
    }

    [SkippableFact]
    public void AFullDiskAtExitIsReportedAndFailsTheExitCode()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full to stand in for a full disk.");
        // Every write to /dev/full fails as on a full disk. The links must be in place before the
        // start, under the names the program writes to.
        File.CreateSymbolicLink(Path.Combine(folder, "tellumo.log"), "/dev/full");
        File.CreateSymbolicLink(Path.Combine(folder, "prefs.json.tmp"), "/dev/full");

        var (exitCode, output) = DesktopProgram.Run($"--demo widgets --quit-after 1 --data-dir \"{folder}\"", Timeout);

        Assert.True(exitCode == 1, output);
        Assert.Contains("[Preferences] cannot save", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    private string ReadOnlyFolder()
    {
        // Root may write whatever the mode bits say, so the case would prove nothing there. Skip
        // throws, which is why the caller is a SkippableTheory.
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "Unix permissions do not bind here.");
        var readOnly = Directory.CreateDirectory(Path.Combine(folder, "read-only")).FullName;
        // Read and execute without write: the folder can be listed and entered, but nothing can be
        // created in it.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return readOnly;
    }
}
