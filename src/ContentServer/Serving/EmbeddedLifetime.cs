namespace Tellumo.ContentServer.Serving;

/// <summary>Leaves console signals to the process that hosts the server, so Ctrl+C or SIGTERM still ends that process.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
