using System.Data;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class EnglishWordUtilsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly bool spellCheck = Global.bSpellCheck;

    public void Dispose()
    {
        Global.bSpellCheck = spellCheck;
        host.Dispose();
    }

    [Fact]
    public void With_spell_checking_off_every_word_passes_without_a_translation()
    {
        Global.bSpellCheck = false;
        var words = Loaded("word,translation\n\"dog\",狗\n");

        Assert.True(words.isValid("", out var translate));
        Assert.True(words.isValid("qzx", out _));
        Assert.Equal("", translate);
        Assert.True(host.HasLog("EnglishWordUtils:isValid(qzx) = true"));
    }

    [Fact]
    public void While_the_list_is_missing_every_word_passes()
    {
        Global.bSpellCheck = true;
        var words = new GameObject("Words").AddComponent<EnglishWordUtils>();
        host.Step();

        Assert.False(words.isReady);
        Assert.True(words.isValid("qzx", out _));
        Assert.True(host.HasLog("EnglishWordUtils:isValid(qzx  = true)"));
    }

    [Fact]
    public void With_the_list_loaded_a_word_is_looked_up_in_lower_case_and_gives_its_translation()
    {
        Global.bSpellCheck = true;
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

    [Theory]
    [InlineData("word,translation\n\"dog\",狗\n\"DOG\",狗\n")]
    [InlineData("word,translation\n\"dog\"\n")]
    [InlineData("")]
    public void A_list_that_cannot_be_read_leaves_it_not_ready_and_every_word_passes(string file)
    {
        Global.bSpellCheck = true;
        var words = Loaded(file, expectReady: false);

        Assert.False(words.isReady);
        Assert.True(words.isValid("qzx", out _));
        Assert.True(host.HasLog("EnglishWordUtils:LoadCsvFile: "));
    }

    [Fact]
    public void The_reader_runs_surplus_fields_into_the_last_column_keeps_quotes_and_sorts_the_view()
    {
        var path = Path.Combine(host.dataFolder, "quirks.csv");
        File.WriteAllText(path, "a,b\n\"zebra\",x,y,z\n\"ant\",\"1,2\"\n");

        var table = CSVFileHelper.OpenCSV(path);

        Assert.Equal(["a", "b"], table.Columns.Cast<DataColumn>().Select(c => c.ColumnName));
        Assert.Equal("xyz", table.Rows[0][1]);
        Assert.Equal("\"12\"", table.Rows[1][1]);
        Assert.Equal("\"ant\"", table.DefaultView[0][0]);
        Assert.Equal("\"zebra\"", table.Rows[0][0]);
        Assert.NotNull(table.Rows.Find("\"ZEBRA\""));
    }

    [Theory]
    [InlineData("wo]d")]
    [InlineData("wo\\]d")]
    [InlineData("w\\d")]
    [InlineData("[word]")]
    [InlineData(" word asc")]
    public void The_reader_sorts_by_a_first_column_of_any_name(string name)
    {
        var path = Path.Combine(host.dataFolder, "names.csv");
        File.WriteAllText(path, name + ",translation\n\"zebra\",x\n\"ant\",y\n");

        var table = CSVFileHelper.OpenCSV(path);

        Assert.Equal(name, table.Columns[0].ColumnName);
        Assert.Equal("\"ant\"", table.DefaultView[0][0]);
    }

    [Fact]
    public void A_list_without_translations_finds_its_words_with_none()
    {
        Global.bSpellCheck = true;
        var words = Loaded("word\n\"dog\"\n");

        Assert.True(words.isValid("dog", out var translate));
        Assert.Equal("", translate);
        Assert.False(words.isValid("cat", out _));
    }

    [Fact]
    public void The_writer_quotes_what_needs_it()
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
        host.RunUntilRealTime(() => expectReady ? words.isReady : host.HasLog("EnglishWordUtils:LoadCsvFile: "), "the word list");
        return words;
    }
}
