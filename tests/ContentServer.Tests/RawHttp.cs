/*
 * Writes a bare HTTP/1.1 request to a TCP socket, reads until the server closes and splits the
 * bytes into status, head and body.
 */
using System.Net.Sockets;
using System.Text;

namespace Tellumo.ContentServer.Tests;

/// <summary>Sends a request target exactly as written, which HTTP clients would normalise first.</summary>
internal static class RawHttp
{
    public static async Task<(int Status, string Head, byte[] Body)> GetAsync(Uri baseUrl, string target, string method = "GET")
    {
        using var client = new TcpClient();
        await client.ConnectAsync(baseUrl.Host, baseUrl.Port);
        await using var stream = client.GetStream();
        // Connection: close makes the server end the stream, which the read below relies on to
        // finish.
        var request = $"{method} {target} HTTP/1.1\r\nHost: {baseUrl.Authority}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request));

        using var response = new MemoryStream();
        await stream.CopyToAsync(response);
        var bytes = response.ToArray();
        // With no blank line in the answer the index is -1 and GetString throws
        // ArgumentOutOfRangeException, which ConnectionLimitTests retries on.
        var split = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        var head = Encoding.Latin1.GetString(bytes, 0, split);
        var status = int.Parse(head.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        return (status, head, bytes[(split + 4)..]);
    }
}
