namespace Tellumo.App.Platform;

/// <summary>A connectivity check against the configured probe host.</summary>
public interface INetworkProbe
{
    /// <summary>One echo request; true when the host answered in time. Throws when the request cannot be made.</summary>
    bool Ping(int timeoutMilliseconds);
}
