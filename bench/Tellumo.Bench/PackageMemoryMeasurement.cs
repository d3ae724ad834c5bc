using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using StbImageWriteSharp;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Bench;

/// <summary>
/// Loads a 20 MB story package and instantiates its template, then runs 20 load / instantiate / unload /
/// collect cycles and compares the managed heap and the resident set with the baseline taken after three
/// warm-up cycles (so first-use JIT and allocations are not counted as a leak). A second round of 20 cycles
/// starts from the end of the first: by then the tiered JIT has re-compiled the hot paths, so what still
/// grows there is the loader's own. Both rounds report how many methods the JIT compiled during them and
/// where the resident pages are (anonymous memory, mapped files, and the shared memory the runtime maps
/// its generated code through).
/// </summary>
internal static class PackageMemoryMeasurement
{
    private static int Cycles => SmokeRun.Of(20, 2);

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

        Round("after 3 warm-up cycles", file, host);
        Round($"after {3 + Cycles} warm-up cycles", file, host);
        return 0;
    }

    private static void Round(string baselineName, string file, HeadlessHost host)
    {
        var before = Measure();
        var loads = new List<double>();
        for (var i = 0; i < Cycles; i++)
        {
            loads.Add(Cycle(file, host));
        }

        var after = Measure();
        loads.Sort();
        Console.WriteLine($"baseline {baselineName}:");
        Console.WriteLine($"  load + instantiate: median {loads[Cycles / 2]:0.0} ms, max {loads[^1]:0.0} ms over {Cycles} cycles");
        Console.WriteLine($"  managed heap: baseline {before.Heap / 1e6:0.000} MB, after {Cycles} cycles {after.Heap / 1e6:0.000} MB ({Change(before.Heap, after.Heap)})");
        Console.WriteLine($"  RSS: baseline {before.Rss / 1e6:0.0} MB, after {Cycles} cycles {after.Rss / 1e6:0.0} MB ({Change(before.Rss, after.Rss)})");
        Console.WriteLine($"  RSS by kind: {Breakdown(before.Status, after.Status)}");
        Console.WriteLine($"  GC committed: {before.Committed / 1e6:0.0} MB -> {after.Committed / 1e6:0.0} MB; methods JIT-compiled meanwhile: {after.JitMethods - before.JitMethods}");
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

    private static Sample Measure()
    {
        StoryPackage.ReleaseUnusedAssets();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return new Sample(
            GC.GetTotalMemory(forceFullCollection: true),
            self.WorkingSet64,
            GC.GetGCMemoryInfo().TotalCommittedBytes,
            System.Runtime.JitInfo.GetCompiledMethodCount(),
            ReadStatus());
    }

    /// <summary>The kB figures of the Rss* lines of /proc/self/status (empty where there is none).</summary>
    private static Dictionary<string, long> ReadStatus()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return [];
        }

        return File.ReadLines(status)
            .Where(l => l.StartsWith("Rss", StringComparison.Ordinal) && l.EndsWith(" kB", StringComparison.Ordinal))
            .Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0], p => long.Parse(p[1].Trim()[..^3], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string Breakdown(Dictionary<string, long> before, Dictionary<string, long> after) =>
        before.Count == 0 ? "not available here" :
        string.Join(", ", before.Keys.Where(k => k != "RssTotal" && after.ContainsKey(k)).Select(k => $"{k[3..]} {before[k] / 1024.0:0.0} -> {after[k] / 1024.0:0.0} MB"));

    private static string Change(long from, long to) => $"{(to - from) * 100.0 / from:+0.0;-0.0}%";

    /// <summary>Noise PNGs (incompressible, so the file really is 20 MB) and a WAV the loader decodes to samples.</summary>
    internal static void WritePackage(string file)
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
            Add($"assets/Texture{i}.png", s => new ImageWriter().WritePng(rgba, 512, 512, ColorComponents.RedGreenBlueAlpha, s));
            children.Append(i > 0 ? "," : "").Append(CultureInfo.InvariantCulture, $$"""{ "name": "Part{{i}}", "transform": { "position": [{{i}}, 0, 0] }, "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer", "fields": { "material": { "mainTexture": { "asset": "Texture{{i}}.png" } } } }, { "type": "BoxCollider" } ] }""");
        }

        var samples = new float[22050 * 2 * 24];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(random.NextDouble() * 2 - 1);
        }

        Add("assets/Voice.wav", s => WavWriter.Write(s, samples, 2, 22050));
        Add("templates/Big.json", s => s.Write(Encoding.UTF8.GetBytes($$"""{ "name": "Big", "children": [ {{children}} ] }""")));
    }

    private sealed record Sample(long Heap, long Rss, long Committed, long JitMethods, Dictionary<string, long> Status);
}
