/*
 * Registers itself as a log sink when created and removes itself on Dispose, so it holds just the
 * lines written between the two.
 */
using Tellumo.Engine;

namespace Velmora.Tests;

/// <summary>Collects the engine's log lines while it is alive.</summary>
internal sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public CapturedLog() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>
    /// Case-sensitive, and matches any part of a message at any level.
    /// </summary>
    public bool Contains(string text) => entries.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void Write(in LogEntry entry) => entries.Add(entry);

    public void Dispose() => Log.RemoveSink(this);
}
