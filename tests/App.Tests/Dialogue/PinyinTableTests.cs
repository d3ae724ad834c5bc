/*
 * Checks the syllable table behind HZ2PY, in which row n pairs a syllable with the first GB2312
 * code that has it. Known rows and the shape of the table are tested directly. The boundaries
 * between rows are then compared with an independent dictionary, read from disk and reduced to the
 * table's spelling; without that file the test is skipped.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Tests;

/// <summary>The syllable table against pinyin data that has nothing to do with GB2312 order.</summary>
public partial class PinyinTableTests
{
    // Character readings derived from Unihan and other dictionaries, shipped by the Debian package
    // golang-github-mozillazg-go-pinyin-dev.
    private const string DictionaryPath = "/usr/share/gocode/src/github.com/mozillazg/go-pinyin/pinyin_dict.go";

    /// <summary>
    /// The codes are decimal forms of lead byte times 256 plus trail byte: row 0 is 0xB0A1, or 176
    /// * 256 + 161 = 45217.
    /// </summary>
    [Theory]
    [InlineData(0, "a", 45217)]
    [InlineData(1, "ai", 45219)]
    [InlineData(2, "an", 45232)]
    [InlineData(3, "ang", 45241)]
    [InlineData(4, "ao", 45244)]
    [InlineData(5, "ba", 45253)]
    [InlineData(197, "mo", 50174)]
    [InlineData(345, "ya", 53689)]
    [InlineData(395, "zuo", 55282)]
    public void TableHasTheKnownRows(int row, string syllable, int code)
    {
        Assert.Equal(syllable, HZ2PY.pinStrs[row]);
        Assert.Equal(code, HZ2PY.pinValues[row]);
    }

    /// <summary>
    /// A row covers the codes from its own up to the next row's, so the codes must rise strictly;
    /// an equal or falling pair would leave a syllable without characters.
    /// </summary>
    [Fact]
    public void TableHas396StrictlyIncreasingFirstLevelCodes()
    {
        Assert.Equal(396, HZ2PY.arrayLength);
        Assert.Equal(396, HZ2PY.pinStrs.Length);
        Assert.Equal(396, HZ2PY.pinStrs.Distinct().Count());
        Assert.Equal(Gb2312.FirstLevelStart, HZ2PY.pinValues[0]);
        Assert.All(HZ2PY.pinValues.Zip(HZ2PY.pinValues.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.All(HZ2PY.pinValues, code => Assert.InRange(code, Gb2312.FirstLevelStart, Gb2312.FirstLevelEnd));
    }

    [SkippableFact]
    public void EachRowStartsAtTheFirstCharacterWithItsSyllable()
    {
        Skip.IfNot(File.Exists(DictionaryPath),
            $"no independent pinyin data: install the Debian package golang-github-mozillazg-go-pinyin-dev ({DictionaryPath})");
        var readings = LoadReadings(DictionaryPath);

        // Faults are gathered rather than asserted one by one, so a single run names all the wrong
        // rows.
        var faults = new List<string>();
        for (int row = 0; row < HZ2PY.arrayLength; row++)
        {
            string syllable = HZ2PY.pinStrs[row];
            string first = Gb2312.Char(HZ2PY.pinValues[row]);
            if (!ReadingsOf(readings, first).Contains(syllable))
            {
                faults.Add($"row {row} {syllable}: {first} reads {string.Join("/", ReadingsOf(readings, first))}");
            }
            // The character before the boundary must still read as the previous syllable. This
            // catches a row that starts too late, as the check above catches one that starts too
            // early. Row 1, ai, starts at 0xB0A3, so 0xB0A2 has to read a. Row 0 has nothing
            // before it.
            if (row > 0)
            {
                string before = Gb2312.Char(Gb2312.Previous(HZ2PY.pinValues[row]));
                string previousSyllable = HZ2PY.pinStrs[row - 1];
                if (!ReadingsOf(readings, before).Contains(previousSyllable))
                {
                    faults.Add($"row {row} {syllable}: {before} before it reads {string.Join("/", ReadingsOf(readings, before))}, not {previousSyllable}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A character missing from the dictionary gives an empty set and so shows up as a fault
    /// instead of throwing.
    /// </summary>
    private static IReadOnlySet<string> ReadingsOf(Dictionary<int, HashSet<string>> readings, string character) =>
        readings.TryGetValue(character[0], out var found) ? found : [];

    /// <summary>Lines of the form <c>0x554A: "a,ā,á",</c>, reduced to the table's toneless spelling (ü as v, üe as ue).</summary>
    private static Dictionary<int, HashSet<string>> LoadReadings(string path)
    {
        var readings = new Dictionary<int, HashSet<string>>();
        foreach (string line in File.ReadLines(path))
        {
            var match = EntryPattern().Match(line);
            if (match.Success)
            {
                int codePoint = int.Parse(match.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                readings[codePoint] = match.Groups[2].Value.Split(',').Select(Toneless).ToHashSet();
            }
        }
        // If the file's format changed, the pattern would match little and nearly all rows would
        // look wrong; this stops first with the real cause.
        Assert.True(readings.Count > 20000, $"{path} holds only {readings.Count} readings");
        return readings;
    }

    /// <summary>
    /// Decomposition splits letters from their marks. The u with diaeresis becomes v before marks
    /// are dropped, or it would end as a plain u: nǚ gives nv, while lüè gives lve and then lue by
    /// the last replacement.
    /// </summary>
    private static string Toneless(string pinyin)
    {
        var plain = new StringBuilder();
        foreach (char c in pinyin.Normalize(NormalizationForm.FormD).Replace("u\u0308", "v"))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
            {
                plain.Append(c);
            }
        }
        return plain.ToString().Replace("ve", "ue");
    }

    /// <summary>
    /// Group 1 is the code point in hex and group 2 the comma-separated readings; lines of another
    /// form are passed over.
    /// </summary>
    [GeneratedRegex("""^\s*0x([0-9A-Fa-f]+):\s*"([^"]+)",""")]
    private static partial Regex EntryPattern();
}
