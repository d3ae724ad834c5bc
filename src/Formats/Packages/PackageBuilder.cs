using System.IO.Compression;

namespace Tellumo.Formats.Packages;

/// <summary>
/// Writes a story's entries as a package zip, byte for byte the same for the same sources: entries in
/// ordinal order, one fixed time stamp, no extra fields.
/// </summary>
public static class PackageBuilder
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(IReadOnlyDictionary<string, byte[]> entries, Stream output)
    {
        using var archive = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, data) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            var entry = archive.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = FixedTime;
            using var stream = entry.Open();
            stream.Write(data);
        }
    }

    /// <summary>Writes beside the target and moves into place, so a reader never sees half a package.</summary>
    public static void WriteFile(IReadOnlyDictionary<string, byte[]> entries, string packageFile)
    {
        var temp = packageFile + ".tmp";
        using (var file = File.Create(temp))
        {
            Write(entries, file);
        }

        File.Move(temp, packageFile, overwrite: true);
    }
}
