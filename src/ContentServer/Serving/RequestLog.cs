/*
 * Builds a middleware that swaps the response body for a CountingStream, runs the rest of the
 * pipeline, then logs the outcome from a finally block, so a failed request gets its line too.
 */
using Microsoft.AspNetCore.Http.Features;

namespace Tellumo.ContentServer.Serving;

/// <summary>One line per request: method, target as sent, status and body bytes written.</summary>
internal static class RequestLog
{
    public static Func<HttpContext, RequestDelegate, Task> Middleware(Action<string> log) => async (context, next) =>
    {
        var body = new CountingStream(context.Response.Body);
        context.Response.Body = body;
        try
        {
            await next(context);
        }
        catch (Exception e) when (!context.Response.HasStarted)
        {
            // The status can change only before the response starts; a later exception passes the
            // filter and propagates.
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            log($"[ContentServer] {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.ToString();
            log($"{context.Request.Method} {target} {context.Response.StatusCode} {body.BytesWritten}");
        }
    };
}
