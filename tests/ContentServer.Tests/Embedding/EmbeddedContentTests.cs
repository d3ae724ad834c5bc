/*
 * Starts the embedded content server on a sample story and reads back what it serves over HTTP.
 * StartAsync takes the story sources, a cache folder and a port; it packs what has changed into
 * the cache and then serves it with a catalogue. The constructor puts the description file beside
 * the story folders, which must happen before the first start. Tests that start the server more
 * than once pass the same cache, so later starts see the packages of earlier ones.
 */
using Tellumo.ContentServer.Embedding;
using Tellumo.ContentServer.Tests.Packing;
using Tellumo.Engine;
using Tellumo.Testing;
using Tellumo.Testing.Stories;

namespace Tellumo.ContentServer.Tests.Embedding;

public sealed class EmbeddedContentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StoryFolder folder = new();
    private readonly HttpClient client = new();

    public EmbeddedContentTests() => File.WriteAllText(Path.Combine(folder.root, "stories", EmbeddedContent.DescriptionFileName),
        """{ "catalogue": "Tellumo", "version": 3, "packages": [ { "name": "Sample", "version": 2, "prize": 1 } ] }""");

    private string stories => Path.Combine(folder.root, "stories");

    private string cache => Path.Combine(host.dataFolder, "content-cache");

    private string package => Path.Combine(cache, "packages", "Sample");

    public void Dispose()
    {
        client.Dispose();
        folder.Dispose();
        host.Dispose();
    }

    [Fact]
    public async Task ServesTheCatalogueAndTheStoriesItPackedFromTheirSources()
    {
        await using var content = await EmbeddedContent.StartAsync(stories, cache, port: 0);

        var catalogue = await client.GetStringAsync(new Uri(content.BaseUrl, "/android/Tellumo.xml"));
        Assert.Contains("Name=\"Sample\"", catalogue);
        Assert.Contains($"Url=\"{content.BaseUrl}Sample\"", catalogue);
        Assert.DoesNotContain("Crc=\"0\"", catalogue);
        // The served bytes must equal the package file in the cache.
        Assert.Equal(File.ReadAllBytes(package), await client.GetByteArrayAsync(new Uri(content.BaseUrl, "/Sample")));
        Assert.NotEmpty(await client.GetStringAsync(new Uri(content.BaseUrl, "/EnWords.csv")));
    }

    [Fact]
    public async Task OnlyStoriesWhoseSourcesChangedArePackedAgain()
    {
        // Packing happens during the start, so the server can be disposed at once.
        await (await EmbeddedContent.StartAsync(stories, cache, port: 0)).DisposeAsync();
        var built = File.GetLastWriteTimeUtc(package);
        // The package is dated an hour back so that packing it again shows as a changed time, even
        // when both starts fall within one tick of the file clock.
        File.SetLastWriteTimeUtc(package, built.AddHours(-1));

        await (await EmbeddedContent.StartAsync(stories, cache, port: 0)).DisposeAsync();
        Assert.Equal(built.AddHours(-1), File.GetLastWriteTimeUtc(package));

        // Adding a file to the assets is enough to count as a changed source, so the next start
        // must replace the package and its backdated time.
        File.AppendAllText(Path.Combine(folder.story, "assets", "notes.txt"), "a new asset");
        await (await EmbeddedContent.StartAsync(stories, cache, port: 0)).DisposeAsync();
        Assert.NotEqual(built.AddHours(-1), File.GetLastWriteTimeUtc(package));
    }

    [Fact]
    public async Task AStoryThatFailsItsCheckIsLeftOutAndTheRestIsServed()
    {
        var template = Directory.GetFiles(Path.Combine(folder.story, "templates")).First();
        // Invalid JSON makes the only story fail. The server must still start and serve a
        // catalogue, now without that story, and log the reason.
        File.WriteAllText(template, "{ broken");

        await using var content = await EmbeddedContent.StartAsync(stories, cache, port: 0);

        var catalogue = await client.GetStringAsync(new Uri(content.BaseUrl, "/android/Tellumo.xml"));
        Assert.DoesNotContain("Sample", catalogue);
        Assert.True(host.HasLog("Sample is not published"));
    }

    [Fact]
    public async Task ServesOnTheSamePortEachStartSoStoredPackageAddressesStayValid()
    {
        var port = LoopbackPort.Free();
        // The block disposes the first server before the second starts; otherwise the port would
        // still be taken and the second would move to another.
        await using (var first = await EmbeddedContent.StartAsync(stories, cache, port))
        {
            Assert.Equal(port, first.BaseUrl.Port);
        }

        await using var second = await EmbeddedContent.StartAsync(stories, cache, port);
        Assert.Equal(port, second.BaseUrl.Port);
    }

    [Fact]
    public async Task ATakenPortFallsBackToAFreeOneWithAWarning()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the finally
        // block, so the server surely meets a taken one.
        var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
            await using var content = await EmbeddedContent.StartAsync(stories, cache, port);

            Assert.NotEqual(port, content.BaseUrl.Port);
            Assert.True(host.HasLog($"port {port} is taken"));
            Assert.NotEmpty(await client.GetStringAsync(new Uri(content.BaseUrl, "/android/Tellumo.xml")));
        }
        finally
        {
            taken.Stop();
        }
    }
}
