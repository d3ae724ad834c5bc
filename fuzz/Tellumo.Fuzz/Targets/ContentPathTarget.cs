using System.Text;
using Tellumo.ContentServer.Serving;

namespace Tellumo.Fuzz;

/// <summary>
/// A decoded request path (UTF-8), as the content server resolves it: whatever it resolves to a file must
/// lie inside the root, under no hidden name.
/// </summary>
internal static class ContentPathTarget
{
    private static readonly string root = Root();

    public static void Run(byte[] requestPath)
    {
        if (ContentPath.Resolve(root, Encoding.UTF8.GetString(requestPath), out var fullPath) != ContentPath.Outcome.File)
        {
            return;
        }

        var relative = Path.GetRelativePath(root, fullPath);
        if (!fullPath.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || relative.Split(Path.DirectorySeparatorChar).Any(segment => segment.Length == 0 || segment.StartsWith('.')))
        {
            throw new FaultException($"resolved outside the root or to a hidden name: {fullPath}");
        }
    }

    // A published site: a package, the catalogue and the word list.
    private static string Root()
    {
        var root = Scratch.Folder("site");
        Directory.CreateDirectory(Path.Combine(root, "android"));
        File.WriteAllText(Path.Combine(root, "android", "Tellumo.xml"), "<Contents Version=\"1\" />\n");
        File.WriteAllText(Path.Combine(root, "Sample"), "");
        File.WriteAllText(Path.Combine(root, "EnWords.csv"), "");
        return root;
    }
}
