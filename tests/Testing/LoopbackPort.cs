using System.Net;
using System.Net.Sockets;

namespace Tellumo.Testing;

public static class LoopbackPort
{
    /// <summary>A loopback port nothing listens on at the moment of the call.</summary>
    public static int Free()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
