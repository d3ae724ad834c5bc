using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Tellumo.Engine;

namespace Tellumo.Bench;

/// <summary>
/// Downloads one 200 MB file from a loopback Kestrel server through <see cref="HttpFileRequest"/> and
/// through <c>curl -o</c>, alternating, and compares their throughput.
/// </summary>
internal static class DownloadMeasurement
{
    private const long FileSize = 200L * 1024 * 1024;
    private const int Rounds = 9;
    private const string Curl = "/usr/bin/curl";

    public static async Task<int> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tellumo-bench-").FullName;
        try
        {
            var source = Path.Combine(folder, "source.bin");
            WriteRandomFile(source);

            var builder = WebApplication.CreateSlimBuilder();
            builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
            builder.Logging.ClearProviders();
            await using var app = builder.Build();
            app.MapGet("/big", () => Results.File(source, "application/octet-stream"));
            await app.StartAsync();
            var url = app.Urls.Single() + "/big";
            var target = Path.Combine(folder, "target.bin");

            // One untimed run of each warms the JIT, the connection pool and the page cache.
            DownloadWithRequest(url, target);
            DownloadWithCurl(url, target);

            var engine = new List<double>();
            var curl = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                engine.Add(DownloadWithRequest(url, target));
                curl.Add(DownloadWithCurl(url, target));
            }

            var engineRate = MegabytesPerSecond(Median(engine));
            var curlRate = MegabytesPerSecond(Median(curl));
            Console.WriteLine($"Download of {FileSize / (1024 * 1024)} MiB from loopback Kestrel, median of {Rounds} rounds");
            Console.WriteLine($"  HttpFileRequest: {engineRate,8:F0} MiB/s  ({Median(engine):F3} s; runs {string.Join(", ", engine.Select(s => s.ToString("F3")))})");
            Console.WriteLine($"  curl -o:         {curlRate,8:F0} MiB/s  ({Median(curl):F3} s; runs {string.Join(", ", curl.Select(s => s.ToString("F3")))})");
            Console.WriteLine($"  ratio: {engineRate / curlRate:F2} (target >= 0.90)");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double DownloadWithRequest(string url, string target)
    {
        File.Delete(target);
        var clock = Stopwatch.StartNew();
        using var request = HttpFileRequest.Get(url, target).Send();
        while (!request.isDone)
        {
            Thread.Sleep(1);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        if (request.result != HttpRequestResult.Success || new FileInfo(target).Length != FileSize)
        {
            throw new InvalidOperationException($"HttpFileRequest failed: {request.result} {request.error}");
        }

        return seconds;
    }

    private static double DownloadWithCurl(string url, string target)
    {
        File.Delete(target);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(Curl, ["-sS", "-o", target, url]);
        process.WaitForExit();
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
        for (long written = 0; written < FileSize; written += chunk.Length)
        {
            Random.Shared.NextBytes(chunk);
            file.Write(chunk);
        }
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double MegabytesPerSecond(double seconds) => FileSize / (1024.0 * 1024.0) / seconds;
}
