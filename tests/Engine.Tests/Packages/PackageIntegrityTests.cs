/*
 * Damages a written package in two ways and checks that loading refuses it and names the entry.
 * One test changes a data byte and leaves the recorded checksum alone; the other leaves the data
 * and changes the checksum through ForgeCrc. The intact test loads the same payload at both
 * compression levels, which shows that the refusals come from the damage.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tellumo.Engine.Tests.Packages;

/// <summary>Packages whose bytes changed after they were written: every entry's CRC-32 is checked as it is inflated.</summary>
public sealed class PackageIntegrityTests : IDisposable
{
    /// <summary>
    /// Gives 2000 groups of three digits and a space, 8000 bytes in all, beginning "000 919 838 ".
    /// </summary>
    private static readonly byte[] Payload = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Range(0, 2000).Select(i => $"{i * 7919 % 1000:D3} ")));

    private readonly TestPackage package = new();

    public void Dispose() => package.Dispose();

    [Fact]
    public void IntactStoredAndDeflatedEntriesLoad()
    {
        package.entries["assets/Page.bin"] = Payload;
        Assert.NotNull(StoryPackage.LoadFromFile(package.Write(CompressionLevel.NoCompression)));
        Assert.NotNull(StoryPackage.LoadFromFile(package.Write(CompressionLevel.Optimal)));
    }

    [Fact]
    public void StoredEntryWithAChangedByteIsRefused()
    {
        package.entries["assets/Page.bin"] = Payload;
        var file = package.Write(CompressionLevel.NoCompression);
        var bytes = File.ReadAllBytes(file);
        // Storing without compression leaves the payload readable in the file, so its first 64
        // bytes locate it. Adding 1000 lands well inside the 8000 bytes, away from the zip's own
        // records.
        var at = bytes.AsSpan().IndexOf(Payload.AsSpan(0, 64)) + 1000;
        bytes[at] ^= 0x20;
        File.WriteAllBytes(file, bytes);

        package.AssertRefused(file, "entry 'assets/Page.bin' is damaged: its CRC-32 is");
    }

    [Theory]
    [InlineData(CompressionLevel.NoCompression)]
    [InlineData(CompressionLevel.Optimal)]
    public void EntryWhoseRecordedCrcDisagreesIsRefused(CompressionLevel level)
    {
        package.entries["assets/Page.bin"] = Payload;
        var file = package.Write(level);
        ForgeCrc(file, "assets/Page.bin");

        package.AssertRefused(file, "entry 'assets/Page.bin' is damaged");
    }

    /// <summary>Changes the CRC-32 in the entry's local header and central directory record alike.</summary>
    private static void ForgeCrc(string file, string entryName)
    {
        var bytes = File.ReadAllBytes(file);
        var name = Encoding.ASCII.GetBytes(entryName);
        for (var i = 0; i < bytes.Length - 46; i++)
        {
            var signature = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i));
            // A local header keeps its CRC at offset 14 and its name at 30; a central directory
            // record keeps them at 16 and 46.
            var (crcAt, nameAt) = signature switch
            {
                0x04034b50 => (14, 30),
                0x02014b50 => (16, 46),
                _ => (-1, -1),
            };
            // The test on crcAt must come first, since a slice from the -1 offset would throw at
            // the start of the file.
            if (crcAt > 0 && bytes.AsSpan(i + nameAt, name.Length).SequenceEqual(name))
            {
                bytes[i + crcAt] ^= 0x01;
            }
        }

        File.WriteAllBytes(file, bytes);
    }
}
