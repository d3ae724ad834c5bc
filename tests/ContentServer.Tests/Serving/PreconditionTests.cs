/*
 * Sends GET requests with If-Unmodified-Since to the server of ServedFolder and checks the status,
 * with and without a Range header. Each case first fetches the file plainly to learn its
 * Last-Modified, then shifts that date by a few seconds.
 */
using System.Net;

namespace Tellumo.ContentServer.Tests.Serving;

/// <summary>A client resuming a download asks for the bytes only if the file did not change meanwhile.</summary>
public sealed class PreconditionTests(ServedFolder folder) : IClassFixture<ServedFolder>
{
    private readonly HttpClient client = new();

    [Theory]
    [InlineData(-1, true, HttpStatusCode.PreconditionFailed)]
    [InlineData(0, true, HttpStatusCode.PartialContent)]
    [InlineData(1, true, HttpStatusCode.PartialContent)]
    [InlineData(-1, false, HttpStatusCode.PreconditionFailed)]
    [InlineData(0, false, HttpStatusCode.OK)]
    public async Task IfUnmodifiedSinceGuardsTheBody(int secondsFromLastWrite, bool range, HttpStatusCode expected)
    {
        var url = new Uri(folder.Host.BaseUrl, "Frog");
        var lastModified = (await client.GetAsync(url)).Content.Headers.LastModified!.Value;
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (range)
        {
            request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(0, 9);
        }

        // HTTP dates hold whole seconds, so -1 is the smallest shift to before the last write; 0
        // checks that an equal date counts as unmodified.
        request.Headers.IfUnmodifiedSince = lastModified.AddSeconds(secondsFromLastWrite);

        var response = await client.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
    }
}
