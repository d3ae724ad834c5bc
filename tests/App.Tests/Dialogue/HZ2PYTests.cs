/*
 * Checks the two conversions of HZ2PY: Unicode2PY, which turns ordinary text into upper-case
 * pinyin initials, and GB2PY, which turns GB2312 bytes held in characters into lower-case
 * syllables. Gb2312 supplies characters and byte strings by code, so the edges of the first level
 * can be named exactly. One test runs both conversions over the whole first level and compares
 * them.
 */
namespace Velmora.Tests;

public class HZ2PYTests
{
    [Theory]
    [InlineData("你好", "NH")]
    [InlineData("小狗", "XG")]
    [InlineData("兔子", "TZ")]
    [InlineData("我们", "WM")]
    [InlineData("晚安", "WA")]
    [InlineData("学习", "XX")]
    [InlineData("寻找雪人", "XZXR")]
    [InlineData("a你", "aN")]
    [InlineData("Hi, Tom 2 你好!", "Hi, Tom 2 NH!")]
    [InlineData("", "")]
    public void Unicode2PYGivesInitialsAndPassesAsciiThrough(string text, string expected)
    {
        Assert.Equal(expected, HZ2PY.Unicode2PY(text));
    }

    /// <summary>
    /// A character without an initial still yields a mark for each UTF-16 unit, so the result keeps
    /// the length of the input; the emoji is a surrogate pair and gives two.
    /// </summary>
    [Theory]
    [InlineData("鑫", "?")] // second level
    [InlineData("，。", "??")] // full-width punctuation
    [InlineData("😀", "??")] // outside code page 936: one '?' per UTF-16 unit
    [InlineData("㆒", "?")] // best fit would turn it into 一
    [InlineData("é你", "?N")]
    public void Unicode2PYGivesQuestionMarksForCharactersWithoutInitial(string text, string expected)
    {
        Assert.Equal(expected, HZ2PY.Unicode2PY(text));
    }

    /// <summary>
    /// The euro sign is a single byte in code page 936. Taking two bytes for it would swallow half
    /// of the next character, and "€你好" would no longer end in NH.
    /// </summary>
    [Theory]
    [InlineData("€你好", "?NH")]
    [InlineData("你€好", "N?H")]
    [InlineData("a€", "a?")]
    [InlineData("\uF8F5b", "?b")]
    public void Unicode2PYKeepsStepAfterSingleByteNonAsciiCharacters(string text, string expected)
    {
        Assert.Equal(expected, HZ2PY.Unicode2PY(text));
    }

    [Theory]
    [InlineData(0xB0A1, "A")]
    [InlineData(0xD7F9, "Z")]
    [InlineData(0xD7FA, "?")]
    [InlineData(0xA4A2, "?")] // a symbol before the first level
    [InlineData(0xD8A1, "?")] // first second-level character
    public void Unicode2PYAtTheEdgesOfTheFirstLevel(int code, string expected)
    {
        Assert.Equal(expected, HZ2PY.Unicode2PY(Gb2312.Char(code)));
    }

    [Fact]
    public void Unicode2PYOfEveryFirstLevelCharacterIsTheInitialOfItsSyllable()
    {
        var codes = Gb2312.FirstLevelCodes().ToArray();
        // 39 full rows of 94 codes and 89 in the last make 3755 characters, converted in one call;
        // the length check below lets index i address the code, the character and its initial
        // alike.
        string text = string.Concat(codes.Select(Gb2312.Char));

        string initials = HZ2PY.Unicode2PY(text);

        Assert.Equal(codes.Length, initials.Length);
        for (int i = 0; i < codes.Length; i++)
        {
            // This shows that the two conversions agree, not that the syllable itself is right;
            // PinyinTableTests checks the table.
            string syllable = HZ2PY.GB2PY(Gb2312.Bytes(codes[i]));
            Assert.True(char.ToUpperInvariant(syllable[0]) == initials[i],
                $"{text[i]} (0x{codes[i]:X4}) has initial {initials[i]} but syllable {syllable}");
        }
    }

    [Fact]
    public void Unicode2PYHandlesTextLongerThanTheStackBuffer()
    {
        // 3000 characters, or 5000 bytes in code page 936, since each 我们a takes five.
        string text = string.Concat(Enumerable.Repeat("我们a", 1000));

        Assert.Equal(string.Concat(Enumerable.Repeat("WMa", 1000)), HZ2PY.Unicode2PY(text));
    }

    [Theory]
    [InlineData(0xB0A1, "a")] // 啊
    [InlineData(0xB0A3, "ai")]
    [InlineData(0xB0C5, "ba")]
    [InlineData(0xC3FE, "mo")]
    [InlineData(0xD1B9, "ya")]
    [InlineData(0xD7F2, "zuo")]
    [InlineData(0xD7F9, "zuo")] // 座, the last first-level character
    [InlineData(0xD7FA, "")]
    [InlineData(0xD8A1, "")]
    [InlineData(0xA3AC, "")] // full-width comma, before the first level
    public void GB2PYGivesTheSyllableOfFirstLevelCodesOnly(int code, string expected)
    {
        Assert.Equal(expected, HZ2PY.GB2PY(Gb2312.Bytes(code)));
    }

    /// <summary>
    /// Values up to 0xFF become one character and larger ones two, so the first row feeds h, i, C4
    /// E3, BA C3 and !. ASCII passes through, and a lead byte at the end of the text is dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 'h', 'i', 0xC4E3, 0xBAC3, '!' }, "hinihao!")]
    [InlineData(new[] { 0xD1A7, 0xCFB0 }, "xuexi")]
    [InlineData(new[] { 'a', 0xC4 }, "a")] // lead byte without its second byte
    public void GB2PYOnMixedText(int[] codes, string expected)
    {
        Assert.Equal(expected, HZ2PY.GB2PY(Gb2312.Bytes(codes)));
    }

    [Fact]
    public void GB2PYUsesOnlyTheLowByteOfEachCharacter()
    {
        // The low bytes are C4 E3 and BA C3, the codes of 你好; the high bytes 12, 34, 56 and 78
        // must not matter.
        Assert.Equal("nihao", HZ2PY.GB2PY("\u12C4\u34E3\u56BA\u78C3"));
    }
}
