namespace Tellumo.Engine.Tests;

/// <summary>Captures the engine log for the lifetime of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public CaptureLogSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}
