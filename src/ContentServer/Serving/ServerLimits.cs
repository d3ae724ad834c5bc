namespace Tellumo.ContentServer.Serving;

/// <summary>
/// How long and how many connections the server grants a client. Each connection holds a file
/// descriptor, so clients that connect and never finish a request are cut off before the process runs out.
/// </summary>
public sealed record ServerLimits
{
    public static readonly ServerLimits Default = new();

    /// <summary>Connections beyond this are closed as soon as they are accepted.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>Time a client has to send the whole request head.</summary>
    public TimeSpan RequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Time an idle connection is kept open between requests.</summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
