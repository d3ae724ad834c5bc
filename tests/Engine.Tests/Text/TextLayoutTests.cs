/*
 * Checks where TextLayout breaks lines and how it aligns them. Lay runs the layout with the
 * TenEach metrics, where a character is 10 wide, so a width of 60 holds six characters and
 * expected lines can be counted by hand.
 */
namespace Tellumo.Engine.Tests;

public class TextLayoutTests
{
    private static readonly TenEach Metrics = new();

    /// <summary>
    /// In the question case six characters would fit, but "？" may not start a line and takes "吗"
    /// down with it. In "按 DANCE！" the word fits exactly without its mark, so the whole word moves.
    /// </summary>
    [Theory]
    [InlineData("hello world", 0f, new[] { "hello world" })]
    [InlineData("hello world", 60f, new[] { "hello ", "world" })]
    [InlineData("你好世界", 25f, new[] { "你好", "世界" })]
    [InlineData("读ABC故事", 45f, new[] { "读ABC", "故事" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    [InlineData("我也可以来吗？", 60f, new[] { "我也可以来", "吗？" })]
    [InlineData("按 DANCE！", 70f, new[] { "按 ", "DANCE！" })]
    [InlineData("他说：「你好」", 40f, new[] { "他说：", "「你好」" })]
    public void LinesBreakAtSpacesBetweenIdeographsAndAtLineBreaks(string text, float width, string[] expected)
    {
        var glyphs = Lay(text, width, HorizontalAlignment.Left);
        var lines = glyphs.Where(g => g.character != '\n').GroupBy(g => g.line).Select(l => string.Concat(l.Select(g => g.character)));
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void AWrappedLineIsAlignedWithoutItsTrailingSpace()
    {
        var glyphs = Lay("hello world", 60f, HorizontalAlignment.Right);
        var rightEdges = glyphs.Where(g => g.isVisible).GroupBy(g => g.line).Select(l => l.Max(g => g.cell.xMax));
        // "hello" is 50 wide and its space is not counted, so the "o" ends at 60, not at 50.
        Assert.Equal([60f, 60f], rightEdges);
    }

    private static List<PlacedGlyph> Lay(string text, float width, HorizontalAlignment alignment)
    {
        var glyphs = new List<PlacedGlyph>();
        // A width of 0 turns wrapping off, leaving line breaks as the way to a new line.
        var style = new TextStyle("", 10f, 1f, alignment, VerticalAlignment.Top, wrap: width > 0f);
        TextLayout.Lay(text, style, new Rect(0f, 0f, width, 100f), Metrics, glyphs);
        return glyphs;
    }

    private sealed class TenEach : IFontMetrics
    {
        public float Advance(string font, char character, float fontSize) => character == '\n' ? 0f : 10f;

        public float LineHeight(string font, float fontSize) => 10f;

        public bool HasGlyph(string font, char character) => true;
    }
}
