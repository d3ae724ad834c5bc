/*
 * Serves predictable bytes and several kinds of broken download to tests. xunit awaits
 * InitializeAsync before the tests and DisposeAsync after them, and BaseUrl is empty until the
 * server has started. Gate is shared between a test and the "/gated" and "/cut" handlers, which
 * read the property only when they come to wait, so a test that replaces it should do so before
 * its request.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

using Xunit;

namespace Tellumo.Testing;

/// <summary>A real Kestrel server on 127.0.0.1 with routes that misbehave in the ways downloads meet.</summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    private WebApplication? app;

    public string BaseUrl { get; private set; } = "";

    /// <summary>Holds the second half of a "/gated" body, or the cut of "/cut", until the test completes it.</summary>
    public TaskCompletionSource Gate { get; set; } = new();

    public static byte[] Payload(int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
        {
            // Gives 7, 38, 69 and so on, wrapping at 251: index 8 is 255 % 251 = 4. The pattern
            // repeats every 251 bytes, which no power-of-two buffer size divides, so a block
            // written at the wrong place shows up in a comparison.
            bytes[i] = (byte)((i * 31 + 7) % 251);
        }

        return bytes;
    }

    public string Url(string path) => BaseUrl + path;

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system choose a free port, so servers can run side by side.
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        builder.Logging.ClearProviders();
        app = builder.Build();

        app.MapGet("/bytes/{size:int}", (int size) => Results.Bytes(Payload(size), "application/octet-stream"));
        // The announceLength flag comes from the query string. When it is false no length is sent,
        // and the client cannot know the total in advance. An odd size splits unevenly: 5 becomes
        // 2 bytes and then 3.
        app.MapGet("/gated/{size:int}", async (HttpContext context, int size, bool announceLength) =>
        {
            var payload = Payload(size);
            if (announceLength)
            {
                context.Response.ContentLength = size;
            }

            await context.Response.Body.WriteAsync(payload.AsMemory(0, size / 2));
            // Without the flush the first half could stay in the server's buffer while the handler
            // waits.
            await context.Response.Body.FlushAsync();
            await Gate.Task;
            await context.Response.Body.WriteAsync(payload.AsMemory(size / 2));
        });
        app.MapGet("/stall", async (HttpContext context) =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.Body.WriteAsync(Payload(100));
            await context.Response.Body.FlushAsync();
            // 900 of the promised bytes never come and the connection stays open, so it is up to
            // the client to give up; its disconnect cancels the wait.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        app.MapGet("/cut", async (HttpContext context) =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.Body.WriteAsync(Payload(100));
            await context.Response.Body.FlushAsync();
            await Gate.Task;
            // Drops the connection with 900 bytes still owed, so the client sees a broken transfer
            // and not a short but complete body.
            context.Abort();
        });
        app.MapGet("/redirect", () => Results.Redirect("/bytes/1000"));
        app.MapGet("/loop", () => Results.Redirect("/loop"));
        app.MapGet("/endless", async (HttpContext context) =>
        {
            var chunk = Payload(64 * 1024);
            while (!context.RequestAborted.IsCancellationRequested)
            {
                await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
            }
        });
        // The catch-all part lets a test put any file path after the code and still get that
        // status.
        app.MapGet("/status/{code:int}/{**rest}", (int code) => Results.StatusCode(code));

        await app.StartAsync();
        // The chosen port is known only after the start. Single also holds the server to one
        // address.
        BaseUrl = app.Urls.Single();
    }

    public async Task DisposeAsync()
    {
        // Lets handlers that still wait on the current Gate finish, or the shutdown could be held
        // up by them. TrySetResult does nothing if the test has completed it already.
        Gate.TrySetResult();
        if (app is not null)
        {
            await app.DisposeAsync();
        }
    }
}
