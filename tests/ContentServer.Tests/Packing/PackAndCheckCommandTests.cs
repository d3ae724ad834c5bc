/*
 * Checks what the check and pack commands print, along with their exit codes, on a sample story
 * that is valid at first and then broken by an event without a receiver. Check writes its report
 * to output, while pack sends the reasons for a refusal to error.
 */
using Tellumo.ContentServer.Packing;
using Tellumo.Testing.Stories;

namespace Tellumo.ContentServer.Tests.Packing;

public sealed class PackAndCheckCommandTests : IDisposable
{
    private readonly StoryFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void CheckPrintsTheReportAndFailsOnErrors()
    {
        Assert.Equal(0, CheckCommand.Run(folder.story, output));
        Assert.Contains("Sample: ok", output.ToString(), StringComparison.Ordinal);

        folder.Write("assets/Greet.clip.json", "{ \"length\": 1, \"events\": [ { \"time\": 0, \"method\": \"Speakin\" } ] }");
        // Output still holds the first report, so the assertion looks for the error count, which
        // only the second can contain.
        Assert.Equal(1, CheckCommand.Run(folder.story, output));
        Assert.Contains("1 error(s)", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void PackRefusesABrokenStory()
    {
        folder.Write("assets/Greet.clip.json", "{ \"length\": 1, \"events\": [ { \"time\": 0, \"method\": \"Speakin\" } ] }");

        Assert.Equal(1, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, output, error));
        Assert.False(File.Exists(Path.Combine(folder.output, "Sample")));
        Assert.Contains("event 'Speakin'", error.ToString(), StringComparison.Ordinal);
    }
}
