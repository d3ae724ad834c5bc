using System.IO.Compression;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Velmora;

namespace Tellumo.Fuzz;

/// <summary>
/// A story package with the application's components, read twice: as `check` reads a package file (the
/// zip, then the manifest, templates and assets as the stage loads them, then the story checks), and
/// with the same entries as `pack` reads a story folder, where no CRC stands between a changed byte and
/// the templates. A bad package is a report with errors; nothing may throw, and no error may be the
/// load's last resort for a failure no check foresaw.
/// </summary>
internal static class PackageTarget
{
    private const string Unforeseen = "damaged in a way not checked for";

    // Far below the package limits: a fuzzer's input has no business inflating further.
    private const int MaxFolderEntries = 256;
    private const long MaxFolderEntryBytes = 1 << 20;

    static PackageTarget() => StoryComponents.RegisterAll();

    public static void Run(byte[] package)
    {
        using var zip = new MemoryStream(package, writable: false);
        if (PackageArchive.Read(zip, PackageLimits.standard, out _) is { } entries)
        {
            Check(entries);
        }

        zip.Position = 0;
        if (FolderEntries(zip) is { } folder)
        {
            Check(folder);
        }
    }

    private static void Check(IReadOnlyDictionary<string, byte[]> entries)
    {
        var report = new CheckReport("fuzz");
        StoryChecker.Check(entries, report);
        if (report.errors.FirstOrDefault(e => e.StartsWith(Unforeseen, StringComparison.Ordinal)) is { } error)
        {
            throw new FaultException(error);
        }
    }

    private static Dictionary<string, byte[]>? FolderEntries(Stream zip)
    {
        try
        {
            using var archive = new ZipArchive(zip, ZipArchiveMode.Read, leaveOpen: true);
            if (archive.Entries.Count > MaxFolderEntries || archive.Entries.Any(e => e.Length > MaxFolderEntryBytes))
            {
                return null;
            }

            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                // Only the declared size is read: a header may understate what the entry inflates to.
                var data = new byte[entry.Length];
                using var stream = entry.Open();
                stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
                entries[entry.FullName] = data;
            }

            return entries;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
