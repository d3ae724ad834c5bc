using System.Security.Cryptography;
using Tellumo.ContentServer.Publishing;
using Tellumo.ContentServer.Serving;
using Tellumo.Engine;
using Tellumo.Formats.Packages;

namespace Tellumo.ContentServer.Embedding;

/// <summary>
/// The content server the desktop program runs for itself: it packs the shipped story sources into a
/// cache below the data folder (only those whose sources changed since the last start), publishes
/// them with the catalogue "catalogue.json" describes, and serves the result on a free loopback port.
/// </summary>
public sealed class EmbeddedContent : IAsyncDisposable
{
    public const string DescriptionFileName = "catalogue.json";

    /// <summary>
    /// The loopback port the built-in server prefers. Package URLs in the device's catalogue carry it, so
    /// it must be the same from one start to the next, or earlier catalogues would point nowhere.
    /// </summary>
    public const int PreferredPort = 47815;

    private readonly ContentServerHost server;

    private EmbeddedContent(ContentServerHost server) => this.server = server;

    /// <summary>Base URL of the served folder; it ends with "/".</summary>
    public Uri BaseUrl => server.BaseUrl;

    public static async Task<EmbeddedContent> StartAsync(string storiesFolder, string cacheFolder, int port = PreferredPort)
    {
        var packages = Directory.CreateDirectory(Path.Combine(cacheFolder, "packages")).FullName;
        var served = Directory.CreateDirectory(Path.Combine(cacheFolder, "served")).FullName;
        var description = PublishDescription.Load(Path.Combine(storiesFolder, DescriptionFileName));
        foreach (var package in description.Packages)
        {
            PackIfChanged(Path.Combine(storiesFolder, package.Name), Path.Combine(packages, package.Name));
        }

        var server = await StartServerAsync(served, port);
        try
        {
            var ready = description with { Packages = [.. description.Packages.Where(p => File.Exists(Path.Combine(packages, p.Name)))] };
            Publisher.Publish(ready, packages, served, server.BaseUrl.ToString());
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }

        Log.Info($"[EmbeddedContent] serving {description.Packages.Count} story package(s) at {server.BaseUrl}");
        return new EmbeddedContent(server);
    }

    public ValueTask DisposeAsync() => server.DisposeAsync();

    private static async Task<ContentServerHost> StartServerAsync(string served, int port)
    {
        try
        {
            return await ContentServerHost.StartAsync(served, port);
        }
        catch (IOException e) when (port != 0)
        {
            // Another program holds the port: serve anyway; stories downloaded before may need downloading again.
            Log.Warning($"[EmbeddedContent] port {port} is taken ({e.Message}); using a free port instead.");
            return await ContentServerHost.StartAsync(served);
        }
    }

    /// <summary>Packs a story unless the package was built from exactly these sources; a story that fails its check is left out with a log line.</summary>
    private static void PackIfChanged(string sourceFolder, string packageFile)
    {
        if (!Directory.Exists(sourceFolder))
        {
            Log.Error($"[EmbeddedContent] no story sources at {sourceFolder}");
            return;
        }

        var entries = StorySource.Read(sourceFolder);
        var fingerprint = Fingerprint(entries);
        var fingerprintFile = packageFile + ".sources";
        if (File.Exists(packageFile) && File.Exists(fingerprintFile) && File.ReadAllText(fingerprintFile) == fingerprint)
        {
            return;
        }

        var report = new CheckReport(sourceFolder);
        StoryChecker.Check(entries, report);
        if (!report.ok)
        {
            Log.Error($"[EmbeddedContent] {Path.GetFileName(sourceFolder)} is not published:{Environment.NewLine}{report.Format()}");
            File.Delete(packageFile);
            return;
        }

        PackageBuilder.WriteFile(entries, packageFile);
        File.WriteAllText(fingerprintFile, fingerprint);
    }

    private static string Fingerprint(IReadOnlyDictionary<string, byte[]> entries)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, bytes) in entries)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(name + "\n" + bytes.Length + "\n"));
            hash.AppendData(bytes);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
