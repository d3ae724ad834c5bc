using System.Diagnostics;
using System.Globalization;
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop;

/// <summary>Writes every frame's end time since start and duration, for measuring the program as it runs.</summary>
public sealed class FrameTimeLog : IDisposable
{
    private readonly StreamWriter writer;
    private readonly RaylibHost host;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public FrameTimeLog(string path, RaylibHost host)
    {
        writer = new StreamWriter(path);
        this.host = host;
        host.frameEnded += Write;
    }

    public void Dispose()
    {
        host.frameEnded -= Write;
        writer.Dispose();
    }

    private void Write(TimeSpan frame) =>
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds:0.0000} {frame.TotalMilliseconds:0.000}"));
}
