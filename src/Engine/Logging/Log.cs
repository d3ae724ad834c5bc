/*
 * Static Log calls become a LogEntry that Write hands to each registered sink in the order added,
 * on the caller's thread.
 */
namespace Tellumo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The engine's debug log. Lines go to every registered sink; with none registered they are dropped.</summary>
public static class Log
{
    /// <summary>
    /// The array is replaced under the lock and its elements are never changed in place, so Write
    /// can loop without locking, even if a sink adds or removes sinks meanwhile.
    /// </summary>
    private static ILogSink[] sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        lock (typeof(Log))
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (typeof(Log))
        {
            // Matches by reference and drops each registration of the sink, even if it was added
            // twice.
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    public static void ClearSinks()
    {
        lock (typeof(Log))
        {
            sinks = [];
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in sinks)
        {
            sink.Write(entry);
        }
    }
}
