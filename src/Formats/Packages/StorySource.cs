using Tellumo.Engine;

namespace Tellumo.Formats.Packages;

/// <summary>A story's source folder read as package entries: every file, by its path with '/', hidden files left out.</summary>
public static class StorySource
{
    public static SortedDictionary<string, byte[]> Read(string folder)
    {
        var entries = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (name.Split('/').Any(part => part.StartsWith('.')))
            {
                continue;
            }

            entries[name] = File.ReadAllBytes(file);
        }

        return entries;
    }

    /// <summary>The entries of a folder or a package file.</summary>
    public static IReadOnlyDictionary<string, byte[]>? ReadFolderOrPackage(string path, out string? error)
    {
        error = null;
        if (Directory.Exists(path))
        {
            return Read(path);
        }

        if (!File.Exists(path))
        {
            error = $"{path}: no such folder or file";
            return null;
        }

        using var file = File.OpenRead(path);
        return PackageArchive.Read(file, PackageLimits.standard, out error);
    }
}
