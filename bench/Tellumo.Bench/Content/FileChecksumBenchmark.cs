using System.Globalization;
using BenchmarkDotNet.Attributes;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// The package checksum of a 1 GB file. The file is sparse, so making it costs nothing; the bytes the
/// checksum reads are counted by the kernel (read bytes of this process) and printed at set-up.
/// </summary>
public class FileChecksumBenchmark
{
    private const long FileSize = 1L << 30;

    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        path = Path.Combine(Path.GetTempPath(), $"tellumo-bench-1gb-{Environment.ProcessId}");
        using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
        {
            file.SetLength(FileSize);
            file.Seek(-CRC32.BlockSize, SeekOrigin.End);
            file.Write(Enumerable.Range(0, CRC32.BlockSize).Select(i => (byte)i).ToArray());
        }

        // Reading the counter is itself a read; the first pair of readings measures that cost.
        var first = BytesReadByProcess();
        var before = BytesReadByProcess();
        var checksum = CRC32.CalcCRC32(path);
        var after = BytesReadByProcess();
        var read = first < 0 ? "not measurable here" : (after - before - (before - first)).ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"// 1 GB file ({FileSize} bytes): checksum {checksum}, bytes read by CalcCRC32: {read}");
    }

    [Benchmark]
    public ulong Checksum() => CRC32.CalcCRC32(path);

    [GlobalCleanup]
    public void Cleanup() => File.Delete(path);

    // Linux keeps a per-process count of bytes returned by read calls; -1 elsewhere.
    private static long BytesReadByProcess()
    {
        const string counters = "/proc/self/io";
        if (!File.Exists(counters))
        {
            return -1;
        }

        var line = File.ReadLines(counters).First(l => l.StartsWith("rchar:", StringComparison.Ordinal));
        return long.Parse(line["rchar:".Length..].Trim(), CultureInfo.InvariantCulture);
    }
}
