/*
 * Checks the line format, flushing, appending, thread use and failure handling of FileLogSink.
 * Tests point Application.persistentDataPath at a temporary folder, write through the sink or
 * through Log, and read the file back, in some cases while the sink still has it open. A fixed
 * clock makes the time stamps predictable.
 */
namespace Tellumo.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public FileLogSinkTests() => Application.persistentDataPath = folder.Path;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesCarryTimeStampAndLevelAndAreOnDiskAsSoonAsWritten()
    {
        var clock = new FixedClock(new DateTimeOffset(2024, 5, 1, 8, 30, 0, 125, TimeSpan.Zero));
        using var sink = new FileLogSink("engine.log", clock);
        Log.AddSink(sink);
        try
        {
            Log.Info("first");
            // The Chinese characters check the encoding as well, since StreamReader decodes the
            // file as UTF-8.
            Log.Warning("数据 second");

            // Read while the sink is still open: nothing may wait in a buffer.
            Assert.Equal(
                ["2024-05-01 08:30:00.125 [Info] first", "2024-05-01 08:30:00.125 [Warning] 数据 second"],
                ReadLines(folder.File("engine.log")));
        }
        finally
        {
            // Log is static, so the sink must come off before the using declaration closes it,
            // even when an assertion fails.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void AppendsToAnExistingFile()
    {
        File.WriteAllText(folder.File("engine.log"), "earlier\n");
        using (var sink = new FileLogSink("engine.log", new FixedClock(DateTimeOffset.UnixEpoch)))
        {
            sink.Write(new LogEntry(LogLevel.Error, "later"));
        }

        Assert.Equal(["earlier", "1970-01-01 00:00:00.000 [Error] later"], ReadLines(folder.File("engine.log")));
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        using var sink = new FileLogSink("engine.log");
        // Eight threads of 500 lines give the 4000 expected, and the anchored pattern fails on a
        // line that has been cut or mixed with another.
        Parallel.For(0, 8, thread =>
        {
            for (var i = 0; i < 500; i++)
            {
                sink.Write(new LogEntry(LogLevel.Info, $"thread {thread} line {i} end"));
            }
        });

        var lines = ReadLines(folder.File("engine.log"));
        Assert.Equal(4000, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\S+ \S+ \[Info\] thread \d line \d+ end$", line));
    }

    [SkippableFact]
    public void AFullDiskLosesTheLinesWithoutFailingTheWriterOrTheClose()
    {
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full to stand in for a full disk.");
        // The device refuses writes as if no space were left, and the link lets the sink open it
        // under an ordinary name in the data folder.
        File.CreateSymbolicLink(folder.File("engine.log"), "/dev/full");
        var sink = new FileLogSink("engine.log");

        sink.Write(new LogEntry(LogLevel.Error, new string('x', 10_000)));
        // There is no assertion because an exception from the write or from the close is what
        // would fail the test.
        sink.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("logs/engine.log")]
    [InlineData("../engine.log")]
    [InlineData("..")]
    public void NamesThatLeaveTheDataFolderAreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => new FileLogSink(name));
    }

    private static string[] ReadLines(string path)
    {
        // Sharing for writing is needed because the sink may still hold the file open, and a
        // reader that shares only for reading could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Local time is worked out from GetUtcNow and this zone, so fixing it at UTC keeps the
        /// expected text the same on any machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
