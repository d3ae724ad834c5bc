using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Testing;

namespace Tellumo.Bench;

/// <summary>
/// Loads a 20 MB story package and instantiates its template, then runs 20 load / instantiate / unload /
/// collect cycles and compares the managed heap and the resident set with the baseline taken after three
/// warm-up cycles (so JIT and first-use allocations are not counted as a leak).
/// </summary>
internal static class PackageMemoryMeasurement
{
    public static int Run()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.dataFolder, "Big");
        Directory.CreateDirectory(host.dataFolder);
        WritePackage(file);
        Console.WriteLine($"package: {new FileInfo(file).Length / 1e6:0.0} MB");

        var timer = Stopwatch.StartNew();
        Cycle(file, host);
        Console.WriteLine($"first load + instantiate + unload: {timer.Elapsed.TotalMilliseconds:0} ms");
        Cycle(file, host);
        Cycle(file, host);
        var (heap0, rss0) = Measure();

        var loads = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            loads.Add(Cycle(file, host));
        }

        var (heap, rss) = Measure();
        loads.Sort();
        Console.WriteLine($"load + instantiate: median {loads[10]:0.0} ms, max {loads[^1]:0.0} ms over 20 cycles");
        Console.WriteLine($"managed heap: baseline {heap0 / 1e6:0.00} MB, after 20 cycles {heap / 1e6:0.00} MB ({Change(heap0, heap)})");
        Console.WriteLine($"RSS: baseline {rss0 / 1e6:0.0} MB, after 20 cycles {rss / 1e6:0.0} MB ({Change(rss0, rss)})");
        return 0;
    }

    private static double Cycle(string file, HeadlessHost host)
    {
        var timer = Stopwatch.StartNew();
        var package = StoryPackage.LoadFromFile(file) ?? throw new InvalidOperationException("the package was refused");
        var model = package.LoadTemplate("Big")!.Instantiate()!;
        var elapsed = timer.Elapsed.TotalMilliseconds;
        host.Step();
        package.Unload(unloadAllLoadedObjects: true);
        host.Step();
        _ = model;
        StoryPackage.ReleaseUnusedAssets();
        return elapsed;
    }

    private static (long Heap, long Rss) Measure()
    {
        StoryPackage.ReleaseUnusedAssets();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), self.WorkingSet64);
    }

    private static string Change(long from, long to) => $"{(to - from) * 100.0 / from:+0.0;-0.0}%";

    /// <summary>Noise PNGs (incompressible, so the file really is 20 MB) and a WAV the loader decodes to samples.</summary>
    private static void WritePackage(string file)
    {
        var random = new Random(5);
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        void Add(string name, Action<Stream> write)
        {
            using var s = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
            write(s);
        }

        Add("package.json", s => s.Write(Encoding.UTF8.GetBytes("""{ "formatVersion": 1, "root": "Big" }""")));
        var children = new StringBuilder();
        for (var i = 0; i < 18; i++)
        {
            var rgba = new byte[512 * 512 * 4];
            random.NextBytes(rgba);
            Add($"assets/Texture{i}.png", s => PngWriter.Write(s, 512, 512, rgba));
            children.Append(i > 0 ? "," : "").Append($$"""{ "name": "Part{{i}}", "transform": { "position": [{{i}}, 0, 0] }, "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer", "fields": { "material": { "mainTexture": { "asset": "Texture{{i}}.png" } } } }, { "type": "BoxCollider" } ] }""");
        }

        var samples = new float[22050 * 2 * 24];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(random.NextDouble() * 2 - 1);
        }

        Add("assets/Voice.wav", s => WavWriter.Write(s, samples, 2, 22050));
        Add("templates/Big.json", s => s.Write(Encoding.UTF8.GetBytes($$"""{ "name": "Big", "children": [ {{children}} ] }""")));
    }
}
