namespace Tellumo.Engine;

public enum HttpRequestResult
{
    InProgress,
    Success,

    /// <summary>The server could not be reached, the transfer broke off, timed out or was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The body arrived but could not be stored.</summary>
    DataProcessingError,
}
