/*
 * Each test takes a fresh sample story, damages one thing in it and expects StoryChecker.Check to
 * return a report naming the damaged item. The first three tests damage files in the story folder;
 * the last builds a package from it and damages that, as Check takes either path.
 */
using System.Buffers.Binary;
using System.Text;
using Tellumo.Formats.Packages;
using Tellumo.Testing.Stories;

namespace Tellumo.Formats.Tests.Packages;

/// <summary>Stories an author's tool or a hostile author damaged: `check` reports each with its reason and never dies.</summary>
public sealed class DamagedStoryCheckTests : IDisposable
{
    private readonly StoryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void HalfASurrogatePairInATemplateIsReported()
    {
        var template = folder.Read("templates/Sample.json");
        folder.Write("templates/Sample.json", "{ \"tag\": \"\\ud83c\"," + template.TrimStart()[1..]);

        var report = StoryChecker.Check(folder.story);

        Assert.Contains("templates/Sample.json: a text or key holds half of a surrogate pair", Assert.Single(report.errors));
    }

    [Fact]
    public void APictureWhoseHeaderClaimsABombIsReportedBeforeDecoding()
    {
        var png = File.ReadAllBytes(Path.Combine(folder.story, "assets", "Wood.png"));
        // A PNG has an 8-byte signature, then the header chunk's length and type, so width is at
        // offset 16 and height at 20, both big-endian. The pixel data stays as it was; only the
        // claimed size grows.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 8192);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 8192);
        File.WriteAllBytes(Path.Combine(folder.story, "assets", "Wood.png"), png);

        var report = StoryChecker.Check(folder.story);

        Assert.Contains(report.errors, e => e.Contains("asset 'Wood.png' is 8192×8192 pixels, more than 4096 a side"));
    }

    [Fact]
    public void ASoundCutShortIsReported()
    {
        var wav = Path.Combine(folder.story, "assets", "Hello.wav");
        // Keeps only the first 60 bytes, so the sizes written in the header promise more sound
        // than the file holds.
        File.WriteAllBytes(wav, File.ReadAllBytes(wav)[..60]);

        var report = StoryChecker.Check(folder.story);

        Assert.Contains(report.errors, e => e.Contains("WAV 'Hello.wav'") && e.Contains("the file is cut short"));
    }

    [Fact]
    public void APackageWithADamagedEntryIsReported()
    {
        var package = Path.Combine(folder.root, "Sample");
        PackageBuilder.WriteFile(StorySource.Read(folder.story), package);
        var bytes = File.ReadAllBytes(package);
        var name = Encoding.ASCII.GetBytes("templates/Sample.json");
        // Stopping 46 bytes before the end keeps the name slice at i + 46 inside the array. A
        // local header has its CRC at 14 and its name at 30, a central directory record at 16 and
        // 46.
        for (var i = 0; i < bytes.Length - 46; i++)
        {
            // The recorded CRC-32 of the entry, in its local header and its central directory record.
            var crcAt = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i)) switch
            {
                0x04034b50 when bytes.AsSpan(i + 30).StartsWith(name) => i + 14,
                0x02014b50 when bytes.AsSpan(i + 46).StartsWith(name) => i + 16,
                _ => -1,
            };
            if (crcAt > 0)
            {
                // The same bit is flipped in both records, so they still agree with each other and
                // only the entry's data contradicts them.
                bytes[crcAt] ^= 0x01;
            }
        }

        File.WriteAllBytes(package, bytes);

        var report = StoryChecker.Check(package);

        Assert.Contains("entry 'templates/Sample.json' is damaged: its CRC-32 is", Assert.Single(report.errors));
    }
}
