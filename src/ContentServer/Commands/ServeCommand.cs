using System.Net;
using System.Runtime.InteropServices;
using Tellumo.ContentServer.Serving;

namespace Tellumo.ContentServer.Commands;

/// <summary>Serves a published folder until the process is interrupted or terminated.</summary>
internal sealed class ServeCommand : ICommand
{
    public const int DefaultPort = 8080;

    public string Name => "serve";

    public string Summary => "serve a published folder over HTTP, read-only";

    public string Usage => $"""
        Usage: serve --root DIR [--port N] [--bind ADDRESS]
          --root DIR        the published folder (catalogue, packages, EnWords.csv)
          --port N          TCP port, {DefaultPort} by default; 0 takes a free port
          --bind ADDRESS    IP address to listen on, {ContentServerHost.LoopbackAddress} (this machine only) by default
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["root", "port", "bind"];

    public async Task<int> RunAsync(CommandOptions options, TextWriter output)
    {
        var root = options.Required("root");
        var port = options.Int("port", DefaultPort);
        var bind = options.Optional("bind") ?? ContentServerHost.LoopbackAddress;
        if (port is < 0 or > IPEndPoint.MaxPort)
        {
            throw new UsageException($"--port must be between 0 and {IPEndPoint.MaxPort}: {port}");
        }

        if (!IPAddress.TryParse(bind, out _))
        {
            throw new UsageException($"--bind must be an IP address: {bind}");
        }

        var stop = new TaskCompletionSource();
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var host = await ContentServerHost.StartAsync(root, port, bind, output.WriteLine);
        output.WriteLine($"Serving {host.Root} at {host.BaseUrl} (Ctrl+C stops)");
        await stop.Task;
        return CommandDispatcher.Success;
    }
}
