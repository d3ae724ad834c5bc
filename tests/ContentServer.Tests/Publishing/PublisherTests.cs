/*
 * Publishes small generated packages into a temporary folder and checks the result from the
 * device's side, by reading the catalogue back with ContentCatalogue and comparing checksums with
 * CRC32. One test serves the published folder over HTTP and downloads what the catalogue names;
 * others pass bad descriptions, base URLs, word lists or a missing package and expect a refusal.
 * The constructor writes the package files that Description lists, plus an extra one, and Dispose
 * deletes everything.
 */
using Tellumo.ContentServer.Publishing;
using Tellumo.ContentServer.Serving;
using Velmora;

namespace Tellumo.ContentServer.Tests.Publishing;

public sealed class PublisherTests : IDisposable
{
    private const string BaseUrl = "https://cdn.example.org/stories/";

    /// <summary>
    /// The names and sizes cover separate cases: a space that must be escaped in the URL, and a
    /// last entry that leaves out its third argument to get the default of 1.
    /// </summary>
    private static readonly PublishDescription Description = new("Tellumo", 3.5f,
    [
        new PackageDescription("Frog", 2, 1),
        new PackageDescription("Sea Lion", 1, 0),
        new PackageDescription("Tiny", 1),
    ]);

    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-publish-").FullName;

    public PublisherTests()
    {
        Directory.CreateDirectory(Packages);
        // Fixed seeds give the same bytes on each run. Tiny has 100 bytes, few enough for the
        // checksum to come out as CRC32.TooShort, and Unlisted is absent from Description to show
        // that stray files are not published.
        File.WriteAllBytes(Path.Combine(Packages, "Frog"), Bytes(70_000, seed: 1));
        File.WriteAllBytes(Path.Combine(Packages, "Sea Lion"), Bytes(4096, seed: 2));
        File.WriteAllBytes(Path.Combine(Packages, "Tiny"), Bytes(100, seed: 3));
        File.WriteAllBytes(Path.Combine(Packages, "Unlisted"), Bytes(10, seed: 4));
    }

