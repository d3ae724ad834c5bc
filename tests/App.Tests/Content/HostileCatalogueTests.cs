/*
 * Gives ContentCatalogue hand-written files instead of downloads: a device catalogue and a server
 * copy side by side in one data folder. Tests write the files first and then call LoadXML for a
 * single file or MegreContent, which reads both itself. A refused file yields -1 and a null list,
 * and a refused merge leaves the device file byte for byte as it was with Global.bServerValid
 * false. Results also land in the static ContentCatalogue.contents, which is why each test begins
 * with a new DataFolder.
 */
using Tellumo.Engine;

namespace Velmora.Tests;

/// <summary>Catalogues a hostile server or a broken disk produces: they are refused or set aside, never kept for good.</summary>
public sealed class HostileCatalogueTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly CapturedLog log = new();
    /// <summary>
    /// Initialisers run in the order written, so the engine inside the folder exists before the log
    /// and the catalogue are created.
    /// </summary>
    private readonly ContentCatalogue catalogue = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// 1e39 is beyond the range of a float, which ends near 3.4e38, but 3e38 fits and must be
    /// refused too, so a check for infinity alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    [InlineData("1e39")]
    [InlineData("3e38")]
    [InlineData("-2")]
    public void AnAbsurdCatalogueVersionIsRefusedAndTheDeviceCopyStays(string version)
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2", DataFolder.Entry("Frog", 1, 1));
        // Holds a newer Frog and an extra Shark, so a merge that wrongly went ahead would show in
        // the device file.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, version, DataFolder.Entry("Frog", 0, 2), DataFolder.Entry("Shark", 0, 1));
        var before = File.ReadAllBytes(folder.DeviceCatalogue);

        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out var refused));
        Assert.Null(refused);
        catalogue.MegreContent();

        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.False(Global.bServerValid);
        // The merge falls back to the device catalogue, whose version is 2.
        Assert.Equal(2, catalogue.version);
    }

    [Fact]
    public void ACatalogueWithADamagedXmlDeclarationIsRefusedAndTheDeviceCopyStays()
    {
        // Bytes in the declared version make the runtime's reader fail while it switches encoding.
        var damaged = new byte[] { 0x3C, 0x3F, 0x78, 0x6D, 0x6C, 0x20, 0x76, 0x65, 0x72, 0x73, 0x69, 0x6F, 0x6E, 0x3D, 0x22, 0x31, 0x2E, 0x30 }
            .Concat(Enumerable.Repeat((byte)0xAE, 4)).Append((byte)0xAA).Concat(Enumerable.Repeat((byte)0xAE, 24))
            .Concat("\" encoding=\"utf-8\"?>\n<ents"u8.ToArray())
            .ToArray();
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2", DataFolder.Entry("Frog", 1, 1));
        File.WriteAllBytes(folder.ServerCatalogue, damaged);
        var before = File.ReadAllBytes(folder.DeviceCatalogue);

        // The reader's failure has to come back as -1, not as an exception, or the merge below
        // would never be reached.
        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out _));
        catalogue.MegreContent();

        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.Equal(2, catalogue.version);
    }

    [Theory]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("NaN")]
    [InlineData("-1")]
    public void AnAbsurdPackageVersionOrPrizeRefusesTheCatalogue(string value)
    {
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            $"Name=\"Frog\" Downloaded=\"0\" Version=\"{value}\" Url=\"http://s/Frog\"");
        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out _));

        // -1 is tried only as a version; the prize half covers the infinite, overflowing and NaN
        // values.
        if (value != "-1")
        {
            // The version is a valid 1 here, which leaves the prize as the reason for refusal.
            DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
                $"Name=\"Frog\" Downloaded=\"0\" Version=\"1\" Prize=\"{value}\" Url=\"http://s/Frog\"");
            Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out _));
        }
    }

    [Fact]
    public void ACatalogueWithTooManyEntriesIsRefused()
    {
        var entries = Enumerable.Range(0, CatalogueXml.MaxEntries + 1).Select(i => DataFolder.Entry($"S{i}", 0, 1)).ToArray();
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3", entries);

        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out var infos));
        Assert.Null(infos);

        // Dropping the last entry gives exactly MaxEntries, which is accepted: the limit is
        // inclusive.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3", entries[..^1]);
        Assert.Equal(3, catalogue.LoadXML(folder.ServerCatalogue, out infos));
        Assert.Equal(CatalogueXml.MaxEntries, infos!.Count);
    }

    [Fact]
    public void AMergeThatWouldGrowTheDeviceCatalogueBeyondTheLimitKeepsTheDeviceCopy()
    {
        // Each file is within the limit by itself but the union is not. With an even limit of 10,
        // half is 5: the device has 6 entries, the server 6 with Old0 in common, and together they
        // make 6 + 5 = 11.
        var half = CatalogueXml.MaxEntries / 2;
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2",
            [.. Enumerable.Range(0, half + 1).Select(i => DataFolder.Entry($"Old{i}", 1, 1))]);
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            [DataFolder.Entry("Old0", 0, 1), .. Enumerable.Range(0, half).Select(i => DataFolder.Entry($"New{i}", 0, 1))]);
        var before = File.ReadAllBytes(folder.DeviceCatalogue);

        catalogue.MegreContent();

        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.Equal(2, catalogue.version);
        // The list in memory is the device's own, not a partly merged one.
        Assert.Equal(half + 1, ContentCatalogue.contents!.Count);
        Assert.False(Global.bServerValid);
    }

    [Theory]
    [InlineData("<Contents Version=\"2\"><Content Name=\"Frog\" ")]
    [InlineData("")]
    [InlineData("<Contents Version=\"Infinity\"></Contents>")]
    public void ADamagedDeviceCatalogueIsSetAsideAndTheServerCatalogueTakesItsPlace(string damaged)
    {
        File.WriteAllText(folder.DeviceCatalogue, damaged);
        var good = Package(4096, 1);
        var changed = Package(4096, 2);
        File.WriteAllBytes(folder.File("Frog"), good);
        File.WriteAllBytes(folder.File("Shark"), changed);
        File.WriteAllBytes(folder.File("Tiny"), Package(100, 3));
        // One entry per outcome: Frog's checksum fits its file, Shark carries Frog's checksum and
        // so fails, Tiny has a wrong one but at 100 bytes is too short to check, and Owl has no
        // file.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            DataFolder.Entry("Frog", 0, 1, crc: CRC32.CalcCRC32(folder.File("Frog"))),
            DataFolder.Entry("Shark", 0, 1, crc: CRC32.CalcCRC32(folder.File("Frog"))),
            DataFolder.Entry("Tiny", 0, 1, crc: 12345),
            DataFolder.Entry("Owl", 0, 1));

        catalogue.MegreContent();

        Assert.Equal(damaged, File.ReadAllText(folder.DeviceCatalogue + ".damaged"));
        Assert.Equal(3, catalogue.LoadXML(folder.DeviceCatalogue, out var saved));
        // The flags are worked out from the packages on disk, since the server's entries all say
        // Downloaded="0".
        Assert.Equal(
            [("Frog", true), ("Shark", false), ("Tiny", true), ("Owl", false)],
            saved!.Select(c => (c.name, c.downloaded)));
        Assert.Equal(saved, ContentCatalogue.contents);
        Assert.True(Global.bServerValid);
    }

    [Fact]
    public void ADamagedDeviceCatalogueStaysInPlaceWhileTheServerCatalogueIsUnusable()
    {
        File.WriteAllText(folder.DeviceCatalogue, "<Contents");

        // No server catalogue exists here, so nothing could replace the damaged file and it must
        // not be moved away.
        catalogue.MegreContent();

        Assert.Equal("<Contents", File.ReadAllText(folder.DeviceCatalogue));
        Assert.False(File.Exists(folder.DeviceCatalogue + ".damaged"));
        Assert.Null(ContentCatalogue.contents);
        Assert.False(Global.bServerValid);
    }

    [Fact]
    public void CatalogueTextIsLoggedOnOneLine()
    {
        // The character references turn into real line breaks once the XML is parsed, so logging
        // the value as it stands would split the entry in two.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            "Name=\"Frog\" Downloaded=\"0\" Version=\"1\" Url=\"http://s/Frog&#xA;2024-01-01 [Error] forged\"",
            "Name=\"Shark\" Downloaded=\"0\" Version=\"1\" Url=\"ftp://s/&#xD;&#xA;forged\"");
        catalogue.LoadXML(folder.ServerCatalogue, out _);
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3", "Name=\"Frog\" Downloaded=\"0\" Version=\"1&#xA;forged\" Url=\"http://s/Frog\"");
        catalogue.LoadXML(folder.ServerCatalogue, out _);

        // Makes sure the catalogue text was logged at all; without it the check on line breaks
        // could pass on an empty log.
        Assert.True(log.Contains("forged"));
        Assert.All(log.Entries, entry => Assert.DoesNotMatch("[\r\n]", entry.Message));
    }

    private static byte[] Package(int size, int seed)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
