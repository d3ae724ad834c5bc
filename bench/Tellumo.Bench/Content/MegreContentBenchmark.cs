using BenchmarkDotNet.Attributes;
using Tellumo.Engine;

using Velmora;

namespace Tellumo.Bench;


/// <summary>
/// A catalogue merge with 10,000 entries on each side: half the server entries match device entries
/// (a third of those in another letter case, a quarter at a higher package version), half are new.
/// Reads both files, merges and saves the device file, as a finished catalogue download does. One merge
/// per iteration (the device file is restored between them), so enough warm-up to reach optimised code.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 20, iterationCount: 20)]
public class MegreContentBenchmark
{
    private const int EntriesPerSide = 10_000;

    private string folder = "";
    private string devicePath = "";
    private byte[] deviceBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tellumo-bench-merge-").FullName;
        Application.persistentDataPath = folder;
        var catalogue = new ContentCatalogue();
        devicePath = catalogue.DeviceCataloguePath;

        WriteCatalogue(devicePath, 1, Enumerable.Range(0, EntriesPerSide).Select(i => Entry(i, i, 1, downloaded: true)));
        WriteCatalogue(catalogue.ServerCataloguePath, 2, Enumerable.Range(EntriesPerSide / 2, EntriesPerSide).Select(i =>
            Entry(i, i % 3 == 0 ? i : -i, i % 4 == 0 ? 2 : 1, downloaded: false)));
        deviceBytes = File.ReadAllBytes(devicePath);

        Restore();
        Merge();
        if (ContentCatalogue.contents?.Count != EntriesPerSide * 3 / 2)
        {
            throw new InvalidOperationException("The merge did not give the expected catalogue.");
        }
    }

    [IterationSetup]
    public void Restore()
    {
        File.WriteAllBytes(devicePath, deviceBytes);
        ContentCatalogue.contents = null;
    }

    [Benchmark]
    public void Merge() => new ContentCatalogue().MegreContent();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    // A negative key spells the same name in upper case.
    private static Content Entry(int index, int key, float version, bool downloaded)
    {
        var name = $"Story{index:D5}";
        return new Content
        {
            name = key < 0 ? name.ToUpperInvariant() : name,
            version = version,
            url = $"https://cdn.example.org/stories/{name}",
            downloaded = downloaded,
            crc32 = (ulong)index * 2654435761 % 4294967296,
            prize = 1,
        };
    }

    private static void WriteCatalogue(string path, float version, IEnumerable<Content> entries)
    {
        using var stream = File.Create(path);
        CatalogueXml.Write(stream, version, entries);
    }
}
