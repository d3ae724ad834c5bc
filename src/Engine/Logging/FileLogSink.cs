using System.Globalization;
using System.Text;

namespace Tellumo.Engine;

/// <summary>
/// Appends log lines ("2024-05-01 08:30:00.125 [Warning] message", local time) to a file in the
/// persistent data folder. Each line is flushed as it is written, so a crash loses nothing already logged.
/// A file that reaches its size limit becomes the previous file (name + ".1", replacing the one before),
/// so the log never holds more than two files' worth of the newest lines.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxFileBytes = 5 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly long maxFileBytes;
    private StreamWriter? writer;
    private long fileBytes;

    /// <param name="fileName">A bare file name; the file lives in <see cref="Application.persistentDataPath"/>.</param>
    /// <param name="clock">Source of the time stamps; the engine's <see cref="Clock"/> when omitted.</param>
    /// <param name="maxFileBytes">Size at which the file is moved aside and a new one begins.</param>
    public FileLogSink(string fileName, TimeProvider? clock = null, long maxFileBytes = DefaultMaxFileBytes)
    {
        if (string.IsNullOrWhiteSpace(fileName) || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
        {
            throw new ArgumentException($"Log file name must be a bare file name: \"{fileName}\"", nameof(fileName));
        }

        this.clock = clock ?? Clock.provider;
        this.maxFileBytes = maxFileBytes;
        FilePath = Path.Combine(Application.persistentDataPath, fileName);
        Directory.CreateDirectory(Application.persistentDataPath);
        Open();
        if (fileBytes >= maxFileBytes)
        {
            try
            {
                Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The full file stays and is moved aside with the next line.
            }
        }
    }

    public string FilePath { get; }

    /// <summary>Where the lines before the current file are kept.</summary>
    public string PreviousFilePath => FilePath + ".1";

    public void Write(in LogEntry entry)
    {
        var stamp = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{entry.Level}] {entry.Message}";
        var bytes = Utf8.GetByteCount(line) + Utf8.GetByteCount(Environment.NewLine);
        lock (gate)
        {
            try
            {
                if (fileBytes > 0 && fileBytes + bytes > maxFileBytes)
                {
                    Rotate();
                }

                writer?.WriteLine(line);
                fileBytes += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or vanished disk must not turn a log call into a crash of its caller.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered lines cannot reach a full disk; the program's exit must not fail on them.
            }

            writer = null;
        }
    }

    private void Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = stream.Length;
        writer = new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        try
        {
            File.Move(FilePath, PreviousFilePath, overwrite: true);
        }
        finally
        {
            Open();
        }
    }
}
