/*
 * Defines `serve` and keeps the server alive until a signal arrives. Port and address are checked
 * while the command line is parsed, so bad values end with the usage exit code and RunAsync never
 * starts. RunAsync then starts the host and waits on a task that the signal handlers complete;
 * leaving the method disposes the host.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Tellumo.ContentServer.Serving;

namespace Tellumo.ContentServer.Commands;

/// <summary>`serve`: serves a published folder until the process is interrupted or terminated.</summary>
internal static class ServeCommand
{
    public const int DefaultPort = 8080;

    public static Command Create()
    {
        var root = new Option<string>("--root") { Description = "the published folder (catalogue, packages, EnWords.csv)", HelpName = "DIR", Required = true };
        var port = new Option<int>("--port")
        {
            Description = "TCP port; 0 takes a free port",
            HelpName = "N",
            DefaultValueFactory = _ => DefaultPort,
            CustomParser = ParsePort,
        };
        var bind = new Option<string>("--bind")
        {
            Description = $"IP address to listen on; {ContentServerHost.LoopbackAddress} is this machine only",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => ContentServerHost.LoopbackAddress,
        };
        bind.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            // Only literal addresses parse, so a host name such as "localhost" is refused.
            if (!IPAddress.TryParse(text, out _))
            {
                result.AddError($"--bind must be an IP address: {text}");
            }
        });
        var command = new Command("serve", "serve a published folder over HTTP, read-only") { root, port, bind };
        command.SetAction((result, _) => RunAsync(result.GetRequiredValue(root), result.GetValue(port), result.GetRequiredValue(bind), result.InvocationConfiguration.Output));
        return command;
    }

    private static int ParsePort(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var port))
        {
            result.AddError($"--port must be a whole number: {text}");
        }
        else if (port is < 0 or > IPEndPoint.MaxPort)
        {
            result.AddError($"--port must be between 0 and {IPEndPoint.MaxPort}: {port}");
        }

        // After AddError this value is not used, because ToolCommandLine stops on parse errors
        // before invoking the action.
        return port;
    }

    private static async Task<int> RunAsync(string root, int port, string bind, TextWriter output)
    {
        var stop = new TaskCompletionSource();
        void Stop(PosixSignalContext context)
        {
            // Cancels the default handling, which would end the process before the host is
            // disposed.
            context.Cancel = true;
            // TrySetResult rather than SetResult, because a second signal would otherwise throw on
            // the completed task.
            stop.TrySetResult();
        }

        // Registered before the host starts, so a signal during start-up is remembered and the
        // wait below returns at once. Disposal runs in reverse order, which keeps both handlers
        // active while the host shuts down.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var host = await ContentServerHost.StartAsync(root, port, bind, output.WriteLine);
        output.WriteLine($"Serving {host.Root} at {host.BaseUrl} (Ctrl+C stops)");
        await stop.Task;
        return ToolCommandLine.Success;
    }
}
