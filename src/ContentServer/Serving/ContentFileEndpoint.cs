using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Net.Http.Headers;

namespace Tellumo.ContentServer.Serving;

/// <summary>Answers GET and HEAD with the files of the content root, read-only, with ranges and strong ETags.</summary>
internal sealed class ContentFileEndpoint(string root)
{
    private const string OctetStream = "application/octet-stream";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public async Task HandleAsync(HttpContext context)
    {
        var method = context.Request.Method;
        if (!HttpMethods.IsGet(method) && !HttpMethods.IsHead(method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = "GET, HEAD";
            return;
        }

        switch (ContentPath.Resolve(root, context.Request.Path.Value, out var fullPath))
        {
            case ContentPath.Outcome.BadRequest:
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            case ContentPath.Outcome.NotFound:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
        }

        // A folder is not a file (FileInfo.Exists is false for it), so nothing is ever listed.
        var file = new FileInfo(fullPath);
        if (!file.Exists)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (!ContentTypes.TryGetContentType(file.Name, out var contentType))
        {
            contentType = OctetStream;
        }

        var lastModified = file.LastWriteTimeUtc;
        await TypedResults.PhysicalFile(
            file.FullName,
            contentType,
            lastModified: lastModified,
            entityTag: StrongETag(file.Length, lastModified),
            enableRangeProcessing: true).ExecuteAsync(context);
    }

    // Published files are replaced, never edited in place; the full-precision write time together with the
    // length changes with every replacement, so the tag names one exact sequence of bytes.
    private static EntityTagHeaderValue StrongETag(long length, DateTime lastWriteUtc) =>
        new($"\"{length:x}-{lastWriteUtc.Ticks:x}\"");
}
