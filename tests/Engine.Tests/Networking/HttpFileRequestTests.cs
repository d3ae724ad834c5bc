/*
 * Follows an HttpFileRequest through its whole life against a loopback server: progress,
 * redirects, failures, time-outs and aborts, and what is left on disk after each. To look at a
 * transfer midway, a test uses a route that holds back, waits for an exact byte count, and then
 * opens server.Gate, moves the clock or aborts. Such waits go through WaitUntil, which runs the
 * headless host in real time for at most 10 s. Time-outs are measured on a FakeTimeProvider
 * installed with Clock.Use, so an hour passes at once.
 */
using Microsoft.Extensions.Time.Testing;
using Tellumo.Testing;

namespace Tellumo.Engine.Tests.Networking;

public sealed class HttpFileRequestTests(LoopbackServer server) : IClassFixture<LoopbackServer>, IDisposable
{
    private const string OldContent = "the earlier file";

    /// <summary>
    /// xUnit creates the class anew for each test, so host and folder are fresh, while the server
    /// and its Gate are shared.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyStreamsIntoATemporaryFileAndReplacesTheTargetOnSuccess(bool announceLength)
    {
        const int size = 3 * 1024 * 1024;
        // A TaskCompletionSource can complete only once and the server outlives the test, so a new
        // gate must be in place before the request is sent.
        server.Gate = new TaskCompletionSource();
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url($"/gated/{size}?announceLength={announceLength}"), target).Send();

        // The server stops at half of the 3145728 bytes until the gate opens, so the count rests
        // at exactly 1572864 and an equality test cannot miss it.
        WaitUntil(() => request.downloadedBytes == size / 2, "half the body");
        Assert.False(request.isDone);
        // Without an announced length there is no total to divide by, so progress stays 0 until
        // completion sets it to 1.
        Assert.Equal(announceLength ? 0.5f : 0f, request.downloadProgress);
        // The old file is still whole with half the body received, so the new bytes must be going
        // somewhere else.
        Assert.Equal(OldContent, File.ReadAllText(target));

