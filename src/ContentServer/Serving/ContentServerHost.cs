using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Tellumo.Engine;

namespace Tellumo.ContentServer.Serving;

/// <summary>
/// The content server: a folder served read-only over HTTP (catalogue, packages, word list). Runs in
/// the calling process; port 0 takes a free port, and <see cref="BaseUrl"/> says which.
/// </summary>
public sealed class ContentServerHost : IAsyncDisposable
{
    public const string LoopbackAddress = "127.0.0.1";

    private readonly WebApplication app;

    private ContentServerHost(WebApplication app, string root, Uri baseUrl)
    {
        this.app = app;
        Root = root;
        BaseUrl = baseUrl;
    }

    /// <summary>The folder being served, as a full path.</summary>
    public string Root { get; }

    /// <summary>Where clients find the server, ending with "/".</summary>
    public Uri BaseUrl { get; }

    /// <param name="requestLog">Receives one line per request; the engine's log when not given.</param>
    /// <param name="limits">Connection limits; <see cref="ServerLimits.Default"/> when not given.</param>
    public static async Task<ContentServerHost> StartAsync(
        string root,
        int port = 0,
        string bindAddress = LoopbackAddress,
        Action<string>? requestLog = null,
        ServerLimits? limits = null,
        CancellationToken cancellationToken = default)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!Directory.Exists(fullRoot))
        {
            throw new DirectoryNotFoundException($"Content folder not found: {fullRoot}");
        }

        limits ??= ServerLimits.Default;
        var address = IPAddress.Parse(bindAddress);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = fullRoot });
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(options =>
        {
            options.AddServerHeader = false;
            options.Limits.MaxConcurrentConnections = limits.MaxConnections;
            options.Limits.RequestHeadersTimeout = limits.RequestHeadersTimeout;
            options.Limits.KeepAliveTimeout = limits.KeepAliveTimeout;
            options.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
            options.Limits.MinResponseDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
            options.Listen(address, port);
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();

        var app = builder.Build();
        app.Use(RequestLog.Middleware(requestLog ?? Log.Info));
        app.Run(new ContentFileEndpoint(fullRoot).HandleAsync);
        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch (SocketException e)
        {
            await app.DisposeAsync();
            var reason = e.SocketErrorCode == SocketError.AddressNotAvailable ? $"{address} is not an address of this machine" : e.Message;
            throw new IOException($"cannot listen on {address} port {port}: {reason}", e);
        }

        var boundPort = new Uri(app.Urls.First()).Port;
        return new ContentServerHost(app, fullRoot, ClientBaseUrl(address, boundPort));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    // A server bound to every interface is still reached through loopback from this machine.
    private static Uri ClientBaseUrl(IPAddress address, int port)
    {
        var host = address.Equals(IPAddress.Any) ? IPAddress.Loopback
            : address.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : address;
        return new UriBuilder(Uri.UriSchemeHttp, host.ToString(), port, "/").Uri;
    }
}
