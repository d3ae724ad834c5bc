/*
 * Serves a file of random bytes from a temporary folder and times two ways of fetching it, each in
 * its own method that throws when the transfer fails or has the wrong length. RunAsync makes an
 * untimed pass of each, then the timed rounds, and prints both medians and their ratio. FileSize
 * decides what is written, checked and divided by, so it has to keep one value for the whole run.
 */
using System.Diagnostics;
using System.Globalization;
using Tellumo.ContentServer.Serving;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Bench;


/// <summary>
/// Downloads one 200 MB package from the content server on loopback through the application's
/// <see cref="ResourceServer"/> (in an engine running 60 frames a second, as the window does) and
/// through <c>curl -o</c>, alternating, and compares their throughput.
/// </summary>
internal static class DownloadMeasurement
{
    private const string Curl = "/usr/bin/curl";

    private static long FileSize => SmokeRun.Of(200L, 2L) * 1024 * 1024;

    private static int Rounds => SmokeRun.Of(9, 1);
    public static async Task<int> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tellumo-bench-").FullName;
        try
        {
            var served = Directory.CreateDirectory(Path.Combine(folder, "served")).FullName;
            WriteRandomFile(Path.Combine(served, "Big"));
            await using var server = await ContentServerHost.StartAsync(served, requestLog: _ => { });
            var url = server.BaseUrl + "Big";
            using var host = new HeadlessHost();
            var resourceServer = new GameObject("ResourceServer").AddComponent<ResourceServer>();
            var target = Path.Combine(folder, "target.bin");

            // One untimed run of each warms the JIT, the connection pool and the page cache.
            DownloadWithResourceServer(host, resourceServer, url);
            DownloadWithCurl(url, target);

            var engine = new List<double>();
            var curl = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                engine.Add(DownloadWithResourceServer(host, resourceServer, url));
                curl.Add(DownloadWithCurl(url, target));
            }

            // Rates come from median times, so one slow round does not shift them, and a ratio
            // above 1 means ResourceServer was the faster.
            var engineRate = MegabytesPerSecond(Median(engine));
            var curlRate = MegabytesPerSecond(Median(curl));
            Console.WriteLine($"Download of {FileSize / (1024 * 1024)} MiB from the content server on loopback, median of {Rounds} rounds");
            Console.WriteLine($"  ResourceServer:  {engineRate,8:F0} MiB/s  ({Median(engine):F3} s; runs {string.Join(", ", engine.Select(s => s.ToString("F3", CultureInfo.InvariantCulture)))})");
            Console.WriteLine($"  curl -o:         {curlRate,8:F0} MiB/s  ({Median(curl):F3} s; runs {string.Join(", ", curl.Select(s => s.ToString("F3", CultureInfo.InvariantCulture)))})");
            Console.WriteLine($"  ratio: {engineRate / curlRate:F2} (target >= 0.90)");
            return 0;
        }
        finally
        {
            // Server and host are declared inside the try, so both are disposed before the folder
            // they were using is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>From the request to the final callback, with frames paced at 60 per second like the window's.</summary>
    private static double DownloadWithResourceServer(HeadlessHost host, ResourceServer resourceServer, string url)
    {
        var staged = ResourceServer.StagingPath("Big");
        // Removes the previous round's result, so the length check below can only pass on a file
        // from this download.
        File.Delete(staged);
        // Starts at a value that does not end the loop; the callback later stores 1 for success or
        // -1 for failure.
        var final = 0f;
        var clock = Stopwatch.StartNew();
        resourceServer.DownloadFromUrl(new Content { name = "Big", url = url }, info => final = info.progress);
        var frame = TimeSpan.FromSeconds(1.0 / 60.0);
        var next = clock.Elapsed;
        while (final is not (1f or -1f))
        {
            // Deadlines advance by a fixed step, not from the present moment, so a late frame is
            // caught up. If the step that began at 16.7 ms takes 20 ms, it ends at 36.7, past the
            // 33.3 deadline; the wait is negative and the next frame starts without sleeping.
            next += frame;
            var wait = next - clock.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
            }

            // The engine is told the nominal frame time, whatever the real interval was.
            host.Step(1, (float)frame.TotalSeconds);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        if (final != 1f || new FileInfo(staged).Length != FileSize)
        {
            throw new InvalidOperationException("the ResourceServer download failed");
        }

        return seconds;
    }

    private static double DownloadWithCurl(string url, string target)
    {
        File.Delete(target);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(Curl, ["-sS", "-o", target, url]);
        process.WaitForExit();
        // This time covers starting the curl process as well as the transfer.
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0 || new FileInfo(target).Length != FileSize)
        {
            throw new InvalidOperationException($"curl failed with exit code {process.ExitCode}");
        }

        return seconds;
    }

    private static void WriteRandomFile(string path)
    {
        var chunk = new byte[1024 * 1024];
        using var file = File.Create(path);
        // Only whole chunks are written, so the file matches FileSize exactly because that is a
        // multiple of 1 MiB; any other size would overshoot and fail the length checks.
        for (long written = 0; written < FileSize; written += chunk.Length)
        {
            Random.Shared.NextBytes(chunk);
            file.Write(chunk);
        }
    }

    /// <summary>
    /// Takes the element at half the count: the fifth smallest of 9, or the only one of 1. Order
    /// leaves the list itself alone, so the runs are still printed in the order they happened. An
    /// empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double MegabytesPerSecond(double seconds) => FileSize / (1024.0 * 1024.0) / seconds;
}
