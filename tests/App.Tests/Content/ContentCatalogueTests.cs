/*
 * Checks how ContentCatalogue reads, merges and saves its XML catalogues, using real files in a
 * DataFolder. A test writes a device file, a server file or both, calls the catalogue, and
 * compares the entries in memory with the file read back. The entry list is static while the
 * catalogue object is new for each test, so tests fill the list by a merge, a load or an
 * assignment before relying on it. Log lines are captured to tell a refusal or a failed save from
 * a silent skip.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Velmora.Tests;

public sealed class ContentCatalogueTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly CapturedLog log = new();
    private readonly ContentCatalogue catalogue = new();

    public void Dispose()
    {
        // The log is global, so a sink left registered would go on collecting lines from later
        // tests.
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void FirstRunCopiesTheServerCatalogueWithItsDownloadedValues()
    {
        // No device file exists, so the server's entries are taken whole. Shark is marked as
        // downloaded there and keeps that flag, though nothing was fetched.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            DataFolder.Entry("Frog", 0, 1, "http://server/Frog", crc: 42),
            DataFolder.Entry("Shark", 1, 2.5f, "https://server/Shark", prize: 0));

        catalogue.MegreContent();

        Assert.Equal(3, catalogue.version);
        // LoadXML returns the catalogue version and hands out the entries, so this reads back what
        // the merge wrote to disk.
        Assert.Equal(3, catalogue.LoadXML(folder.DeviceCatalogue, out var device));
        Assert.Equal(ContentCatalogue.contents, device);
        Assert.Equal(
            [("Frog", false, 1f, 42ul, 1f, "http://server/Frog"), ("Shark", true, 2.5f, 0ul, 0f, "https://server/Shark")],
            device!.Select(c => (c.name, c.downloaded, c.version, c.crc32, c.prize, c.url)));
        Assert.True(Global.bServerValid);
    }

    [Fact]
    public void EqualVersionsChangeNothingAndDoNotRewriteTheDeviceFile()
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2", DataFolder.Entry("Frog", 1, 1));
        // The server offers a newer Frog and an extra Shark, but both catalogues are at version 2.
        // The catalogue version alone decides whether entries are compared at all.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "2", DataFolder.Entry("Frog", 0, 5), DataFolder.Entry("Shark", 0, 1));
        var before = File.ReadAllBytes(folder.DeviceCatalogue);

        catalogue.MegreContent();

        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.Equal(2, catalogue.version);
        var frog = Assert.Single(ContentCatalogue.contents!);
        Assert.True(frog.downloaded);
        Assert.Equal(1, frog.version);
    }

    /// <summary>
    /// The device holds Frog at package version 1. A server package at 1 keeps the downloaded flag;
    /// one at 2 clears it, so the new package counts as not yet fetched.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void HigherServerVersionTakesServerFactsAndKeepsTheDownloadOnlyWhenThePackageDidNotChange(float serverPackageVersion, bool stillDownloaded)
    {
        // Retired is missing from the server file and must survive the merge with its old address
        // and flag.
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2",
            DataFolder.Entry("Frog", 1, 1, "http://old/Frog", crc: 1, prize: 1),
            DataFolder.Entry("Retired", 1, 1, "http://old/Retired"));
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "3",
            DataFolder.Entry("Frog", 0, serverPackageVersion, "http://new/Frog", crc: 77, prize: 0),
            DataFolder.Entry("Shark", 1, 1, "http://new/Shark"));

        catalogue.MegreContent();

        Assert.Equal(3, catalogue.version);
        Assert.Equal(3, catalogue.LoadXML(folder.DeviceCatalogue, out var saved));
        // Device entries keep their places and new server entries follow them. Shark brings the
        // server's own flag, so it counts as downloaded at once.
        Assert.Equal(
            [
                ("Frog", stillDownloaded, serverPackageVersion, 77ul, 0f, "http://new/Frog"),
                ("Retired", true, 1f, 0ul, 1f, "http://old/Retired"),
                ("Shark", true, 1f, 0ul, 1f, "http://new/Shark"),
            ],
            saved!.Select(c => (c.name, c.downloaded, c.version, c.crc32, c.prize, c.url)));
        Assert.Equal(saved, ContentCatalogue.contents);
    }

    [Fact]
    public void LetterCaseMergeKeepsTheDeviceSpellingAndSavingUnderTheServerSpellingChangesNothing()
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "1", DataFolder.Entry("SuperStar", 0, 1, "http://old/SuperStar"));
        // Both spellings match the one device entry, since merging ignores letter case. The first
        // sets version 1 and its address, then the second overwrites them with 9 and its own.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "2",
            DataFolder.Entry("superstar", 0, 1, "http://new/superstar"),
            DataFolder.Entry("SUPERSTAR", 0, 9, "http://newer/SUPERSTAR"));

        catalogue.MegreContent();

        // Both server entries land on the first device entry of that name, in server order.
        var merged = Assert.Single(ContentCatalogue.contents!);
        Assert.Equal(("SuperStar", 9f, "http://newer/SUPERSTAR"), (merged.name, merged.version, merged.url));

        var before = File.ReadAllBytes(folder.DeviceCatalogue);
        // Unlike the merge, saving a download state compares names exactly, so this call finds no
        // entry and leaves both file and memory alone.
        catalogue.SaveDownloadedState("superstar", 1);
        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.False(ContentCatalogue.contents![0].downloaded);

        catalogue.SaveDownloadedState("SuperStar", 1);
        catalogue.LoadXML(folder.DeviceCatalogue, out var saved);
        Assert.True(saved![0].downloaded);
        Assert.True(ContentCatalogue.contents![0].downloaded);
    }

    [Fact]
    public void ServerEntriesWithTheSameNameMergeIntoTheFirstAppendedOne()
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "1", DataFolder.Entry("Frog", 1, 1));
        // Owl is new and is appended as downloaded at version 1. OWL then matches that entry, and
        // its version 2 differs from 1, so the flag is cleared while the first spelling stays.
        // Frog, absent from the server, is untouched.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "2",
            DataFolder.Entry("Owl", 1, 1, "http://a/Owl"),
            DataFolder.Entry("OWL", 0, 2, "http://b/OWL"));

        catalogue.MegreContent();

        Assert.Equal(
            [("Frog", true, 1f, "http://server/pkg"), ("Owl", false, 2f, "http://b/OWL")],
            ContentCatalogue.contents!.Select(c => (c.name, c.downloaded, c.version, c.url)));
    }

    [Fact]
    public void DownloadedStateIsSavedOnTheExactNameOnlyAndLeavesEverythingElseAlone()
    {
        // The names differ only in letter case, so updating the wrong one would show at once.
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "4",
            DataFolder.Entry("Frog", 0, 1, "http://server/Frog", crc: 5, prize: 2),
            DataFolder.Entry("frog", 0, 3, "http://server/frog", crc: 6));
        // Fills the shared list directly from the file, because saving a state has to update the
        // list as well as the file.
        catalogue.LoadXML(folder.DeviceCatalogue, out ContentCatalogue.contents);
        var before = XDocument.Load(folder.DeviceCatalogue);
        var completed = 0;
        catalogue.onCompletedCallback = () => completed++;

        catalogue.SaveDownloadedState("frog", 1);

        var after = XDocument.Load(folder.DeviceCatalogue);
        // The expected document is the old one with a single attribute changed, so the comparison
        // also catches a lost Crc, Prize or address.
        before.Root!.Elements().ElementAt(1).SetAttributeValue("Downloaded", "1");
        Assert.True(XNode.DeepEquals(before, after), after.ToString());
        Assert.Equal([false, true], ContentCatalogue.contents!.Select(c => c.downloaded));
        // Frog is still not downloaded, so the completion callback must wait; it runs once the
        // second save sets the last flag.
        Assert.Equal(0, completed);
        Assert.True(log.Contains("frog saved!"));

        catalogue.SaveDownloadedState("Frog", 1);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// A missing or empty Prize reads as 1, but an explicit 0 stays 0. A missing, empty or blank
    /// Crc reads as 0, and the last row uses the largest value a ulong can hold.
    /// </summary>
    [Theory]
    [InlineData("Name=\"Frog\" Downloaded=\"0\" Version=\"1\" Url=\"http://s/Frog\"", 1f, 0ul)]
    [InlineData("Name=\"Frog\" Downloaded=\"0\" Crc=\"   \" Version=\"1\" Prize=\"\" Url=\"http://s/Frog\"", 1f, 0ul)]
    [InlineData("Name=\"Frog\" Downloaded=\"0\" Crc=\"\" Version=\"1\" Prize=\"0\" Url=\"http://s/Frog\"", 0f, 0ul)]
    [InlineData("Name=\"Frog\" Downloaded=\"0\" Crc=\"18446744073709551615\" Version=\"1\" Prize=\"1.5\" Url=\"http://s/Frog\"", 1.5f, ulong.MaxValue)]
    public void OptionalPrizeAndCrcReadTheirDefaults(string attributes, float prize, ulong crc)
    {
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "1", attributes);

        Assert.Equal(1, catalogue.LoadXML(folder.ServerCatalogue, out var entries));

        var entry = Assert.Single(entries!);
        // The file holds no progress, so a freshly read entry starts at 0.
        Assert.Equal((prize, crc, false, 0f), (entry.prize, entry.crc32, entry.downloaded, entry.progress));
    }

    /// <summary>
    /// The null row leaves the file missing; the others break the XML, the root, the version or a
    /// field of an entry. One malformed field rejects the whole file, whereas a refused name or
    /// address drops only its own entry.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<Contents><Content Name=\"a\" ")]
    [InlineData("<Catalogue Version=\"1\"></Catalogue>")]
    [InlineData("<Contents></Contents>")]
    [InlineData("<Contents Version=\"\"></Contents>")]
    [InlineData("<Contents Version=\"one\"></Contents>")]
    [InlineData("<Contents Version=\"1\"><Content Name=\"a\" Downloaded=\"yes\" Version=\"1\" Url=\"http://s/a\" /></Contents>")]
    [InlineData("<Contents Version=\"1\"><Content Name=\"a\" Version=\"1\" Url=\"http://s/a\" /></Contents>")]
    [InlineData("<Contents Version=\"1\"><Content Name=\"a\" Downloaded=\"1\" Version=\"1.x\" Url=\"http://s/a\" /></Contents>")]
    [InlineData("<Contents Version=\"1\"><Content Name=\"a\" Downloaded=\"1\" Version=\"1\" Crc=\"-3\" Url=\"http://s/a\" /></Contents>")]
    [InlineData("<Contents Version=\"1\"></Contents><Contents Version=\"2\"></Contents>")]
    public void UnusableFilesReadAsMinusOneAndNoList(string? text)
    {
        if (text != null)
        {
            File.WriteAllText(folder.ServerCatalogue, text);
        }

        // Minus one is the failure result, and it comes with a null list rather than an empty one.
        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out var entries));
        Assert.Null(entries);
    }

    [Fact]
    public void ReaderAcceptsAByteOrderMarkAnyEntryNameAndCommentsAndKeepsDuplicates()
    {
        // Child elements count as entries whatever they are called, so Package is read like
        // Content. The two Frogs both stay, because joining equal names is the merge's work and
        // not the reader's.
        File.WriteAllText(folder.ServerCatalogue, """
            <?xml version="1.0" encoding="utf-8"?>
            <Contents Version="7">
              <!-- published by hand -->
              <Package Name="Frog" Downloaded="1" Version="1" Url="http://s/Frog" />
              <Content Name="Frog" Downloaded="0" Version="2" Url="http://s/Frog2" />
            </Contents>
            """, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(7, catalogue.LoadXML(folder.ServerCatalogue, out var entries));
        Assert.Equal([("Frog", 1f), ("Frog", 2f)], entries!.Select(c => (c.name, c.version)));
    }

    /// <summary>
    /// One row points an entity at a file, the other nests entities so that ten times ten
    /// characters come out. Both must fail as unusable files, with no entry made from the expanded
    /// text.
    /// </summary>
    [Theory]
    [InlineData("""<!DOCTYPE Contents [<!ENTITY secret SYSTEM "file:///etc/hostname">]><Contents Version="1"><Content Name="&secret;" Downloaded="0" Version="1" Url="http://s/a" /></Contents>""")]
    [InlineData("""<!DOCTYPE Contents [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;">]><Contents Version="1"><Content Name="&b;" Downloaded="0" Version="1" Url="http://s/a" /></Contents>""")]
    public void DocumentTypeDeclarationsAreRefused(string text)
    {
        File.WriteAllText(folder.ServerCatalogue, text);

        Assert.Equal(-1, catalogue.LoadXML(folder.ServerCatalogue, out var entries));
        Assert.Null(entries);
        Assert.True(log.Contains("is not a usable catalogue"));
    }

    /// <summary>
    /// The rows cover empty names, path separators, parent folders, a drive prefix, a control
    /// character, a wildcard and a trailing dot. The last ones are plain file names, among them
    /// those of the catalogue files themselves, which are refused in another letter case too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../Tellumo")]
    [InlineData("a..b")]
    [InlineData("stories/Frog")]
    [InlineData("stories\\Frog")]
    [InlineData("/etc/passwd")]
    [InlineData("C:Frog")]
    [InlineData("Frog&#x9;")]
    [InlineData("Frog?")]
    [InlineData("Frog.")]
    [InlineData("Tellumo.xml")]
    [InlineData("tellumo_BK.xml")]
    [InlineData("Tellumo.xml.tmp")]
    [InlineData("prefs.json")]
    [InlineData("Tellumo.log")]
    [InlineData("EnWords.csv")]
    public void HostileNamesAreRefusedWithALogLine(string name)
    {
        // A valid Frog follows the refused entry, to show that only the bad one is dropped and the
        // merge goes on.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "1", DataFolder.Entry(name, 0, 1), DataFolder.Entry("Frog", 0, 1));

        catalogue.MegreContent();

        Assert.Equal(["Frog"], ContentCatalogue.contents!.Select(c => c.name));
        Assert.True(log.Contains("[LoadXML] Name refused"));
        // Only the two catalogue files may be left, so a stray file named after the entry or a
        // leftover temporary file fails the test. Sorting removes the dependence on the listing
        // order of the file system.
        Assert.Equal(["Tellumo.xml", "Tellumo_bk.xml"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://server/Frog")]
    [InlineData("javascript:alert(1)")]
    [InlineData("Frog")]
    [InlineData("")]
    public void PackageUrlsOtherThanHttpAreRefused(string url)
    {
        // The accepted entry has its scheme in capitals, so the check on the address must ignore
        // letter case.
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "1", DataFolder.Entry("Bad", 0, 1, url), DataFolder.Entry("Frog", 0, 1, "HTTPS://server/Frog"));

        catalogue.LoadXML(folder.ServerCatalogue, out var entries);

        Assert.Equal(["Frog"], entries!.Select(c => c.name));
        Assert.True(log.Contains("[LoadXML] Url refused: Bad"));
    }

    [Fact]
    public void UnreadableServerCatalogueKeepsTheDeviceCatalogueAndClearsServerValid()
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "2", DataFolder.Entry("Frog", 1, 1));
        // This page is well-formed XML, so it is turned down for its root element and not by the
        // parser.
        File.WriteAllText(folder.ServerCatalogue, "<html>404 Not Found</html>");

        catalogue.MegreContent();

        Assert.False(Global.bServerValid);
        Assert.Equal(2, catalogue.LoadXML(folder.DeviceCatalogue, out var saved));
        // The entries in memory must come from the device file, so the application can go on with
        // what it already has.
        Assert.Equal(saved, ContentCatalogue.contents);
        Assert.True(Assert.Single(saved!).downloaded);
    }

    [Fact]
    public void WithNeitherFileUsableNothingIsWritten()
    {
        // The merge still reaches its save step, which has no list to write; that has to end in a
        // log line and not in an empty device file.
        catalogue.MegreContent();

        Assert.Null(ContentCatalogue.contents);
        Assert.False(Global.bServerValid);
        Assert.False(File.Exists(folder.DeviceCatalogue));
        Assert.True(log.Contains($"{folder.DeviceCatalogue} save failed!"));
    }

    [Fact]
    public void SavedFileIsIndentedWithShortestNumbersInWriterOrder()
    {
        // Picked to show the number format: 1.5 keeps its fraction and 2 is written without one.
        // The ampersand in the second name has to be escaped.
        ContentCatalogue.contents =
        [
            new Content { name = "Frog", version = 1.5f, url = "http://s/Frog", downloaded = true, crc32 = 4294967295, prize = 0 },
            new Content { name = "Owl & Cat", version = 2, url = "http://s/Owl%20%26%20Cat", prize = 1 },
        ];
        // The version belongs to the catalogue object while the entries are static, and SaveXML
        // combines the two, so both must be set.
        catalogue.version = 10;

        catalogue.SaveXML(folder.DeviceCatalogue);

        // Fixes the attribute order, the two-space indent and the newline after the closing tag;
        // the blank last line of the literal stands for that newline.
        Assert.Equal("""
            <?xml version="1.0" encoding="utf-8"?>
            <Contents Version="10">
              <Content Name="Frog" Downloaded="1" Crc="4294967295" Version="1.5" Prize="0" Url="http://s/Frog" />
              <Content Name="Owl &amp; Cat" Downloaded="0" Crc="0" Version="2" Prize="1" Url="http://s/Owl%20%26%20Cat" />
            </Contents>

            """, File.ReadAllText(folder.DeviceCatalogue));
    }

    [Fact]
    public void SavedValuesReadBackUnchanged()
    {
        // The address ends in a tab, which an XML reader turns into a space unless it was written
        // as a character reference. 0.1 and 1e-7 have no exact binary form, so they return equal
        // only if enough digits are written.
        ContentCatalogue.contents =
        [
            new Content { name = "Frog & Owl", version = 0.1f, url = "http://s/x?a=1&b=\"<2>\"\t", crc32 = 123, prize = 2.25f },
            new Content { name = "小猫", version = 1e-7f, url = "https://s/%E5%B0%8F", downloaded = true, crc32 = 9, prize = -1 },
        ];
        catalogue.version = 12.5f;

        catalogue.SaveXML(folder.DeviceCatalogue);

        Assert.Equal(12.5f, catalogue.LoadXML(folder.DeviceCatalogue, out var entries));
        Assert.Equal(ContentCatalogue.contents, entries);
    }

    [Fact]
    public void AValueXmlCannotHoldFailsTheSaveAndKeepsTheOldFile()
    {
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "1", DataFolder.Entry("Frog", 1, 1));
        var before = File.ReadAllBytes(folder.DeviceCatalogue);
        // XML 1.0 does not allow the character U+0001, not even as a reference, so writing this
        // entry has to fail.
        ContentCatalogue.contents = [new Content { name = "Frog", version = 1, url = "http://s/\u0001" }];

        catalogue.SaveXML(folder.DeviceCatalogue);

        // The failure must come before the old file is replaced, so its bytes stay as they were.
        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        Assert.True(log.Contains("save failed!"));
    }

    [SkippableFact]
    public void FailedSaveLeavesTheOldDeviceFileWhole()
    {
        // Writes to /dev/full fail as if the disk had no room left. The device exists on Linux, so
        // elsewhere the test is skipped and not counted as passed.
        Skip.IfNot(RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && File.Exists("/dev/full"), "needs /dev/full to simulate a full disk");
        DataFolder.WriteCatalogue(folder.DeviceCatalogue, "1", DataFolder.Entry("Frog", 1, 1));
        DataFolder.WriteCatalogue(folder.ServerCatalogue, "2", DataFolder.Entry("Frog", 0, 2), DataFolder.Entry("Shark", 0, 1));
        var before = File.ReadAllBytes(folder.DeviceCatalogue);
        // A save writes to this temporary path before it replaces the real file. Linking it to
        // /dev/full makes that write fail while the old catalogue is still in place.
        File.CreateSymbolicLink(folder.DeviceCatalogue + ".tmp", "/dev/full");

        catalogue.MegreContent();

        Assert.Equal(before, File.ReadAllBytes(folder.DeviceCatalogue));
        // The failed save must also clear its temporary file away, which here is the link itself.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        Assert.Contains(log.Entries, e => e.Level == Tellumo.Engine.LogLevel.Error && e.Message.Contains("save failed!", StringComparison.Ordinal));
    }
}
