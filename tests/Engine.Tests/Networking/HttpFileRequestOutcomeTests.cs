/*
 * Runs HttpFileRequest against a loopback server and checks how a finished exchange is judged. A
 * test sends a request, polls it in WaitUntilDone, then compares the result, the error text and
 * the file on disk. Tests that expect a refusal first put older content at the target, so that an
 * unwanted overwrite shows. xUnit shares the server across the class but makes a new instance, and
 * so a new folder, for each test.
 */
using System.Diagnostics;
using Tellumo.Testing;

namespace Tellumo.Engine.Tests.Networking;

/// <summary>Only a complete 2xx body within the size limit replaces the target.</summary>
public sealed class HttpFileRequestOutcomeTests(LoopbackServer server) : IClassFixture<LoopbackServer>, IDisposable
{
    private const string OldContent = "the earlier file";

    private readonly TempFolder folder = new();

    /// <summary>
    /// Runs after the test method, whose using has by then disposed the request.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("/loop", 302)]
    [InlineData("/status/302/x", 302)]
    [InlineData("/status/304/x", 304)]
    public void AFinalAnswerOtherThan2xxIsAProtocolErrorAndKeepsTheOldTarget(string path, int status)
    {
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url(path), target).Send();
        WaitUntilDone(request);

        // A redirect that is not followed to an end is a failure like any other: the last 302 is
        // what the request reports.
        Assert.Equal(HttpRequestResult.ProtocolError, request.result);
        Assert.Equal(status, request.responseCode);
        Assert.StartsWith($"HTTP/1.1 {status}", request.error);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Theory]
    [InlineData("/endless")]
    [InlineData("/bytes/1001")]
    public void ABodyOverTheSizeLimitIsRefusedAndKeepsTheOldTarget(string path)
    {
        var target = TargetWithOldContent();
        using var request = HttpFileRequest.Get(server.Url(path), target);
        // The limit is set before Send. 1001 bytes are one too many, and /endless shows that the
        // refusal must come while the body is still being read.
        request.maxBytes = 1000;
        request.Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.DataProcessingError, request.result);
        Assert.Equal("Response body exceeds 1000 bytes", request.error);
        Assert.True(request.downloadedBytes <= 1000);
        Assert.Equal(OldContent, File.ReadAllText(target));
        AssertNoPartialFiles();
    }

    [Fact]
    public void ABodyOfExactlyTheSizeLimitIsStored()
    {
        var target = folder.File("story");
        using var request = HttpFileRequest.Get(server.Url("/bytes/1000"), target);
        // Partner of the 1001-byte case: the limit itself is still allowed.
        request.maxBytes = 1000;
        request.Send();
        WaitUntilDone(request);

        Assert.Equal(HttpRequestResult.Success, request.result);
        Assert.Equal(LoopbackServer.Payload(1000), File.ReadAllBytes(target));
    }

    private string TargetWithOldContent()
    {
        var target = folder.File("story");
        File.WriteAllText(target, OldContent);
        return target;
    }

    /// <summary>
    /// Relies on the .download ending of the temporary file; if that name changes, this check
    /// passes without proving anything.
    /// </summary>
    private void AssertNoPartialFiles() => Assert.Empty(Directory.GetFiles(folder.Path, "*.download"));

    // The transfer is real, so completion is awaited in real time, bounded.
    private static void WaitUntilDone(HttpFileRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.isDone)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                Assert.Fail("Gave up waiting for the request to finish after 10 s");
            }

            // Pauses briefly between polls to leave the processor to the transfer.
            Thread.Sleep(2);
        }
    }
}
