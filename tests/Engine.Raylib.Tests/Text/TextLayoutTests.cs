/*
 * Checks line breaking and line widths in TextLayout.Wrap, along with font choice and font
 * metrics. Wrap fills a caller-supplied list with start and length ranges into the text, so the
 * tests cut the substrings out themselves.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// With 10 units for each character, a width limit reads directly as a character count: 45
    /// holds four.
    /// </summary>
    private static readonly Func<int, float> TenEach = _ => 10f;

    [Theory]
    [InlineData("hello world", 0f, new[] { "hello world" })]
    [InlineData("hello world", 60f, new[] { "hello ", "world" })]
    [InlineData("你好世界", 25f, new[] { "你好", "世界" })]
    [InlineData("读ABC故事", 45f, new[] { "读ABC", "故事" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    public void LinesBreakAtSpacesBetweenIdeographsAndAtLineBreaks(string text, float width, string[] expected)
    {
        var lines = new List<TextLine>();
        // Width 0 turns wrapping off and leaves only line breaks. At 45, "读ABC" takes 40 and a
        // fifth character would need 50, while "abcdefgh" has no break point and is cut after each
        // third letter at 30.
        TextLayout.Wrap(text, width, TenEach, lines);
        Assert.Equal(expected, lines.Select(l => text.Substring(l.start, l.length)));
    }

    [Fact]
    public void AWrappedLineIsMeasuredWithoutItsTrailingSpace()
    {
        var lines = new List<TextLine>();
        TextLayout.Wrap("hello world", 60f, TenEach, lines);
        // "hello " keeps its space in the range but measures 5 * 10 = 50, as does "world".
        Assert.Equal([50f, 50f], lines.Select(l => l.width));
    }

    [Theory]
    [InlineData('A', false)]
    [InlineData('é', false)]
    [InlineData('中', true)]
    [InlineData('，', true)]
    [InlineData('。', true)]
    public void IdeographsAndFullWidthPunctuationDrawInTheCjkFont(char c, bool cjk) => Assert.Equal(cjk, FontChoice.IsCjk(c));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    public void TheBundledFontsHaveVerticalMetrics(string file)
    {
        var metrics = TrueTypeMetrics.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts", file)));
        Assert.InRange(metrics.baselineRatio, 0.6f, 0.95f);
    }

    [Fact]
    public void AFileThatIsNotAFontIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read("not a font at all"u8));
    }
}
