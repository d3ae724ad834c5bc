/*
 * Checks that a package holding an unpaired surrogate escape is turned down as a bad package
 * instead of letting an exception reach the caller. Each case replaces or adds one entry in a
 * TestPackage, writes the zip and expects AssertRefused to find that entry's file name in the
 * logged reason. A second test takes the asynchronous load, where the refusal has to show as a
 * finished operation without a package.
 */
namespace Tellumo.Engine.Tests.Packages;

/// <summary>Package JSON whose escapes spell half a surrogate pair, which no .NET string may be read from.</summary>
public sealed class InvalidTextPackageTests : IDisposable
{
    /// <summary>
    /// The doubled backslash puts the six characters of the escape into the JSON, so the entry
    /// stays valid ASCII and the fault appears only when the string is decoded.
    /// </summary>
    private const string Lone = "\\ud83c";

    private readonly TestPackage package = new();

    public void Dispose() => package.Dispose();

    public static TheoryData<string, string> Cases => new()
    {
        { "templates/Toy.json", $$"""{ "name": "{{Lone}}" }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "tag": "a{{Lone}}b" }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "{{Lone}}": 1 }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "components": [ { "type": "{{Lone}}" } ] }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "components": [ { "type": "MeshFilter", "fields": { "{{Lone}}": 1 } } ] }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "components": [ { "type": "MeshFilter", "fields": { "primitive": "{{Lone}}" } } ] }""" },
        { "templates/Toy.json", $$"""{ "name": "Toy", "components": [ { "type": "MeshRenderer", "fields": { "material": { "asset": "{{Lone}}" } } } ] }""" },
        { "package.json", $$"""{ "formatVersion": 1, "root": "{{Lone}}" }""" },
        { "assets/Wave.clip.json", $$"""{ "length": 1, "events": [ { "time": 0, "method": "{{Lone}}" } ] }""" },
        { "assets/Toy.controller.json", $$"""{ "entry": "{{Lone}}", "states": [ { "name": "{{Lone}}" } ] }""" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LoneSurrogateIsRefusedNotThrown(string entry, string json)
    {
        package.Text(entry, json);
        var file = package.Write();

        package.AssertRefused(file, Path.GetFileName(entry));
    }

    [Fact]
    public void AsyncLoadOfSuchAPackageEndsRefused()
    {
        package.Text("templates/Toy.json", $$"""{ "name": "Toy", "tag": "{{Lone}}" }""");
        var operation = StoryPackage.LoadFromFileAsync(package.Write());

        package.host.RunUntilRealTime(() => operation.isDone, "the refused package", timeoutSeconds: 5);

        // A finished operation with a null package is how the refusal reaches an asynchronous
        // caller; the reason is read from the log.
        Assert.Null(operation.package);
        Assert.Contains(package.host.logs, l => l.Level == LogLevel.Error && l.Message.Contains(" refused: templates/Toy.json"));
    }
}
