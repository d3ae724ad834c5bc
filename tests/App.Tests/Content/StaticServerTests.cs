/*
 * Publishes a package, serves the folder with a real nginx process and downloads catalogue and
 * package through ContentsManager. One free port ties the steps together: it goes into the base
 * address written by the publisher, the nginx configuration and Global.host. The test is skipped
 * where no nginx binary is found. Everything nginx reads or writes lies in one temporary folder,
 * which Dispose deletes after stopping the process.
 */
using System.Diagnostics;
using Tellumo.ContentServer.Publishing;
using Tellumo.Engine;
using Tellumo.Testing;

namespace Velmora.Tests;

/// <summary>A published folder served by a plain static web server (nginx) works for the client as the content server does.</summary>
public sealed class StaticServerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string work = Directory.CreateTempSubdirectory("tellumo-nginx-").FullName;
    /// <summary>
    /// A field and not a local, so Dispose can stop the process when the test fails half-way; null
    /// if the test was skipped or failed before the start.
    /// </summary>
    private Process? nginx;

    public void Dispose()
    {
        if (nginx is { HasExited: false })
        {
            nginx.Kill(entireProcessTree: true);
            // Kill returns before the process is gone, so this wait keeps nginx from using the
            // folder while it is deleted.
            nginx.WaitForExit();
        }

        nginx?.Dispose();
        host.Dispose();
        Directory.Delete(work, recursive: true);
    }

    [SkippableFact]
    public void TheCatalogueAndAPackageDownloadFromNginxServingThePublishedFolder()
    {
        var binary = new[] { "/usr/sbin/nginx", "/usr/bin/nginx" }.FirstOrDefault(File.Exists);
        Skip.If(binary is null, "nginx is not installed (Debian package nginx-light; .ci/run installs it)");

        var port = LoopbackPort.Free();
        var baseUrl = $"http://127.0.0.1:{port}/";
        var packages = Directory.CreateDirectory(Path.Combine(work, "packages")).FullName;
        var served = Path.Combine(work, "served");
        var package = new byte[50_000];
        new Random(7).NextBytes(package);
        File.WriteAllBytes(Path.Combine(packages, "Frog"), package);
        Publisher.Publish(new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", 1)]), packages, served, baseUrl);
        StartNginx(binary!, port, served);

        Global.host = baseUrl;
        var go = new GameObject("ContentsManager");
        // Inactive until the child and the callback are attached, so the manager does not start
        // without them.
        go.SetActive(false);
        var manager = go.AddComponent<ContentsManager>();
        new GameObject("ResourceServer").transform.SetParent(go.transform);
        go.transform.GetChild(0).gameObject.AddComponent<ResourceServer>();
        // Null stands for no answer yet. A failed catalogue is also notified as null, so it ends
        // in the wait's time-out and not in an empty list.
        List<Content>? notified = null;
        manager.notifyCallback = list => notified = list;
        go.SetActive(true);
        host.RunUntilRealTime(() => notified is not null, "the catalogue from nginx");

        var progress = new List<float>();
        manager.DownloadContent(new StoryItemData { filename = "Frog" }, progress.Add);
        host.RunUntilRealTime(() => progress.Count > 0 && progress[^1] is 1f or -1f, "the package from nginx");

        Assert.Equal(1f, progress[^1]);
        Assert.Equal(package, File.ReadAllBytes(Path.Combine(host.dataFolder, "Frog")));
        Assert.True(ContentsManager.contents!.Single().downloaded);
    }

    private void StartNginx(string binary, int port, string root)
    {
        var prefix = Directory.CreateDirectory(Path.Combine(work, "nginx")).FullName;
        // The error log configured below goes into this folder, which nginx does not create by
        // itself.
        Directory.CreateDirectory(Path.Combine(prefix, "logs"));
        // In the text written to it only doubled braces are filled in, so nginx's own single
        // braces stay as they are.
        var config = Path.Combine(prefix, "nginx.conf");

        // One process, no workers, so it runs as whoever runs the tests and reads their temporary folder.
        File.WriteAllText(config, $$"""
            daemon off;
            master_process off;
            error_log {{prefix}}/logs/error.log;
            pid {{prefix}}/nginx.pid;
            events { worker_connections 64; }
            http {
                access_log off;
                client_body_temp_path {{prefix}}/body;
                proxy_temp_path {{prefix}}/proxy;
                fastcgi_temp_path {{prefix}}/fastcgi;
                uwsgi_temp_path {{prefix}}/uwsgi;
                scgi_temp_path {{prefix}}/scgi;
                server {
                    listen 127.0.0.1:{{port}};
                    root {{root}};
                    autoindex off;
                }
            }
            """);
        var start = new ProcessStartInfo(binary) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-p", prefix, "-c", config })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start)!;
        // Stored before the wait, so a wait that fails still leaves Dispose a process to stop.
        nginx = process;
        // Also ends when the process exits, so a bad configuration does not use up the ten
        // seconds.
        host.RunUntilRealTime(() => process.HasExited || Listening(port), "nginx to listen", timeoutSeconds: 10);
        Assert.False(process.HasExited, "nginx stopped: " + process.StandardError.ReadToEnd());
    }

    /// <summary>
    /// Tries a real connection, the only sign of readiness used here; a refusal means not yet, and
    /// the caller asks again.
    /// </summary>
    private static bool Listening(int port)
    {
        try
        {
            using var client = new System.Net.Sockets.TcpClient();
            client.Connect(System.Net.IPAddress.Loopback, port);
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }
}
