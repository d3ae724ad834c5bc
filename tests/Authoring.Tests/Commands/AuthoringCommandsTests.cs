/*
 * Checks the authoring command line through its parser and through RunAsync, which returns an exit
 * code and writes to the two writers given to it. The codes are 0 for success, 1 for a command
 * that failed and 2 for a line that was not understood. Each test has its own temporary folder, so
 * story-art can run for real without touching the committed content.
 */
using Tellumo.Authoring.Commands;
using Tellumo.Testing;

namespace Tellumo.Authoring.Tests.Commands;

public sealed class AuthoringCommandsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-authoring-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task HelpListsTheCommandsAndEachCommandsOptions()
    {
        Assert.Equal(0, await Run("--help"));
        foreach (var command in (string[])["stories", "story-art", "splash-video"])
        {
            Assert.Contains(command, output.ToString(), StringComparison.Ordinal);
        }

        // The writers are not emptied between runs, so the output now holds both help texts; the
        // option is looked for in all of it.
        Assert.Equal(0, await Run("story-art", "--help"));
        Assert.Contains("--builtin <DIR>", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(error.ToString());
    }

    [Theory]
    [InlineData("stories --out content/stories")]
    [InlineData("story-art --builtin content/builtin")]
    [InlineData("splash-video --out content/builtin/Video/Splash.avi")]
    [InlineData("splash-video --out=Splash.avi")]
    public void WholeCommandLinesParse(string line) => Assert.Empty(AuthoringCommands.Create().Parse(line.Split(' ')).Errors);

    /// <summary>
    /// A row without values passes an empty array, the case of a bare call with no command.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("paint")]
    [InlineData("stories")]
    [InlineData("stories", "--out")]
    [InlineData("stories", "--out", "a", "--out", "b")]
    [InlineData("story-art", "--out", "a")]
    [InlineData("splash-video", "--out", "a", "b")]
    public async Task CommandLinesNotUnderstoodAreUsageErrors(params string[] args)
    {
        Assert.Equal(2, await Run(args));
        // A bare call explains itself on the normal output, while the other mistakes are reported
        // on the error output.
        Assert.NotEmpty(args.Length == 0 ? output.ToString() : error.ToString());
    }

    [Fact]
    public async Task AMissingStoryConfigurationIsAFailureNamingTheFile()
    {
        // The folder is still empty, so the configuration is missing and the message must name it.
        Assert.Equal(1, await Run("story-art", "--builtin", folder));
        Assert.Contains("story-art: ", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("storycfg.json", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task StoryArtPaintsExactlyTheCommittedPicturesVideosIconsAndSounds()
    {
        // The configuration is the only input the command needs; it is left out of the list below
        // because the test put it there.
        File.Copy(Path.Combine(Builtin, "storycfg.json"), Path.Combine(folder, "storycfg.json"));

        Assert.Equal(0, await Run("story-art", "--builtin", folder));

        var written = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).Where(path => path != "storycfg.json").ToArray();
        // Assert.All passes on an empty list, so a command that wrote nothing would go unnoticed
        // without this check.
        Assert.NotEmpty(written);
        // Each written file is compared byte by byte with the committed file at the same relative
        // path. One with no committed partner makes the read throw, which also fails the test.
        Assert.All(written, path => Assert.True(
            File.ReadAllBytes(Path.Combine(folder, path)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Builtin, path))),
            $"{path} differs from content/builtin"));
    }

    private Task<int> Run(params string[] args) => AuthoringCommands.RunAsync(args, output, error);

    private static string Builtin => Path.Combine(Repository.Root, "content", "builtin");
}
