using System.Buffers;
using System.Net;
using System.Net.Sockets;

namespace Tellumo.Engine;

/// <summary>
/// An HTTP GET whose body streams into a file. The transfer runs on a worker; the main thread polls
/// <see cref="isDone"/> (or yields the request from a coroutine) and then reads the outcome.
/// </summary>
/// <remarks>
/// The body is written to a temporary file beside the target and moved over the target only when
/// the transfer succeeds; after any failure the temporary file is gone and an earlier target file is
/// untouched. Failures are reported through <see cref="result"/> and <see cref="error"/>, never thrown.
/// </remarks>
public sealed class HttpFileRequest : AsyncOperation, IDisposable
{
    private const int BufferSize = 256 * 1024;

    // While running, progress stays below 1 so that 1 always means "finished and stored".
    private static readonly float almostDone = MathF.BitDecrement(1f);

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request enforces its own time-out.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource aborting = new();
    private volatile HttpRequestResult state = HttpRequestResult.InProgress;
    private volatile string? errorText;
    private long status;
    private long contentLength = -1;
    private long received;
    private int sent;

    private HttpFileRequest(string url, string filePath)
    {
        this.url = url;
        this.filePath = Path.GetFullPath(filePath);
    }

    public string url { get; }

    /// <summary>The target file, as a full path.</summary>
    public string filePath { get; }

    /// <summary>Limit in whole seconds on the whole request, from <see cref="Send"/> to the last byte, on the engine's <see cref="Clock"/>; 0 or less: none. Read by Send.</summary>
    public int timeout { get; set; }

    /// <summary>Limit on the body in bytes; 0 or less: none. Read by Send.</summary>
    public long maxBytes { get; set; }

    public override bool isDone => state != HttpRequestResult.InProgress;

    public override float progress => downloadProgress;

    public HttpRequestResult result => state;

    /// <summary>The final HTTP status; 0 until a response has arrived.</summary>
    public long responseCode => Volatile.Read(ref status);

    /// <summary>Readable text of a failure ("Cannot connect to destination host", "HTTP/1.1 404 Not Found", ...); null on success or while running.</summary>
    public string? error => errorText;

    /// <summary>Bytes received over the announced length; 0 while the length is unknown, 1 once the file is stored.</summary>
    public float downloadProgress
    {
        get
        {
            if (state == HttpRequestResult.Success)
            {
                return 1f;
            }

            var length = Volatile.Read(ref contentLength);
            return length > 0 ? Math.Min((float)((double)Volatile.Read(ref received) / length), almostDone) : 0f;
        }
    }

    public ulong downloadedBytes => (ulong)Volatile.Read(ref received);

    public static HttpFileRequest Get(string url, string filePath)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(filePath);
        return new HttpFileRequest(url, filePath);
    }

    /// <summary>Starts the transfer without waiting and returns this request; sending again has no effect.</summary>
    public HttpFileRequest Send()
    {
        if (Interlocked.Exchange(ref sent, 1) == 1)
        {
            return this;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            Finish(HttpRequestResult.ConnectionError, "Malformed URL");
        }
        else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            Finish(HttpRequestResult.ConnectionError, "Unsupported Protocol");
        }
        else
        {
            // Started here rather than on the worker, so the time-out counts from Send.
            var expiry = new CancellationTokenSource(timeout > 0 ? TimeSpan.FromSeconds(timeout) : Timeout.InfiniteTimeSpan, Clock.provider);
            var limit = maxBytes;
            _ = Task.Run(() => RunAsync(uri, expiry, limit));
        }

        return this;
    }

    /// <summary>Stops a running transfer; it ends as a connection error "Request aborted". Does nothing once done.</summary>
    public void Abort()
    {
        if (isDone)
        {
            return;
        }

        if (Interlocked.Exchange(ref sent, 1) == 0)
        {
            Finish(HttpRequestResult.ConnectionError, "Request aborted");
            return;
        }

        aborting.Cancel();
    }

    /// <summary>Aborts the transfer if it is still running.</summary>
    public void Dispose() => Abort();

    private async Task RunAsync(Uri uri, CancellationTokenSource expiry, long limit)
    {
        using var expiring = expiry;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(aborting.Token, expiring.Token);
        var token = deadline.Token;
        var temporary = $"{filePath}.{Random.Shared.Next():x8}.download";
        HttpRequestResult outcome;
        string? text;
        try
        {
            (outcome, text) = await DownloadAsync(uri, temporary, limit, token);
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Cancelling can surface as any I/O failure of the torn-down connection.
            (outcome, text) = (HttpRequestResult.ConnectionError, aborting.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            (outcome, text) = (HttpRequestResult.ConnectionError, DescribeConnectionFailure(e));
        }
        catch (IOException e) when (e is HttpIOException || e.InnerException is SocketException)
        {
            (outcome, text) = (HttpRequestResult.ConnectionError, "Failed to receive data");
        }
        catch (Exception e)
        {
            // Everything else comes from the file side (full disk, no permission, a directory in the way).
            (outcome, text) = (HttpRequestResult.DataProcessingError, $"Unable to write data: {e.Message}");
        }

        if (outcome != HttpRequestResult.Success)
        {
            TryDelete(temporary);
        }

        Finish(outcome, text);
    }

    private async Task<(HttpRequestResult, string?)> DownloadAsync(Uri uri, string temporary, long limit, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        var code = (int)response.StatusCode;
        Volatile.Write(ref status, code);

        // A redirect loop ends on the last 3xx, whose empty body is not the file that was asked for.
        if (code is < 200 or > 299)
        {
            var version = response.Version;
            return (HttpRequestResult.ProtocolError, $"HTTP/{version.Major}.{version.Minor} {code} {response.ReasonPhrase}".TrimEnd());
        }

        var length = response.Content.Headers.ContentLength ?? -1;
        if (limit > 0 && length > limit)
        {
            return TooLarge(limit);
        }

        Volatile.Write(ref contentLength, length);
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            await using var body = await response.Content.ReadAsStreamAsync(token);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                int count;
                while ((count = await body.ReadAsync(buffer, token)) > 0)
                {
                    if (limit > 0 && received + count > limit)
                    {
                        return TooLarge(limit);
                    }

                    file.Write(buffer, 0, count);
                    Volatile.Write(ref received, received + count);
                }
            }

            token.ThrowIfCancellationRequested();
            File.Move(temporary, filePath, overwrite: true);
            return (HttpRequestResult.Success, null);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static (HttpRequestResult, string?) TooLarge(long limit) =>
        (HttpRequestResult.DataProcessingError, $"Response body exceeds {limit} bytes");

    private void Finish(HttpRequestResult outcome, string? text)
    {
        // The error text is published before the state that makes the request done.
        errorText = text;
        state = outcome;
    }

    private static string DescribeConnectionFailure(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        HttpRequestError.ResponseEnded => "Received no data in response",
        _ => e.Message,
    };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[HttpFileRequest] cannot remove the partial download {path}: {e.Message}");
        }
    }
}