    private string Packages => Path.Combine(folder, "packages");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheCatalogueListsEachPackageWithItsChecksumAndUrl()
    {
        var outDir = Path.Combine(folder, "out");

        Publisher.Publish(Description, Packages, outDir, BaseUrl);

        var catalogue = new ContentCatalogue();
        Assert.Equal(3.5f, catalogue.LoadXML(Path.Combine(outDir, "android", "Tellumo.xml"), out var entries));
        // URLs are the base plus the escaped name, so Sea Lion becomes Sea%20Lion while its name
        // keeps the space. Checksums are computed from the source packages, not from the copies in
        // outDir.
        Assert.Equal(
            [
                ("Frog", 2f, 1f, CRC32.CalcCRC32(Path.Combine(Packages, "Frog")), BaseUrl + "Frog"),
                ("Sea Lion", 1f, 0f, CRC32.CalcCRC32(Path.Combine(Packages, "Sea Lion")), BaseUrl + "Sea%20Lion"),
                ("Tiny", 1f, 1f, CRC32.TooShort, BaseUrl + "Tiny"),
            ],
            entries!.Select(c => (c.name, c.version, c.prize, c.crc32, c.url)));
        Assert.All(entries!, c => Assert.False(c.downloaded));
        Assert.Equal(File.ReadAllBytes(Publisher.DefaultWordsFile), File.ReadAllBytes(Path.Combine(outDir, "EnWords.csv")));
        // Comparing the full listing proves that nothing extra was written, Unlisted included.
        // Ordinal order puts capitals before small letters, which is why the android path comes
        // last.
        Assert.Equal(
            ["EnWords.csv", "Frog", "Sea Lion", "Tiny", Path.Combine("android", "Tellumo.xml")],
            Directory.GetFiles(outDir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(outDir, f)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheSameInputsGiveTheSameBytes()
    {
        var first = Path.Combine(folder, "first");
        var second = Path.Combine(folder, "second");

        Publisher.Publish(Description, Packages, first, BaseUrl);
        Publisher.Publish(Description, Packages, second, BaseUrl);
        // Publishing again into the same folder shows that existing output is replaced without
        // leaving a trace in the bytes.
        Publisher.Publish(Description, Packages, second, BaseUrl);

        Assert.Equal(Snapshot(first), Snapshot(second));
    }

    [Fact]
    public void ABaseUrlWithoutTrailingSlashGetsOne()
    {
        // The given base has no slash at its end, so plain joining would produce 8080Frog as the
        // port.
        var entries = Publisher.Publish(Description, Packages, Path.Combine(folder, "out"), "http://127.0.0.1:8080");

        Assert.Equal("http://127.0.0.1:8080/Frog", entries[0].url);
    }

    [Fact]
    public async Task APublishedFolderServesWhatItsCatalogueNames()
    {
        var outDir = Directory.CreateDirectory(Path.Combine(folder, "served")).FullName;
        // The server starts on an empty folder because its address, which the catalogue's URLs
        // need, is known only once it listens. Files published afterwards must be served without a
        // restart.
        await using var host = await ContentServerHost.StartAsync(outDir, requestLog: _ => { });
        Publisher.Publish(Description, Packages, outDir, host.BaseUrl.AbsoluteUri);
        using var client = new HttpClient();
        var device = Path.Combine(folder, "device");
        Directory.CreateDirectory(device);

        // Adding /android to the base mirrors how the client joins its paths; with a base that
        // ends in a slash, the request has a doubled one.
        File.WriteAllBytes(Path.Combine(device, "Tellumo_bk.xml"), await client.GetByteArrayAsync(host.BaseUrl.AbsoluteUri + "/android/Tellumo.xml"));
        new ContentCatalogue().LoadXML(Path.Combine(device, "Tellumo_bk.xml"), out var entries);
        foreach (var entry in entries!)
        {
            var path = Path.Combine(device, entry.name);
            File.WriteAllBytes(path, await client.GetByteArrayAsync(entry.url));
            // The checksum of the downloaded copy must match the one listed. For Tiny both sides
            // are TooShort, so its content is not really compared here.
            Assert.Equal(entry.crc32, CRC32.CalcCRC32(path));
        }
    }

    /// <summary>
    /// Each row has one fault: a path in the name, names that differ only in case, a clash with the
    /// word list's file, a leading dot, a version that is not a number, a slash in the catalogue
    /// name, an infinite version, a finite but huge one, a negative one, a scheme other than HTTP
    /// and a base URL with a query.
    /// </summary>
    public static TheoryData<PublishDescription, string> RefusedDescriptions => new()
    {
        { new PublishDescription("Tellumo", 1, [new PackageDescription("../Frog", 1)]), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", 1), new PackageDescription("FROG", 2)]), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("EnWords.csv", 1)]), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription(".Frog", 1)]), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", float.NaN)]), BaseUrl },
        { new PublishDescription("a/b", 1, [new PackageDescription("Frog", 1)]), BaseUrl },
        { new PublishDescription("Tellumo", float.PositiveInfinity, []), BaseUrl },
        { new PublishDescription("Tellumo", 3e38f, []), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", -1)]), BaseUrl },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", 1)]), "file:///srv/stories/" },
        { new PublishDescription("Tellumo", 1, [new PackageDescription("Frog", 1)]), "https://cdn.example.org/?x=1" },
    };

    [Theory]
    [MemberData(nameof(RefusedDescriptions))]
    public void BadDescriptionsAreRefusedBeforeAnythingIsWritten(PublishDescription description, string baseUrl)
    {
        var outDir = Path.Combine(folder, "out");

        Assert.Throws<InvalidDataException>(() => Publisher.Publish(description, Packages, outDir, baseUrl));
        // The missing folder proves that validation comes before any output, so a refused publish
        // cannot leave half a catalogue behind.
        Assert.False(Directory.Exists(outDir));
    }

    /// <summary>
    /// The description itself is valid here, so the failure is FileNotFoundException and not the
    /// InvalidDataException used for bad input.
    /// </summary>
    [Fact]
    public void AMissingPackageFileIsRefused()
    {
        var description = new PublishDescription("Tellumo", 1, [new PackageDescription("Owl", 1)]);

        Assert.Throws<FileNotFoundException>(() => Publisher.Publish(description, Packages, Path.Combine(folder, "out"), BaseUrl));
    }

    /// <summary>
    /// In row order: the same word in two cases, a blank line at the end, a word without quotes, a
    /// missing translation column and an empty file.
    /// </summary>
    [Theory]
    [InlineData("word,translation\n\"cat\",猫\n\"Cat\",猫\n")]
    [InlineData("word,translation\n\"cat\",猫\n\n")]
    [InlineData("word,translation\ncat,猫\n")]
    [InlineData("word\n\"cat\"\n")]
    [InlineData("")]
    public void WordListsTheDeviceWouldRejectAreRefused(string text)
    {
        var words = Path.Combine(folder, "words.csv");
        File.WriteAllText(words, text);

        Assert.Throws<InvalidDataException>(() => Publisher.Publish(Description, Packages, Path.Combine(folder, "out"), BaseUrl, words));
    }

    [Fact]
    public void TheShippedWordListHoldsTheLetterCardWords()
    {
        // Skips the header line, then takes the text before the first comma and strips its quotes,
        // so "cat",猫 gives cat.
        var words = File.ReadLines(Publisher.DefaultWordsFile).Skip(1).Select(line => line.Split(',')[0].Trim('"')).ToHashSet();

        Assert.Superset(
            new HashSet<string> { "ant", "bear", "car", "dog", "elephant", "frog", "giraffe", "hat", "ice", "jet", "key", "lion", "monkey", "net", "owl",
            "pig", "quilt", "rocket", "sheep", "train", "umbrella", "van", "whale", "box", "yellow", "zipper", "horse", "shark",
            "dolphin", "fish", "octopus", "sealion", "starfish", "cat", "sun", "star", "plane", "bike", "door" },
            words);
        Assert.True(words.Count >= 300);
    }

    [Fact]
    public void DescriptionFilesAreReadWithTheirDefaultsAndChecked()
    {
        var good = Path.Combine(folder, "good.json");
        // The third value of the package is left out and must come back as 1. The two other files
        // show that an unknown field and a missing version are errors, not things to ignore or
        // fill in.
        File.WriteAllText(good, """{ "catalogue": "Tellumo", "version": 2, "packages": [ { "name": "Frog", "version": 1.5 } ] }""");
        var unknownField = Path.Combine(folder, "unknown.json");
        File.WriteAllText(unknownField, """{ "catalogue": "Tellumo", "version": 2, "packages": [], "author": "x" }""");
        var missingVersion = Path.Combine(folder, "missing.json");
        File.WriteAllText(missingVersion, """{ "catalogue": "Tellumo", "packages": [] }""");

        var description = PublishDescription.Load(good);

        Assert.Equal(("Tellumo", 2f), (description.Catalogue, description.Version));
        Assert.Equal(new PackageDescription("Frog", 1.5f, 1), Assert.Single(description.Packages));
        Assert.Throws<InvalidDataException>(() => PublishDescription.Load(unknownField));
        Assert.Throws<InvalidDataException>(() => PublishDescription.Load(missingVersion));
    }

    private static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Maps relative paths to content, so two roots can be compared whole. Hex strings are equal
    /// when their bytes are, whereas arrays compare by reference under plain Equals.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), f => Convert.ToHexString(File.ReadAllBytes(f)));
}
