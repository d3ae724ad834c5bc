/*
 * Pins down how JsonRecord.FromJson turns JSON text into a plain object: names are matched
 * exactly, unknown keys are skipped and absent keys leave the initial values alone. Text that does
 * not fit gives a FormatException. The nested Story and Picture types are the targets, and their
 * initial values are part of what the tests check.
 */
namespace Tellumo.Engine.Tests.Serialization;

public sealed class JsonRecordTests
{
    /// <summary>
    /// JSON carries the number, so the order matters: Normal is 0, Free 1 and Demo 2.
    /// </summary>
    public enum Mode
    {
        Normal,
        Free,
        Demo,
    }

    [Fact]
    public void FillsFieldsAndSettablePropertiesByName()
    {
        var story = JsonRecord.FromJson<Story>("""
            {
              "title": "小熊", "prize": 3, "rating": 4.5, "weight": 0.25, "bytes": 5000000000,
              "free": true, "mode": 2, "Label": "from property",
              "cover": { "path": "UI/Bear", "width": 512 },
              "pages": [ { "path": "a", "width": 1 }, { "path": "b" } ],
              "tags": [ "animals", "night" ],
              "unknown": { "ignored": [1, 2, 3] }
            }
            """);

        Assert.Equal("小熊", story.title);
        Assert.Equal(3, story.prize);
        Assert.Equal(4.5f, story.rating);
        Assert.Equal(0.25, story.weight);
        // Five billion does not fit an int, so the value must be read as a long throughout.
        Assert.Equal(5_000_000_000L, story.bytes);
        Assert.True(story.free);
        Assert.Equal(Mode.Demo, story.mode);
        Assert.Equal("from property", story.Label);
        Assert.Equal(("UI/Bear", 512), (story.cover.path, story.cover.width));
        Assert.Equal(["a", "b"], story.pages.Select(p => p.path));
        // The second page has no width and keeps the field's 0.
        Assert.Equal([1, 0], story.pages.Select(p => p.width));
        Assert.Equal(["animals", "night"], story.tags);
    }

    [Fact]
    public void AbsentKeysKeepTheValuesTheRecordStartsWith()
    {
        var story = JsonRecord.FromJson<Story>("""{ "title": "only" }""");

        Assert.Equal("only", story.title);
        // The record starts at 1, not at the type's default, so this shows that absent keys do not
        // zero a field.
        Assert.Equal(1, story.prize);
        Assert.Equal(Mode.Normal, story.mode);
        Assert.Equal("default", story.Label);
        Assert.Empty(story.tags);
        Assert.Equal("", story.cover.path);
    }

    [Fact]
    public void NamesAreMatchedExactly()
    {
        var story = JsonRecord.FromJson<Story>("""{ "Title": "wrong case" }""");

        Assert.Equal("", story.title);
    }

    /// <summary>
    /// Covers no text, cut-off text, a value of the wrong type, and an array as the root. The
    /// literal null is valid JSON but must also fail, so callers do not get a null record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"title\": ")]
    [InlineData("{ \"prize\": \"three\" }")]
    [InlineData("[ 1, 2 ]")]
    [InlineData("null")]
    public void TextThatDoesNotFitIsAFormatError(string json)
    {
        var error = Assert.Throws<FormatException>(() => JsonRecord.FromJson<Story>(json));
        // The message names the target type, which tells the reader of a log which record failed.
        Assert.Contains(nameof(Story), error.Message);
    }

    public sealed class Story
    {
        public string title = "";
        public int prize = 1;
        public float rating;
        public double weight;
        public long bytes;
        public bool free;
        public Mode mode;
        public Picture cover = new();
        public Picture[] pages = [];
        public List<string> tags = [];

        public string Label { get; set; } = "default";
    }

    public sealed class Picture
    {
        public string path = "";
        public int width;
    }
}
