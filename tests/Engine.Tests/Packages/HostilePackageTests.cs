/*
 * Writes small story packages as zip files, spoils one thing in each and checks that
 * StoryPackage.LoadFromFile turns them down. Most tests take the good package from Entries, add or
 * replace an entry, save it with Write and hand the path to AssertRefused. That method wants no
 * package and a single error line in the host's log that gives the reason. As the unspoiled
 * package is shown to load, a refusal can be put down to the change made.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using StbImageWriteSharp;

namespace Tellumo.Engine.Tests.Packages;

public sealed class HostilePackageTests : IDisposable
{
    private const string Manifest = """{ "formatVersion": 1, "root": "Toy" }""";
    private const string Template = """{ "name": "Toy", "components": [ { "type": "MeshFilter", "fields": { "primitive": "Sphere" } } ] }""";

    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void WellFormedPackageLoads()
    {
        // The control case: if the base package stopped loading, the refusals below would prove
        // little.
        var package = StoryPackage.LoadFromFile(Write(Entries()));
        Assert.NotNull(package);
        Assert.Equal(PrimitiveType.Sphere, package.LoadTemplate("Toy")!.Instantiate()!.GetComponent<MeshFilter>()!.primitive);
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("assets\\win.png")]
    [InlineData("C:/boot.ini")]
    [InlineData("assets/./x.png")]
    public void EntryNamesOutsideTheArchiveAreRefused(string name)
    {
        var entries = Entries();
        // The names try a parent step, an absolute path, a backslash, a drive letter and a dot
        // segment. The last would still resolve to a place inside the archive, so it is the form
        // of the name that is judged, not only where it leads.
        entries[name] = [1, 2, 3];
        AssertRefused(Write(entries), "leaves the archive");
    }

    [Fact]
    public void HighlyCompressedEntryIsRefusedAsAZipBomb()
    {
        var entries = Entries();
        // 16 MiB of zeros shrink roughly a thousandfold, a ratio that ordinary assets do not
        // reach.
        entries["assets/zeros.bin"] = new byte[16 * 1024 * 1024];
        AssertRefused(Write(entries), "compresses");
    }

    [Fact]
    public void HugeDeclaredSizeIsRefusedBeforeInflating()
    {
        var entries = Entries();
        entries["assets/big.bin"] = Encoding.ASCII.GetBytes("small but declared enormous");
        var file = Write(entries);
        // The stored data stays a few bytes long, so only the declared size can trigger the
        // refusal.
        DeclareSize(file, "assets/big.bin", int.MaxValue);
        AssertRefused(file, "declares 2147483647 bytes");
    }

    [Theory]
    [InlineData("""{ "name": "Toy", "components": [ { "type": "Rocket" } ] }""", "unknown component type 'Rocket'")]
    [InlineData("""{ "name": "Toy", "components": [ { "type": "Light", "fields": { "intensity": "bright" } } ] }""", "Light.intensity: expected a number")]
    [InlineData("""{ "name": "Toy", "children": [ { "name": "Arm" ] }""", "not valid JSON")]
    [InlineData("""{ "name": "Toy", "colour": "red" }""", "unknown key \"colour\"")]
    public void MalformedTemplatesAreRefused(string template, string expected)
    {
        var entries = Entries();
        // Replaces the good template under the same name. The cases fail at different stages: an
        // unknown component type, a field of the wrong type, an object left open, and an unknown
        // key.
        entries["templates/Toy.json"] = Encoding.UTF8.GetBytes(template);
        AssertRefused(Write(entries), expected);
    }

    [Fact]
    public void PictureWithASoundHeaderButDamagedDataIsRefusedAtLoadNotWhenFirstDrawn()
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(Enumerable.Range(0, 64 * 64 * 4).Select(i => (byte)(i * 7)).ToArray(), 64, 64, ColorComponents.RedGreenBlueAlpha, png);
        var bytes = png.ToArray();
        // Overwrites from byte 60 up to the last 20 bytes; in a file of 1000 bytes that is 60 to
        // 979. The PNG signature and size header take up the first 33 bytes and survive, so only
        // decoding the pixels can reveal the damage.
        Array.Fill<byte>(bytes, 0x5a, 60, bytes.Length - 80);
        var entries = Entries();
        entries["assets/Damaged.png"] = bytes;
        AssertRefused(Write(entries), "asset 'Damaged.png' cannot be decoded");
    }

    [Fact]
    public void MissingOrNonZipFilesGiveNoPackage()
    {
        AssertRefused(folder.File("absent"), "cannot be read");
        File.WriteAllText(folder.File("text"), "not a zip");
        AssertRefused(folder.File("text"), "not a readable zip archive");
    }

    private void AssertRefused(string file, string reason)
    {
        Assert.Null(StoryPackage.LoadFromFile(file));
        // Single fails on no match and on more than one, so a refusal must be logged exactly once.
        // The path in the prefix keeps apart two refusals within one test.
        var line = Assert.Single(host.logs, l => l.Level == LogLevel.Error && l.Message.StartsWith($"[StoryPackage] {file} refused: ", StringComparison.Ordinal));
        Assert.Contains(reason, line.Message);
    }

    private static Dictionary<string, byte[]> Entries() => new()
    {
        ["package.json"] = Encoding.UTF8.GetBytes(Manifest),
        ["templates/Toy.json"] = Encoding.UTF8.GetBytes(Template),
    };

    /// <summary>
    /// Saves under the same name each time, so a second call in a test replaces the first file. The
    /// zip directory is written when the archive is disposed on return, so the caller gets a
    /// complete file.
    /// </summary>
    private string Write(Dictionary<string, byte[]> entries)
    {
        var file = folder.File("Toy");
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        foreach (var (name, data) in entries)
        {
            // Disposed at the end of each pass, because an archive in Create mode allows just one
            // open entry at a time.
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(data);
        }

        return file;
    }

    /// <summary>Rewrites the uncompressed size in the central directory record of one entry, as a forged archive would.</summary>
    private static void DeclareSize(string file, string entryName, int size)
    {
        var bytes = File.ReadAllBytes(file);
        var name = Encoding.ASCII.GetBytes(entryName);
        for (var i = 0; i < bytes.Length - 46; i++)
        {
            // A central directory record has 46 fixed bytes before the name, with the uncompressed
            // size at offset 24. Comparing the name as well leaves the other entries untouched,
            // and the signature test comes first so that the name is read only at a real record.
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i)) == 0x02014b50 && bytes.AsSpan(i + 46, name.Length).SequenceEqual(name))
            {
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i + 24), size);
            }
        }

        File.WriteAllBytes(file, bytes);
    }
}
