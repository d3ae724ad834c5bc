/*
 * Runs command lines through CommandDispatcher with two real commands and pins its exit codes: 0
 * for help, 2 for a line it cannot understand and 1 for a command that ran and failed. Tests go
 * through Run, which sends the text to two in-memory writers. Those writers keep their text
 * between runs within a test, so a later assertion also sees what an earlier run wrote.
 */
using Tellumo.ContentServer.Commands;

namespace Tellumo.ContentServer.Tests.Commands;

public sealed class CommandDispatcherTests : IDisposable
{
    private static readonly ICommand[] Commands = [new ServeCommand(), new PublishCommand()];

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-cli-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task HelpListsTheCommands()
    {
        Assert.Equal(0, await Run("--help"));
        Assert.Contains("serve", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("publish", output.ToString(), StringComparison.Ordinal);

        Assert.Equal(0, await Run("publish", "--help"));
        Assert.Contains("--base-url URL", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover an unknown command, an option without its value, a repeated option, an
    /// unknown option, a port that is no number, a port above 65535 and a publish without its other
    /// options.
    /// </summary>
    [Theory]
    [InlineData("mirror")]
    [InlineData("serve", "--root")]
    [InlineData("serve", "--root", "x", "--root", "y")]
    [InlineData("serve", "--colour", "blue")]
    [InlineData("serve", "--root", "x", "--port", "eighty")]
    [InlineData("serve", "--root", "x", "--port", "70000")]
    [InlineData("publish", "--packages", "x")]
    public async Task CommandLinesNotUnderstoodAreUsageErrors(params string[] args)
    {
        Assert.Equal(2, await Run(args));
        Assert.NotEmpty(error.ToString());
    }

    [Fact]
    public async Task PublishRefusesPackagesThatFailTheStoryCheckAndReportsBadInputAsAFailure()
    {
        var packages = Directory.CreateDirectory(Path.Combine(folder, "packages")).FullName;
        // 2000 zero bytes under the name the description lists: the package is found, but its
        // content cannot pass the check.
        File.WriteAllBytes(Path.Combine(packages, "Frog"), new byte[2000]);
        var description = Path.Combine(folder, "description.json");
        File.WriteAllText(description, """{ "catalogue": "Tellumo", "version": 1, "packages": [ { "name": "Frog", "version": 1, "prize": 1 } ] }""");
        var outDir = Path.Combine(folder, "out");

        Assert.Equal(1, await Run("publish", "--packages", packages, "--description", description, "--out", outDir, "--base-url", "http://127.0.0.1:8080/"));
        Assert.Contains("Nothing published", output.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(outDir, "android", "Tellumo.xml")));

        // Same line with a description that does not exist: still 1, not 2, because the command
        // line itself is well formed.
        Assert.Equal(1, await Run("publish", "--packages", packages, "--description", Path.Combine(folder, "none.json"), "--out", outDir, "--base-url", "http://127.0.0.1:8080/"));
        Assert.Contains("none.json", error.ToString(), StringComparison.Ordinal);
    }

    private Task<int> Run(params string[] args) => CommandDispatcher.RunAsync(Commands, args, output, error);
}
