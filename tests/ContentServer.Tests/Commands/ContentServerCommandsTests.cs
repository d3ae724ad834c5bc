/*
 * Tests the command line of the content server at two levels. Some tests only parse a line with
 * the result of ContentServerCommands.Create and look at its errors and values, so nothing is
 * served or written. The others go through Run, which executes the command and captures its output
 * and error text. The exit codes they pin are 0 for success, 1 for a command that failed at its
 * work and 2 for a usage error.
 */
using Tellumo.ContentServer.Commands;

namespace Tellumo.ContentServer.Tests.Commands;

public sealed class ContentServerCommandsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-cli-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task HelpListsTheCommandsAndEachCommandsOptions()
    {
        Assert.Equal(0, await Run("--help"));
        foreach (var command in (string[])["serve", "publish", "pack", "check"])
        {
            Assert.Contains(command, output.ToString(), StringComparison.Ordinal);
        }

        Assert.Equal(0, await Run("publish", "--help"));
        // Output still holds the general help from the first run, so these assertions look for
        // text particular to publish: an option with its value name and a sample of the
        // description file.
        Assert.Contains("--base-url <URL>", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("\"catalogue\": \"Tellumo\"", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(error.ToString());
    }

    [Fact]
    public async Task NoCommandShowsTheHelpButIsAUsageError()
    {
        // An empty line differs from the other usage errors: its help goes to output, where those
        // leave output empty.
        Assert.Equal(2, await Run());
        Assert.Contains("Commands:", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row leaves out port and address and so pins the defaults 8080 and 127.0.0.1. The
    /// others cover both ends of the port range, 0 and 65535, an IPv6 address, options in another
    /// order and the --name=value form.
    /// </summary>
    [Theory]
    [InlineData("serve --root site", "site", 8080, "127.0.0.1")]
    [InlineData("serve --root site --port 0 --bind 0.0.0.0", "site", 0, "0.0.0.0")]
    [InlineData("serve --bind ::1 --port 65535 --root site", "site", 65535, "::1")]
    [InlineData("serve --root=site --port=9000", "site", 9000, "127.0.0.1")]
    public void ServeOptionsAreRead(string line, string root, int port, string bind)
    {
        // The line is split at single spaces with no quoting, so a value in these rows cannot
        // contain a space.
        var result = ContentServerCommands.Create().Parse(line.Split(' '));

        Assert.Empty(result.Errors);
        Assert.Equal(root, result.GetValue<string>("--root"));
        Assert.Equal(port, result.GetValue<int>("--port"));
        Assert.Equal(bind, result.GetValue<string>("--bind"));
    }

    /// <summary>
    /// Parsing does not touch the disk here, so the paths in these rows need not exist. The second
    /// row shows that --words is optional.
    /// </summary>
    [Theory]
    [InlineData("publish --packages p --description d.json --out site --base-url http://x/")]
    [InlineData("publish --packages p --description d.json --out site --base-url http://x/ --words w.csv")]
    [InlineData("pack --stories content/stories --out packages")]
    [InlineData("check --path content/stories/Cabin")]
    public void WholeCommandLinesParse(string line) => Assert.Empty(ContentServerCommands.Create().Parse(line.Split(' ')).Errors);

    /// <summary>
    /// Ports 70000 and -1 lie just outside what a port can be, localhost is a name and not an IP
    /// address, and the last row gives --path two values. Rows such as a bare check lack a required
    /// option.
    /// </summary>
    [Theory]
    [InlineData("mirror")]
    [InlineData("serve")]
    [InlineData("serve", "--root")]
    [InlineData("serve", "--root", "x", "--root", "y")]
    [InlineData("serve", "--colour", "blue")]
    [InlineData("serve", "--root", "x", "--port", "eighty")]
    [InlineData("serve", "--root", "x", "--port", "70000")]
    [InlineData("serve", "--root", "x", "--port", "-1")]
    [InlineData("serve", "--root", "x", "--bind", "localhost")]
    [InlineData("publish", "--packages", "x")]
    [InlineData("pack", "--stories", "x")]
    [InlineData("check")]
    [InlineData("check", "--path", "a", "b")]
    public async Task CommandLinesNotUnderstoodAreUsageErrors(params string[] args)
    {
        Assert.Equal(2, await Run(args));
        Assert.NotEmpty(error.ToString());
        // Messages must go to error alone, so that a caller reading output never takes them for a
        // result.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public async Task AnUnusablePortOrAddressIsNamedInTheError()
    {
        // Both runs append to the same error writer, so the two messages can be checked together
        // afterwards. Each must repeat the rejected value.
        await Run("serve", "--root", "x", "--port", "eighty");
        await Run("serve", "--root", "x", "--bind", "localhost");

        Assert.Contains("--port must be a whole number: eighty", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--bind must be an IP address: localhost", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task ServingOnAnAddressOfAnotherMachineIsAFailureThatSaysSo()
    {
        Assert.Equal(1, await Run("serve", "--root", folder, "--port", "0", "--bind", "192.0.2.1"));
        Assert.Contains("192.0.2.1 is not an address of this machine", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task PackWithoutItsStoriesFolderIsAUsageError()
    {
        // The output folder exists, so only the missing stories folder can cause the error.
        Assert.Equal(2, await Run("pack", "--stories", Path.Combine(folder, "none"), "--out", folder));
        Assert.Contains("pack: no stories folder", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task PublishRefusesPackagesThatFailTheStoryCheckAndReportsBadInputAsAFailure()
    {
        var packages = Directory.CreateDirectory(Path.Combine(folder, "packages")).FullName;
        // The file has the name the description lists but holds only zero bytes, so publish gets
        // as far as the story check and stops there.
        File.WriteAllBytes(Path.Combine(packages, "Frog"), new byte[2000]);
        var description = Path.Combine(folder, "description.json");
        File.WriteAllText(description, """{ "catalogue": "Tellumo", "version": 1, "packages": [ { "name": "Frog", "version": 1, "prize": 1 } ] }""");
        var outDir = Path.Combine(folder, "out");

        Assert.Equal(1, await Run("publish", "--packages", packages, "--description", description, "--out", outDir, "--base-url", "http://127.0.0.1:8080/"));
        Assert.Contains("Nothing published", output.ToString(), StringComparison.Ordinal);
        // A refused publish must not leave a catalogue behind, since clients would read it.
        Assert.False(File.Exists(Path.Combine(outDir, "android", "Tellumo.xml")));

        // Only the description path changes. The missing file is reported under the command's name
        // with exit code 1, as the line itself parses.
        Assert.Equal(1, await Run("publish", "--packages", packages, "--description", Path.Combine(folder, "none.json"), "--out", outDir, "--base-url", "http://127.0.0.1:8080/"));
        Assert.Contains("publish: ", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("none.json", error.ToString(), StringComparison.Ordinal);
    }

    private Task<int> Run(params string[] args) => ContentServerCommands.RunAsync(args, output, error);
}
