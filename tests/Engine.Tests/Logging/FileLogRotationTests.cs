/*
 * Checks rotation by writing through FileLogSink into a temporary folder and then reading
 * engine.log and engine.log.1 from disk. The sink is given a bare file name and finds the folder
 * through Application.persistentDataPath, so the constructor must set that first.
 */
namespace Tellumo.Engine.Tests.Logging;

/// <summary>The log keeps the newest lines in two files of bounded size, whatever a session writes.</summary>
public sealed class FileLogRotationTests : IDisposable
{
    private const long Limit = 1000;

    private readonly TempFolder folder = new();

    public FileLogRotationTests() => Application.persistentDataPath = folder.Path;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AFullFileBecomesThePreviousOneAndTheOldestLinesGo()
    {
        using (var sink = new FileLogSink("engine.log", maxFileBytes: Limit))
        {
            // A line takes about 40 bytes, so 200 of them come to some 8000 bytes and force
            // several rotations at a limit of 1000.
            for (var i = 0; i < 200; i++)
            {
                sink.Write(new LogEntry(LogLevel.Info, $"line {i:D3}"));
            }
        }

        var current = folder.File("engine.log");
        var previous = folder.File("engine.log.1");
        Assert.InRange(new FileInfo(current).Length, 1, Limit);
        // The lower bound shows that a file is moved aside only when it is nearly full.
        Assert.InRange(new FileInfo(previous).Length, Limit - 100, Limit);
        // Previous comes before current to give the order of writing, and the last three
        // characters of a line are its number.
        var kept = File.ReadAllLines(previous).Concat(File.ReadAllLines(current)).Select(l => int.Parse(l[^3..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(199, kept[^1]);
        // An unbroken run of numbers proves that no line was lost or doubled where one file gave
        // way to the next.
        Assert.Equal(Enumerable.Range(kept[0], kept.Length), kept);
        Assert.Equal(["engine.log", "engine.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFileAlreadyFullAtStartIsMovedAsideFirst()
    {
        // Exactly at the limit, so there is no room for even one more line.
        File.WriteAllText(folder.File("engine.log"), new string('x', (int)Limit));
        File.WriteAllText(folder.File("engine.log.1"), "the oldest");

        using (var sink = new FileLogSink("engine.log", maxFileBytes: Limit))
        {
            sink.Write(new LogEntry(LogLevel.Info, "fresh"));
        }

        Assert.EndsWith("[Info] fresh", File.ReadAllText(folder.File("engine.log")).TrimEnd());
        Assert.Equal(new string('x', (int)Limit), File.ReadAllText(folder.File("engine.log.1")));
    }
}
