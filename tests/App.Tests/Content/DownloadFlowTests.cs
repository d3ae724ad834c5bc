/*
 * Takes ContentsManager and ResourceServer through catalogue and package downloads, against a
 * content server on loopback and, for failures, a second server with faulty routes.
 * InitializeAsync starts both servers, points Global.host at the good one and publishes two
 * packages into the served folder. A test then opens a visit with StartVisit or ReadyVisit and
 * runs the headless host until a callback has reported. Visits within a test share the static
 * state in Global, ContentsManager.contents and ContentCatalogue.contents as well as the data
 * folder, so a later visit starts from what the earlier one left there.
 */
using Microsoft.Extensions.Time.Testing;
using Tellumo.ContentServer.Publishing;
using Tellumo.ContentServer.Serving;
using Tellumo.Engine;
using Tellumo.Testing;

namespace Velmora.Tests;

/// <summary>The catalogue and package flows of the selection screen against a real content server on loopback.</summary>
public sealed class DownloadFlowTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer faulty = new();
    /// <summary>
    /// Both the publisher's output and the root of the content server; tests change files here
    /// after publishing to make them disagree with the catalogue.
    /// </summary>
    private readonly string served = Directory.CreateTempSubdirectory("tellumo-served-").FullName;
    private readonly string packages = Directory.CreateTempSubdirectory("tellumo-packages-").FullName;
    private ContentServerHost? server;

    public async Task InitializeAsync()
    {
        await faulty.InitializeAsync();
        server = await ContentServerHost.StartAsync(served);
        // Has to be set before Publish, which hands Global.host to the publisher as the base
        // address.
        Global.host = server.BaseUrl.ToString();
        // Frog is long enough to have its checksum verified, while Tiny at 100 bytes is below that
        // length; the checksum tests depend on this difference.
        File.WriteAllBytes(Path.Combine(packages, "Frog"), Bytes(4096, 1));
        File.WriteAllBytes(Path.Combine(packages, "Tiny"), Bytes(100, 2));
        Publish();
    }

    public async Task DisposeAsync()
    {
        // The client goes first and the servers next, so nothing is serving from the folders when
        // they are deleted.
        host.Dispose();
        await server!.DisposeAsync();
        await faulty.DisposeAsync();
        Directory.Delete(served, recursive: true);
        Directory.Delete(packages, recursive: true);
    }

    [Fact]
    public void TheFirstVisitDownloadsTheCatalogueAndALaterVisitReadsTheDeviceCopyAtOnce()
    {
        var first = StartVisit();
        host.RunUntilRealTime(() => first.Notified, "the catalogue download");

        Assert.Equal(["Frog", "Tiny"], first.Contents!.Select(c => c.name));
        Assert.True(Global.bDownloadXml);
        Assert.True(File.Exists(Path.Combine(host.dataFolder, "Tellumo.xml")));

        // Ends the first visit only: the static catalogue state and the device file survive it,
        // and they are what the second visit is tested on.
        EngineObject.Destroy(first.Manager.gameObject);
        Directory.Delete(Path.Combine(served, "android"), recursive: true); // the server is not asked again
        var second = StartVisit();
        // One frame without any real waiting leaves no time for a download, so a notification here
        // must come from local data.
        host.Step(1);

        Assert.True(second.Notified);
        Assert.Equal(["Frog", "Tiny"], second.Contents!.Select(c => c.name));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("status500")]
    [InlineData("refused")]
    public void AnUnreadableCatalogueNotifiesNullAndTheNextVisitTriesAgain(string failure)
    {
        // The last case uses a port on which nothing listens, so the connection itself fails
        // instead of returning an error status.
        Global.host = failure switch
        {
            "missing" => faulty.Url("/nothing/"),
            "status500" => faulty.Url("/status/500/"),
            _ => $"http://127.0.0.1:{LoopbackPort.Free()}/",
        };

        var visit = StartVisit();
        host.RunUntilRealTime(() => visit.Notified, "the failed catalogue download");

        Assert.Null(visit.Contents);
        // The flag turns true only with a completed download, as the first test shows, so a failed
        // visit must leave it false.
        Assert.False(Global.bDownloadXml);
        Assert.True(host.HasLog("ContentsManager::DownLoadXmlCompleted(False)"));
    }

    [Fact]
    public void AfterAFailedDownloadTheCatalogueInMemoryIsNotifiedAfterOneSecondWithoutTheServer()
    {
        var first = StartVisit();
        host.RunUntilRealTime(() => first.Notified, "the first catalogue download");
        Global.bDownloadXml = false; // as after a failed download with a catalogue already in memory
        Global.host = faulty.Url("/status/500/");

        var second = StartVisit();
        // The two advances bracket the delay of one second: nothing at 0.9 s, notified by 1.1 s.
        host.AdvanceBy(0.9f);
        Assert.False(second.Notified);
        host.AdvanceBy(0.2f);

        Assert.True(second.Notified);
        Assert.Equal(["Frog", "Tiny"], second.Contents!.Select(c => c.name));
    }

    [Fact]
    public void APackageDownloadsWithProgressPassesItsChecksumAndIsRecordedAsDownloaded()
    {
        var visit = ReadyVisit();
        // Lower case on purpose: the catalogue entry is "Frog", so the lookup has to ignore case,
        // and the file is saved under the catalogue's spelling.
        var story = new StoryItemData { filename = "frog" };
        var progress = new List<float>();

        visit.Manager.DownloadContent(story, progress.Add);
        host.RunUntilRealTime(() => progress.Count > 0 && progress[^1] is 1f or -1f, "the package download");

        Assert.Equal(1f, progress[^1]);
        // Values before the last must stay below 1, so a caller can take 1 as the sign that the
        // package is complete and not just nearly there.
        Assert.All(progress.SkipLast(1), p => Assert.True(p is >= 0f and < 1f, $"progress {p}"));
        Assert.Equal(Bytes(4096, 1), File.ReadAllBytes(Path.Combine(host.dataFolder, "Frog")));
        Assert.True(ContentsManager.contents!.Single(c => c.name == "Frog").downloaded);
        Assert.Contains("Name=\"Frog\" Downloaded=\"1\"", File.ReadAllText(Path.Combine(host.dataFolder, "Tellumo.xml")));
        Assert.Equal(1f, story.prize);
        Assert.DoesNotContain(Directory.GetFiles(host.dataFolder), f => f.EndsWith("..part", StringComparison.Ordinal));
    }

    [Fact]
    public void AChecksumMismatchIsReportedAndKeepsTheEarlierGoodCopy()
    {
        var visit = ReadyVisit();
        // Three seeds keep the contents apart: 1 was published, 3 is served and 9 is already on
        // the device, so the final comparison shows which one is in place.
        var earlier = Bytes(4096, 9);
        File.WriteAllBytes(Path.Combine(host.dataFolder, "Frog"), earlier);
        // The size is still 4096, so only the checksum can tell the difference.
        File.WriteAllBytes(Path.Combine(served, "Frog"), Bytes(4096, 3)); // no longer the published bytes

        var result = Download(visit, "Frog");

        Assert.Equal(-1f, result);
        Assert.True(host.HasLog("校验失败"));
        Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(host.dataFolder, "Frog")));
        Assert.False(ContentsManager.contents!.Single(c => c.name == "Frog").downloaded);
        Assert.DoesNotContain(Directory.GetFiles(host.dataFolder), f => f.EndsWith("..part", StringComparison.Ordinal));
    }

    [Fact]
    public void AShortPackageAndAPackageWithoutAChecksumAreAccepted()
    {
        // Must precede ReadyVisit, so that the catalogue the client fetches already has the zero
        // checksum.
        Publish(frogCrcZero: true);
        var visit = ReadyVisit();
        File.WriteAllBytes(Path.Combine(served, "Frog"), Bytes(4096, 5)); // anything goes without a checksum

        Assert.Equal(1f, Download(visit, "Frog"));
        Assert.Equal(1f, Download(visit, "Tiny")); // 100 bytes: too short to check
    }

    [Theory]
    [InlineData("/status/404/Frog")]
    [InlineData("/status/500/Frog")]
    [InlineData("/cut")]
    [InlineData("/loop")]
    [InlineData("refused")]
    public void AFailedTransferEndsWithOneFinalMinusOne(string path)
    {
        var visit = ReadyVisit();
        if (path == "/cut")
        {
            // The gate is completed before the request is made, so code awaiting it goes on at
            // once.
            faulty.Gate = new TaskCompletionSource();
            faulty.Gate.SetResult();
        }

        var url = path == "refused" ? $"http://127.0.0.1:{LoopbackPort.Free()}/Frog" : faulty.Url(path);
        // Done after the catalogue has loaded, so only the package transfer fails and not the
        // visit.
        ReplaceUrl("Frog", url);

        var progress = new List<float>();
        visit.Manager.DownloadContent(new StoryItemData { filename = "Frog" }, progress.Add);
        host.RunUntilRealTime(() => progress.Contains(-1f), "the failed package download");
        // Five more frames give a second final report the chance to appear; the check for a single
        // -1 would otherwise pass too early.
        host.Step(5);

        Assert.Equal(-1f, progress[^1]);
        Assert.Single(progress, -1f);
        Assert.False(File.Exists(Path.Combine(host.dataFolder, "Frog")));
        Assert.False(ContentsManager.contents!.Single(c => c.name == "Frog").downloaded);
    }

    [Fact]
    public void ACatalogueOverTheSizeLimitIsRefusedAndTheDeviceCopyStays()
    {
        var first = StartVisit();
        host.RunUntilRealTime(() => first.Notified, "the first catalogue download");
        EngineObject.Destroy(first.Manager.gameObject);
        var device = File.ReadAllBytes(Path.Combine(host.dataFolder, "Tellumo.xml"));
        var lastServerCopy = File.ReadAllBytes(Path.Combine(host.dataFolder, "Tellumo_bk.xml"));
        // The padding alone is as long as the limit, so with the markup around it the body exceeds
        // it. The XML stays well formed, which leaves size as the reason for refusal.
        var padding = new string(' ', ResourceServer.MaxCatalogueBytes);
        File.WriteAllText(Path.Combine(served, "android", "Tellumo.xml"), $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Contents Version=\"9\">{padding}</Contents>\n");
        // Both resets are needed to make the next visit ask the server: with a list still in
        // memory it would be notified after one second without a request.
        ContentCatalogue.contents = null;
        Global.bDownloadXml = false;

        var second = StartVisit();
        host.RunUntilRealTime(() => second.Notified, "the oversized catalogue");

        Assert.True(host.HasLog($"Response body exceeds {ResourceServer.MaxCatalogueBytes} bytes"));
        Assert.False(Global.bDownloadXml);
        // The list in memory was cleared above, so these names were read back from the device's
        // own catalogue.
        Assert.Equal(["Frog", "Tiny"], second.Contents!.Select(c => c.name));
        Assert.Equal(device, File.ReadAllBytes(Path.Combine(host.dataFolder, "Tellumo.xml")));
        Assert.Equal(lastServerCopy, File.ReadAllBytes(Path.Combine(host.dataFolder, "Tellumo_bk.xml")));
    }

    [Fact]
    public void StagingFilesLeftByAnEndedRunAreRemovedAndNothingElse()
    {
        // Covers a bare staging file, a download into a staging file and a download of the server
        // catalogue; the kept names are a finished package, the catalogue and an unrelated file.
        string[] leftovers = ["Frog..part", "Frog..part.1a2b3c4d.download", "Tellumo_bk.xml.deadbeef.download"];
        string[] kept = ["Frog", "Tellumo.xml", "notes.txt"];
        foreach (var name in leftovers.Concat(kept))
        {
            File.WriteAllText(Path.Combine(host.dataFolder, name), name);
        }

        ResourceServer.RemoveStagingFiles();

        Assert.Equal(kept.Order(), Directory.GetFiles(host.dataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AStalledPackageKeepsReportingWithoutATimeOutAndFailsWithOne()
    {
        // This clock moves only through Advance, so an hour passes at once and the time-out can be
        // hit to the millisecond.
        var time = new FakeTimeProvider();
        Clock.Use(time);
        var visit = ReadyVisit();
        ReplaceUrl("Frog", faulty.Url("/stall"));
        var progress = new List<float>();
        visit.Manager.DownloadContent(new StoryItemData { filename = "Frog" }, progress.Add);
        host.RunUntilRealTime(() => progress.Count > 0 && progress[^1] > 0.05f, "the first bytes of the stalled body");
        var reports = progress.Count;
        time.Advance(TimeSpan.FromHours(1));
        host.Step(40);

        // One report per frame: 40 steps add exactly 40 reports, all at the 0.1 where the body
        // stalled, although an hour has gone by on the clock.
        Assert.Equal(reports + 40, progress.Count);
        Assert.All(progress.Skip(reports), p => Assert.Equal(0.1f, p, 3));

        // The value counts in seconds: the transfer survives 999 ms and fails once the next
        // millisecond makes it 1000.
        Global.download_timeout = 1;
        var timed = new List<float>();
        visit.Manager.DownloadContent(new StoryItemData { filename = "Frog" }, timed.Add);
        // The time-out is tested in mid-body, so the clock must not move until the first bytes
        // have arrived.
        host.RunUntilRealTime(() => timed.Count > 0 && timed[^1] > 0.05f, "the first bytes of the second stalled body");
        time.Advance(TimeSpan.FromMilliseconds(999));
        host.Step(5);
        Assert.DoesNotContain(-1f, timed);

        time.Advance(TimeSpan.FromMilliseconds(1));
        host.RunUntilRealTime(() => timed.Contains(-1f), "the time-out of the stalled package");
        Assert.True(host.HasLog("Request timeout"));
    }

    [Fact]
    public void AStoryWithoutACatalogueEntryDoesNothing()
    {
        var visit = ReadyVisit();
        var progress = new List<float>();

        visit.Manager.DownloadContent(new StoryItemData { filename = "Unicorn" }, progress.Add);
        host.Step(10);

        // Not even -1 is reported, so a caller that waits for a final value would get none for an
        // unknown story.
        Assert.Empty(progress);
        Assert.Null(visit.Manager.contentCallback);
    }

    /// <summary>
    /// The same size and seed give the same bytes again, so a test can rebuild the expected content
    /// instead of keeping it.
    /// </summary>
    private static byte[] Bytes(int size, int seed)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private void Publish(bool frogCrcZero = false)
    {
        Publisher.Publish(
            new PublishDescription("Tellumo", 2, [new PackageDescription("Frog", 1), new PackageDescription("Tiny", 1)]),
            packages,
            served,
            Global.host);
        if (frogCrcZero)
        {
            var catalogue = Path.Combine(served, "android", "Tellumo.xml");
            var text = File.ReadAllText(catalogue);
            // Finds the first Crc attribute after Frog's name and adds 5, the length of Crc=" with
            // its quote, to reach the first digit. Crc="123" becomes Crc="0". This needs Name to
            // come before Crc within the entry.
            var start = text.IndexOf("Crc=\"", text.IndexOf("Name=\"Frog\"", StringComparison.Ordinal), StringComparison.Ordinal) + 5;
            var end = text.IndexOf('"', start);
            File.WriteAllText(catalogue, text[..start] + "0" + text[end..]);
        }
    }

    /// <summary>
    /// Changes the catalogue in memory and not the file. The entry is written back to its index, so
    /// the change holds even if Content is a value type; an unknown name gives index -1 and throws.
    /// </summary>
    private void ReplaceUrl(string name, string url)
    {
        var index = ContentsManager.contents!.FindIndex(c => c.name == name);
        var entry = ContentsManager.contents[index];
        entry.url = url;
        ContentsManager.contents[index] = entry;
    }

    /// <summary>
    /// Returns the final report, 1 for success or -1 for failure, and runs frames until one of them
    /// is the latest value.
    /// </summary>
    private float Download(Visit visit, string name)
    {
        var progress = new List<float>();
        visit.Manager.DownloadContent(new StoryItemData { filename = name }, progress.Add);
        host.RunUntilRealTime(() => progress.Count > 0 && progress[^1] is 1f or -1f, $"the download of {name}");
        return progress[^1];
    }

    private Visit ReadyVisit()
    {
        var visit = StartVisit();
        host.RunUntilRealTime(() => visit.Notified, "the catalogue");
        return visit;
    }

    private Visit StartVisit()
    {
        var visit = new Visit();
        var go = new GameObject("ContentsManager");
        // The object stays inactive until the ResourceServer child and the callback are in place,
        // so the manager starts with both available.
        go.SetActive(false);
        visit.Manager = go.AddComponent<ContentsManager>();
        var child = new GameObject("ResourceServer");
        child.transform.SetParent(go.transform);
        child.AddComponent<ResourceServer>();
        visit.Manager.notifyCallback = list =>
        {
            visit.Notified = true;
            visit.Contents = list;
        };
        go.SetActive(true);
        return visit;
    }

    private sealed class Visit
    {
        public ContentsManager Manager = null!;
        /// <summary>
        /// Kept apart from Contents because a failed catalogue is notified as null, which would
        /// look the same as no notification yet.
        /// </summary>
        public bool Notified;
        public List<Content>? Contents;
    }
}
