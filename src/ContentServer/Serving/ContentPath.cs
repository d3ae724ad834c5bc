using Velmora;

namespace Tellumo.ContentServer.Serving;

/// <summary>Maps a request path to a file under the content root, refusing anything that could leave it.</summary>
internal static class ContentPath
{
    public enum Outcome
    {
        File,
        NotFound,
        BadRequest,
    }

    /// <summary>
    /// Resolves a decoded request path. Runs of slashes count as one, because client URLs join a base that
    /// ends in "/" with paths that start with "/". Hidden names are never served.
    /// </summary>
    public static Outcome Resolve(string root, string? requestPath, out string fullPath)
    {
        fullPath = "";
        var path = requestPath ?? "";

        // The server leaves an encoded slash encoded; it is never part of a content name.
        if (path.Contains("%2F", StringComparison.OrdinalIgnoreCase))
        {
            return Outcome.BadRequest;
        }

        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
        {
            return Outcome.NotFound;
        }

        foreach (var segment in segments)
        {
            if (!Content.IsSafeName(segment))
            {
                return Outcome.BadRequest;
            }

            if (segment.StartsWith('.'))
            {
                return Outcome.NotFound;
            }
        }

        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        var candidate = Path.GetFullPath(Path.Join(root, string.Join(Path.DirectorySeparatorChar, segments)));
        if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return Outcome.BadRequest;
        }

        fullPath = candidate;
        return Outcome.File;
    }
}
