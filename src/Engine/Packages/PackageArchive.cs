using System.IO.Compression;
using System.IO.Hashing;

namespace Tellumo.Engine;

/// <summary>Reads a package zip into memory, entry by entry, refusing anything outside the limits.</summary>
public static class PackageArchive
{
    /// <summary>The entries by name, or null with the reason in <paramref name="error"/>.</summary>
    public static Dictionary<string, byte[]>? Read(Stream zip, PackageLimits limits, out string? error)
    {
        try
        {
            using var archive = new ZipArchive(zip, ZipArchiveMode.Read, leaveOpen: true);
            return ReadEntries(archive, limits, out error);
        }
        catch (InvalidDataException e)
        {
            error = $"not a readable zip archive ({e.Message})";
            return null;
        }
    }

    private static Dictionary<string, byte[]>? ReadEntries(ZipArchive archive, PackageLimits limits, out string? error)
    {
        if (archive.Entries.Count > limits.maxEntries)
        {
            error = $"{archive.Entries.Count} entries, more than the {limits.maxEntries} allowed";
            return null;
        }

        // Declared sizes are checked for every entry before anything is inflated.
        long declaredTotal = 0;
        foreach (var entry in archive.Entries)
        {
            error = CheckDeclared(entry, limits);
            if (error is not null)
            {
                return null;
            }

            declaredTotal += entry.Length;
        }

        if (declaredTotal > limits.maxTotalBytes)
        {
            error = $"{declaredTotal} bytes uncompressed, more than the {limits.maxTotalBytes} allowed";
            return null;
        }

        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            if (!entries.TryAdd(entry.FullName, Inflate(entry, out error)!) || error is not null)
            {
                error ??= $"entry '{entry.FullName}' appears twice";
                return null;
            }
        }

        error = null;
        return entries;
    }

    private static string? CheckDeclared(ZipArchiveEntry entry, PackageLimits limits)
    {
        var name = entry.FullName.EndsWith('/') ? entry.FullName[..^1] : entry.FullName;
        if (!PackageEntryName.IsSafe(name))
        {
            return $"entry name '{entry.FullName}' leaves the archive or is not a plain relative path";
        }

        if (entry.Length > limits.maxEntryBytes)
        {
            return $"entry '{entry.FullName}' declares {entry.Length} bytes, more than the {limits.maxEntryBytes} allowed";
        }

        if (entry.Length >= limits.ratioCheckFromBytes && entry.Length > entry.CompressedLength * limits.maxCompressionRatio)
        {
            return $"entry '{entry.FullName}' compresses {entry.Length / Math.Max(1, entry.CompressedLength)}:1, more than the {limits.maxCompressionRatio}:1 allowed";
        }

        return null;
    }

    /// <summary>
    /// The entry's bytes, their CRC-32 taken as they inflate: the archive reader does not compare it, and a
    /// damaged stored entry (or a lucky deflate stream) inflates without complaint. An entry that inflates
    /// past its declared size is refused too (its header lies).
    /// </summary>
    private static byte[]? Inflate(ZipArchiveEntry entry, out string? error)
    {
        var data = new byte[entry.Length];
        var crc = new Crc32();
        using var stream = entry.Open();
        var read = 0;
        while (read < data.Length)
        {
            var n = stream.Read(data, read, data.Length - read);
            if (n == 0)
            {
                error = $"entry '{entry.FullName}' is shorter than its declared size";
                return null;
            }

            crc.Append(data.AsSpan(read, n));
            read += n;
        }

        if (stream.ReadByte() >= 0)
        {
            error = $"entry '{entry.FullName}' is longer than its declared size";
            return null;
        }

        var actual = crc.GetCurrentHashAsUInt32();
        if (actual != entry.Crc32)
        {
            error = $"entry '{entry.FullName}' is damaged: its CRC-32 is {actual:x8}, not the {entry.Crc32:x8} recorded";
            return null;
        }

        error = null;
        return data;
    }
}