        server.Gate.SetResult();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.Success, request.result);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal(1f, request.downloadProgress);
        Assert.Equal((ulong)size, request.downloadedBytes);
        Assert.Equal(LoopbackServer.Payload(size), File.ReadAllBytes(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void ARedirectIsFollowed()
    {
        var target = folder.File("story");
        using var request = HttpFileRequest.Get(server.Url("/redirect"), target).Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.Success, request.result);
        // The status is that of the final answer, not of the redirect before it.
        Assert.Equal(200, request.responseCode);
        Assert.Equal(LoopbackServer.Payload(1000), File.ReadAllBytes(target));
    }

    [Fact]
    public void AMissingFileIsAProtocolErrorAndKeepsTheOldTarget()
    {
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url("/missing"), target).Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.ProtocolError, request.result);
        Assert.Equal(404, request.responseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.error);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        var port = LoopbackPort.Free();
        var target = TargetWithOldContent();

        using var request = HttpFileRequest.Get($"http://127.0.0.1:{port}/story", target).Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.result);
        Assert.Equal("Cannot connect to destination host", request.error);
        // No answer ever came, so there is no status to report and the code is 0.
        Assert.Equal(0, request.responseCode);
        Assert.Equal(OldContent, File.ReadAllText(target));
    }

    [Fact]
    public void AConnectionCutInTheMiddleOfTheBodyIsAConnectionErrorAndKeepsTheOldTarget()
    {
        server.Gate = new TaskCompletionSource();
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url("/cut"), target).Send();
        // Opening the gate only after 100 bytes have arrived puts the break inside the body. An
        // earlier break could end as a failure to connect, which has a different error text.
        WaitUntil(() => request.downloadedBytes == 100, "the first bytes");
        server.Gate.SetResult();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.result);
        Assert.Equal("Failed to receive data", request.error);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void AStalledTransferTimesOutAfterTheTimeOutInSeconds()
    {
        var time = new FakeTimeProvider();
        // Installed before the request exists, so that its time-out runs on the fake clock.
        Clock.Use(time);
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url("/stall"), target);
        request.timeout = 1;
        request.Send();
        // Real and fake time meet here: the bytes arrive over a real socket, so the clock may move
        // only once they are in. Otherwise the time-out could strike before the transfer had begun
        // to stall.
        WaitUntil(() => request.downloadedBytes == 100, "the first bytes");

        // 999 ms must not end the request and one more must, which pins the limit of 1 s to the
        // millisecond.
        time.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(request.isDone);
        time.Advance(TimeSpan.FromMilliseconds(1));
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void WithoutATimeOutAStalledTransferWaitsUntilAborted()
    {
        var time = new FakeTimeProvider();
        Clock.Use(time);
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url("/stall"), target).Send();
        WaitUntil(() => request.downloadedBytes == 100, "the first bytes");

        // The timeout property was left untouched, and an hour without data still does not end the
        // request.
        time.Advance(TimeSpan.FromHours(1));

        Assert.False(request.isDone);
        // 100 bytes have come out of an announced 1000.
        Assert.Equal(0.1f, request.downloadProgress);

        request.Abort();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.result);
        Assert.Equal("Request aborted", request.error);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void AbortingBeforeSendingEndsTheRequestAtOnce()
    {
        using var request = HttpFileRequest.Get(server.Url("/bytes/10"), folder.File("story"));
        // Abort already settles the outcome, so the Send that follows must not start a transfer.
        // This is why isDone is checked without waiting.
        request.Abort();
        request.Send();

        Assert.True(request.isDone);
        Assert.Equal("Request aborted", request.error);
        Assert.False(File.Exists(folder.File("story")));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/story", "Unsupported Protocol")]
    [InlineData("file:///etc/hostname", "Unsupported Protocol")]
    [InlineData("story.bundle", "Malformed URL")]
    public void UrlsOtherThanHttpAndHttpsFailAtOnce(string url, string error)
    {
        // These addresses fail inside Send, before any connection, so no wait is needed. A full
        // URL with another scheme is unsupported, while a bare file name is malformed; both count
        // as ConnectionError.
        using var request = HttpFileRequest.Get(url, folder.File("story")).Send();

        Assert.True(request.isDone);
        Assert.Equal(HttpRequestResult.ConnectionError, request.result);
        Assert.Equal(error, request.error);
        Assert.False(File.Exists(folder.File("story")));
    }

    [Fact]
    public void ATargetThatCannotBeWrittenIsADataProcessingError()
    {
        var target = folder.File("story");
        // A directory in the target's place blocks the final replacement whatever rights the user
        // has, which a read-only file would not do for an administrator.
        Directory.CreateDirectory(target);
        using var request = HttpFileRequest.Get(server.Url("/bytes/1000"), target).Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.DataProcessingError, request.result);
        // Only the start is compared, which leaves the rest of the message free to vary.
        Assert.StartsWith("Unable to write data", request.error);
        Assert.True(Directory.Exists(target));
        AssertNoPartialFiles();
    }

    private string TargetWithOldContent()
    {
        var target = folder.File("story");
        File.WriteAllText(target, OldContent);
        return target;
    }

    /// <summary>
    /// The temporary file lies beside the target, so the target's folder is the place to look for
    /// leftovers, after success as well as failure.
    /// </summary>
    private void AssertNoPartialFiles() => Assert.Empty(Directory.GetFiles(folder.Path, "*.download"));

    private void WaitUntilDone(HttpFileRequest request) => WaitUntil(() => request.isDone, "the request to finish");

    // The transfer is real, so it is awaited in real time, bounded.
    private void WaitUntil(Func<bool> condition, string what) => host.RunUntilRealTime(condition, what, timeoutSeconds: 10);
}
