/*
 * Checks the word list behind the spelling check and the CSV helper that reads and writes tables.
 * Loaded writes a list into the host's data folder, adds the component and waits for loading to
 * end; isValid is then asked about words. A word passes when checking is off or the list is not
 * ready, so it takes a loaded list to reject one. The remaining tests call CSVFileHelper directly.
 */
using System.Data;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class EnglishWordUtilsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Global.bSpellCheck is static and outlives the test, so its value is saved before the test
    /// body runs and put back in Dispose.
    /// </summary>
    private readonly bool spellCheck = Global.bSpellCheck;

    public void Dispose()
    {
        Global.bSpellCheck = spellCheck;
        host.Dispose();
    }

    [Fact]
    public void WithSpellCheckingOffEveryWordPassesWithoutATranslation()
    {
        Global.bSpellCheck = false;
        var words = Loaded("word,translation\n\"dog\",狗\n");

        Assert.True(words.isValid("", out var translate));
        Assert.True(words.isValid("qzx", out _));
        Assert.Equal("", translate);
        Assert.True(host.HasLog("EnglishWordUtils:isValid(qzx) = true"));
    }

    [Fact]
    public void WhileTheListIsMissingEveryWordPasses()
    {
        Global.bSpellCheck = true;
        var words = new GameObject("Words").AddComponent<EnglishWordUtils>();
        host.Step();

        Assert.False(words.isReady);
        Assert.True(words.isValid("qzx", out _));
        // This log text differs from the one written with checking off, so it shows which branch
        // let the word pass.
        Assert.True(host.HasLog("EnglishWordUtils:isValid(qzx  = true)"));
    }

    [Fact]
    public void WithTheListLoadedAWordIsLookedUpInLowerCaseAndGivesItsTranslation()
    {
        Global.bSpellCheck = true;
        // The list mixes CRLF, CR and LF endings and must still give three rows. Quotes stay part
        // of a stored cell, so the quoted translation comes back with them.
        var words = Loaded("word,translation\r\n\"dog\",狗\r\n\"cat\",\"猫\"\r\"ice\",冰\n");

        Assert.True(words.isValid("Dog", out var dog));
        Assert.Equal("狗", dog);
        Assert.True(words.isValid("CAT", out var cat));
        Assert.Equal("\"猫\"", cat);
        Assert.True(words.isValid("ice", out _));
        Assert.False(words.isValid("qzx", out _));
        Assert.True(host.HasLog("EnglishWordUtils:isValid(qzx  = false)"));
        Assert.True(host.HasLog("EnglishWordUtils: Word Rows = 3, Columns = 2"));
        Assert.True(host.HasLog("EnglishWordUtils:isValid(pemmican)"));
    }

    /// <summary>
    /// The lists fail for different reasons: dog and DOG collide because the key ignores case, a
    /// row has fewer fields than the header, and the last file is empty.
    /// </summary>
    [Theory]
    [InlineData("word,translation\n\"dog\",狗\n\"DOG\",狗\n")]
    [InlineData("word,translation\n\"dog\"\n")]
    [InlineData("")]
    public void AListThatCannotBeReadLeavesItNotReadyAndEveryWordPasses(string file)
    {
        Global.bSpellCheck = true;
        var words = Loaded(file, expectReady: false);

        Assert.False(words.isReady);
        Assert.True(words.isValid("qzx", out _));
        Assert.True(host.HasLog("EnglishWordUtils:LoadCsvFile: "));
    }

    [Fact]
    public void TheReaderRunsSurplusFieldsIntoTheLastColumnKeepsQuotesAndSortsTheView()
    {
        var path = Path.Combine(host.dataFolder, "quirks.csv");
        File.WriteAllText(path, "a,b\n\"zebra\",x,y,z\n\"ant\",\"1,2\"\n");

        var table = CSVFileHelper.OpenCSV(path);

        Assert.Equal(["a", "b"], table.Columns.Cast<DataColumn>().Select(c => c.ColumnName));
        // The row has four fields for two columns, so x, y and z are joined in the last one. In
        // the next row the comma inside the quotes splits as well, which turns 1,2 into 12.
        Assert.Equal("xyz", table.Rows[0][1]);
        Assert.Equal("\"12\"", table.Rows[1][1]);
        Assert.Equal("\"ant\"", table.DefaultView[0][0]);
        Assert.Equal("\"zebra\"", table.Rows[0][0]);
        Assert.NotNull(table.Rows.Find("\"ZEBRA\""));
    }

    /// <summary>
    /// Brackets, backslashes and a trailing asc can carry meaning in a DataView sort expression, so
    /// these names check that the column is still found under its literal name.
    /// </summary>
    [Theory]
    [InlineData("wo]d")]
    [InlineData("wo\\]d")]
    [InlineData("w\\d")]
    [InlineData("[word]")]
    [InlineData(" word asc")]
    public void TheReaderSortsByAFirstColumnOfAnyName(string name)
    {
        var path = Path.Combine(host.dataFolder, "names.csv");
        File.WriteAllText(path, name + ",translation\n\"zebra\",x\n\"ant\",y\n");

        var table = CSVFileHelper.OpenCSV(path);

        Assert.Equal(name, table.Columns[0].ColumnName);
        Assert.Equal("\"ant\"", table.DefaultView[0][0]);
    }

    [Fact]
    public void AListWithoutTranslationsFindsItsWordsWithNone()
    {
        Global.bSpellCheck = true;
        var words = Loaded("word\n\"dog\"\n");

        Assert.True(words.isValid("dog", out var translate));
        Assert.Equal("", translate);
        Assert.False(words.isValid("cat", out _));
    }

    [Fact]
    public void TheWriterQuotesWhatNeedsIt()
    {
        var table = new DataTable();
        table.Columns.Add("word");
        table.Columns.Add("translation");
        table.Rows.Add("dog", "狗,犬");
        table.Rows.Add("say \"hi\"", "plain");
        var path = Path.Combine(host.dataFolder, "sub", "out.csv");

        CSVFileHelper.SaveCSV(table, path);

        Assert.Equal(["word,translation", "dog,\"狗,犬\"", "\"say \"\"hi\"\"\",plain"], File.ReadAllLines(path));
    }

    private EnglishWordUtils Loaded(string file, bool expectReady = true)
    {
        File.WriteAllText(Path.Combine(host.dataFolder, EnglishWordUtils.FileName), file);
        var words = new GameObject("Words").AddComponent<EnglishWordUtils>();
        host.Step();
        // Loading finishes in real time, not on the simulated clock. isReady is already false
        // beforehand, so a list expected to fail is awaited by its log line instead.
        host.RunUntilRealTime(() => expectReady ? words.isReady : host.HasLog("EnglishWordUtils:LoadCsvFile: "), "the word list");
        return words;
    }
}
