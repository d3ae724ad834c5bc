using System.Globalization;
using System.Text;

namespace Tellumo.Engine;

/// <summary>
/// Appends log lines ("2024-05-01 08:30:00.125 [Warning] message", local time) to a file in the
/// persistent data folder. Each line is flushed as it is written, so a crash loses nothing already logged.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private StreamWriter? writer;

    /// <param name="fileName">A bare file name; the file lives in <see cref="Application.persistentDataPath"/>.</param>
    /// <param name="clock">Source of the time stamps; the engine's <see cref="Clock"/> when omitted.</param>
    public FileLogSink(string fileName, TimeProvider? clock = null)
    {
        if (string.IsNullOrWhiteSpace(fileName) || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
        {
            throw new ArgumentException($"Log file name must be a bare file name: \"{fileName}\"", nameof(fileName));
        }

        this.clock = clock ?? Clock.provider;
        FilePath = Path.Combine(Application.persistentDataPath, fileName);
        Directory.CreateDirectory(Application.persistentDataPath);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void Write(in LogEntry entry)
    {
        var stamp = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{entry.Level}] {entry.Message}";
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full or vanished disk must not turn a log call into a crash of its caller.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
