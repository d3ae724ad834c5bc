using System.Net.NetworkInformation;
using Tellumo.App.Platform;

namespace Tellumo.Platform.Desktop.Network;

/// <summary>One ICMP echo to the probe host from the settings.</summary>
public sealed class PingNetworkProbe(string host) : INetworkProbe
{
    public string host { get; } = host;

    public bool Ping(int timeoutMilliseconds)
    {
        using var ping = new Ping();
        return ping.Send(host, timeoutMilliseconds).Status == IPStatus.Success;
    }
}
