/*
 * Opens connections that stop partway through the request head and checks that the server closes
 * those beyond its limit, or those that take too long, and then answers a normal request.
 * HalfSentRequestAsync creates the stalled clients, ClosedByServerAsync tells whether the server
 * gave one up, and FirstAnswerAsync retries until a freed slot answers. The clients list keeps
 * every stalled connection so that Dispose can close it even after a failed assertion.
 */
using System.Net.Sockets;
using System.Text;
using Tellumo.ContentServer.Serving;

namespace Tellumo.ContentServer.Tests.Serving;

/// <summary>Clients that open connections and never finish a request must not wear the server down.</summary>
public sealed class ConnectionLimitTests : IDisposable
{
    /// <summary>
    /// Upper limit for waiting on one close and for retrying a first answer.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    private readonly string root = Directory.CreateTempSubdirectory("tellumo-limits-").FullName;
    private readonly List<TcpClient> clients = [];

    public ConnectionLimitTests() => File.WriteAllText(Path.Combine(root, "Frog"), "frog");

    public void Dispose()
    {
        clients.ForEach(c => c.Dispose());
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task ConnectionsBeyondTheLimitAreClosedAndFreedSlotsServeAtOnce()
    {
        // The five-minute header timeout is far longer than Patience, so a close seen in this test
        // comes from the connection limit. Of 4 + 20 = 24 connections, exactly 20 must be closed.
        var limits = new ServerLimits { MaxConnections = 4, RequestHeadersTimeout = TimeSpan.FromMinutes(5) };
        await using var host = await ContentServerHost.StartAsync(root, limits: limits);
        const int extras = 20;
        var connections = new List<TcpClient>();
        for (var i = 0; i < limits.MaxConnections + extras; i++)
        {
            connections.Add(await HalfSentRequestAsync(host.BaseUrl));
        }

        // The server takes accepted connections up on the thread pool, so the slots need not go to the first to connect.
        using var allClosed = new CancellationTokenSource();
        var closed = 0;
        await Task.WhenAll(connections.Select(async connection =>
        {
            // The waits run concurrently, hence the interlocked count. Whichever close is the
            // twentieth cancels the remaining reads, so the 4 connections still held return false
            // at once instead of waiting out Patience.
            if (await ClosedByServerAsync(connection, allClosed.Token) && Interlocked.Increment(ref closed) == extras)
            {
                await allClosed.CancelAsync();
            }
        }));
        Assert.True(closed == extras, $"{closed} of the {extras} connections beyond the limit were closed");

        connections.ForEach(c => c.Dispose());
        Assert.Equal(200, await FirstAnswerAsync(host.BaseUrl));
    }

    [Fact]
    public async Task AClientThatNeverFinishesItsRequestHeadIsCutOff()
    {
        // With a single slot, the 200 below also proves that cutting off the stalled client
        // released its connection.
        var limits = new ServerLimits { MaxConnections = 1, RequestHeadersTimeout = TimeSpan.FromSeconds(1) };
        await using var host = await ContentServerHost.StartAsync(root, limits: limits);
        var stalled = await HalfSentRequestAsync(host.BaseUrl);

        Assert.True(await ClosedByServerAsync(stalled), "the stalled request kept its connection");
        Assert.Equal(200, await FirstAnswerAsync(host.BaseUrl));
    }

    private async Task<TcpClient> HalfSentRequestAsync(Uri baseUrl)
    {
        var client = new TcpClient();
        // Recorded before connecting, so a failed connect is cleaned up as well.
        clients.Add(client);
        await client.ConnectAsync(baseUrl.Host, baseUrl.Port);
        // The head lacks its closing blank line, so the server has to go on waiting for more
        // headers.
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"GET /Frog HTTP/1.1\r\nHost: {baseUrl.Authority}\r\n"));
        return client;
    }

    private static async Task<bool> ClosedByServerAsync(TcpClient client, CancellationToken giveUp = default)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(giveUp);
        patience.CancelAfter(Patience);
        try
        {
            // Any read that completes counts as closed, be it 0 at the end of the stream or bytes
            // of an error answer. A reset surfaces as IOException and counts too; running out of
            // time or being cancelled does not.
            return await client.GetStream().ReadAsync(new byte[1024], patience.Token) >= 0;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    // A freed slot is released as the server notices the close, so the first few tries may still be refused.
    private static async Task<int> FirstAnswerAsync(Uri baseUrl)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                // A refused connection may fail on connect, on read or by yielding no complete
                // head, which RawHttp reports as ArgumentOutOfRangeException. Past the deadline
                // the filter no longer matches and the exception fails the test.
                return (await RawHttp.GetAsync(baseUrl, "/Frog")).Status;
            }
            catch (Exception e) when ((e is IOException or SocketException or ArgumentOutOfRangeException) && DateTime.UtcNow < deadline)
            {
                await Task.Delay(50);
            }
        }
    }
}
