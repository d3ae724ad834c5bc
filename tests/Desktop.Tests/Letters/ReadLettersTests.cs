/*
 * Runs the desktop program with --read-letters as a process without a display, and checks its exit
 * code and printed lines for a picture and for a file that is none.
 */
namespace Tellumo.Desktop.Tests.Letters;

public sealed class ReadLettersTests
{
    [Fact]
    public void APictureIsReadWithoutAWindowIntoTheBridgesMessagesAndTheWordTheySpell()
    {
        var (exitCode, output) = DesktopProgram.RunWithoutDisplay($"--read-letters \"{Path.Combine(AppContext.BaseDirectory, "Letters", "pig.png")}\"", TimeSpan.FromSeconds(60));

        // The output is standard output followed by standard error, so a warning would land after
        // "= PIG" and fail the last comparison.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, exitCode);
        Assert.Equal("Start", lines[0]);
        Assert.All(lines[1..4], line => Assert.Equal(6, line.Split(',').Length));
        // Sorted first, so the three letter messages may come in any order.
        Assert.Equal(["G", "I", "P"], lines[1..4].Select(line => line.Split(',')[0]).Order());
        Assert.Equal(["End", "= PIG"], lines[4..]);
    }

    [Fact]
    public void AFileThatIsNoPictureIsAClearError()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a picture");

            var (exitCode, output) = DesktopProgram.RunWithoutDisplay($"--read-letters \"{file}\"", TimeSpan.FromSeconds(60));

            Assert.Equal(2, exitCode);
            Assert.Contains("cannot be read", output);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
