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

        // A link may lead anywhere; what counts is where the bytes really are, and that must be in the root
        // and not hidden there.
        var realRoot = RealLocation(Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)));
        var real = RealLocation(candidate);
        if (realRoot is null || real is null || !real.StartsWith(Path.TrimEndingDirectorySeparator(realRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return Outcome.NotFound;
        }

        if (real[realRoot.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries).Any(part => part.StartsWith('.')))
        {
            return Outcome.NotFound;
        }

        fullPath = real;
        return Outcome.File;
    }

    private const int MaxLinkHops = 40;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>The path with every link along it followed, as the file system resolves it; null for a loop of links.</summary>
    private static string? RealLocation(string fullPath)
    {
        var real = Path.GetPathRoot(fullPath)!;
        var pending = new Stack<string>();
        PushParts(pending, fullPath[real.Length..]);
        var hops = 0;
        while (pending.TryPop(out var part))
        {
            if (part == "..")
            {
                real = Path.GetDirectoryName(real) ?? real;
                continue;
            }

            var next = Path.Join(real, part);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                real = next;
                continue;
            }

            if (++hops > MaxLinkHops)
            {
                return null;
            }

            if (Path.IsPathRooted(target))
            {
                real = Path.GetPathRoot(target)!;
                target = target[real.Length..];
            }

            PushParts(pending, target);
        }

        return real;
    }

    private static void PushParts(Stack<string> pending, string path)
    {
        var parts = path.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (parts[i] != ".")
            {
                pending.Push(parts[i]);
            }
        }
    }
}
