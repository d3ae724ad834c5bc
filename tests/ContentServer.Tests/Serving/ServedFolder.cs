/*
 * Builds a temporary folder tree, serves its root sub-folder over HTTP to the test classes that
 * take it as a fixture, and deletes it afterwards. xUnit awaits InitializeAsync before the tests
 * and DisposeAsync after them, so Host is null until the files and links exist and the server has
 * started.
 */
using System.Collections.Concurrent;
using Tellumo.ContentServer.Serving;

namespace Tellumo.ContentServer.Tests.Serving;

/// <summary>A content folder with a catalogue, a package, the word list, a sub-folder and a secret beside it, served on a free loopback port.</summary>
public sealed class ServedFolder : IAsyncLifetime
{
    public const string Secret = "top secret beside the root";

    private readonly string parent = Directory.CreateTempSubdirectory("tellumo-served-").FullName;

    public string Root => Path.Combine(parent, "root");

    /// <summary>
    /// Initialised once, so every read gives the same array that is written to Frog.
    /// </summary>
    public byte[] Package { get; } = MakePackage(300_000);

    public ConcurrentQueue<string> LogLines { get; } = new();

    public ContentServerHost Host { get; private set; } = null!;

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(Root, "android"));
        Directory.CreateDirectory(Path.Combine(Root, "stories"));
        File.WriteAllText(Path.Combine(parent, "secret.txt"), Secret);
        File.WriteAllText(PathOf(".hidden"), Secret);
        File.WriteAllText(PathOf("android/Tellumo.xml"), "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Contents Version=\"1\" />\n");
        File.WriteAllText(PathOf("EnWords.csv"), "word,translation\n\"cat\",猫\n");
        File.WriteAllText(PathOf("stories/Notes"), "inside a folder");
        File.WriteAllBytes(PathOf("Frog"), Package);
        // The stories folder must exist by now, because one of the links is created in it.
        MakeLinks();
        Host = await ContentServerHost.StartAsync(Root, requestLog: LogLines.Enqueue);
    }

    public async Task DisposeAsync()
    {
        await Host.DisposeAsync();
        // Recursive deletion removes a link without following it, so rootlink, which points back
        // at this folder, starts no endless descent.
        Directory.Delete(parent, recursive: true);
    }

    // Links out of the root (directly, relative, through a link to a link), links that end inside it, a loop.
    private void MakeLinks()
    {
        Directory.CreateSymbolicLink(PathOf("rootlink"), parent);
        File.CreateSymbolicLink(PathOf("secretlink"), Path.Combine(parent, "secret.txt"));
        // A relative target is resolved from the link's own folder: from root/stories, "../.." is
        // the parent of the root.
        Directory.CreateSymbolicLink(PathOf("stories/uplink"), "../..");
        Directory.CreateSymbolicLink(PathOf("hop"), "rootlink");
        File.CreateSymbolicLink(PathOf("samefrog"), "Frog");
        Directory.CreateSymbolicLink(PathOf("storylink"), PathOf("stories"));
        File.CreateSymbolicLink(PathOf("broken"), PathOf("nothing-here"));
        File.CreateSymbolicLink(PathOf("loop"), "loop");
    }

    private static byte[] MakePackage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run.
        new Random(4).NextBytes(bytes);
        return bytes;
    }
}
