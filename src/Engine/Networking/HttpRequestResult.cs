namespace Tellumo.Engine;

public enum HttpRequestResult
{
    InProgress,
    Success,

    /// <summary>The server could not be reached, the transfer broke off, timed out or was aborted.</summary>
    ConnectionError,

    /// <summary>The server's final answer was not a 2xx status (an error, or a redirect that led nowhere).</summary>
    ProtocolError,

    /// <summary>The body arrived but could not be stored, or was larger than allowed.</summary>
    DataProcessingError,
}
