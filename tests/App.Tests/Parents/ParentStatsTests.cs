/*
 * Checks the figures kept for parents: what is counted, where it is stored, how it reads as text
 * and what the privacy policy says of it. The static ParentStats writes into the data folder of
 * the headless host, which each test creates anew, so figures do not carry over. Most tests record
 * something and read it back; the last class needs no host, as it only searches the policy texts.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Parents;

/// <summary>The parents' corner's figures in a real data folder.</summary>
public sealed class ParentStatsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FiguresAddUpPerStoryAndSurviveInTheDataFolderOnly()
    {
        ParentStats.RecordPlay("Bike");
        ParentStats.RecordPlay("Bike");
        ParentStats.RecordLine("Bike", LineOutcome.Read, "I ride my bike!");
        ParentStats.RecordLine("Bike", LineOutcome.Read, "My BIKE is red.");
        ParentStats.RecordLine("Bike", LineOutcome.Modelled, "Ding ding");
        ParentStats.RecordLine("Bike", LineOutcome.Skipped, "Bye!");
        ParentStats.RecordLine("Cabin", LineOutcome.Read, "我们到家了");
        ParentStats.RecordLetter("Bike", 'b');
        ParentStats.RecordWord("Bike", " Bell ");

        var all = ParentStats.Read();
        var bike = all["Bike"];
        Assert.Equal((2, 2, 1, 1), (bike.timesPlayed, bike.linesRead, bike.linesModelled, bike.linesSkipped));
        Assert.Equal(["B"], bike.lettersFound);
        Assert.Equal(["bell"], bike.wordsFound);
        // Words come from lines the child read and from words found, in lower case, each once and
        // in order of first appearance. "My BIKE is red." therefore adds only is and red, the
        // modelled and skipped lines add nothing, and the Chinese line counts as read without
        // adding a word.
        Assert.Equal(["i", "ride", "my", "bike", "is", "red", "bell"], bike.wordsLearnt);
        Assert.Equal(1, all["Cabin"].linesRead);
        Assert.Empty(all["Cabin"].wordsLearnt);

        // The pattern would also catch a temporary or backup file beside the real one, so none may
        // be left behind.
        Assert.Equal([ParentStats.FileName], Directory.GetFiles(host.dataFolder, "parents-corner*").Select(Path.GetFileName));
        Assert.StartsWith(host.dataFolder, ParentStats.path, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLettersPathsFiguresStandUnderItsOwnTitle()
    {
        Global.language = Global.Language.EN;
        ParentStats.RecordLetter(ParentStats.SpellingKey, 'c');
        ParentStats.RecordWord(ParentStats.SpellingKey, "CAT");

        Assert.StartsWith("Spell a word\n", ParentsCornerPanel.Describe(ParentStats.Read()), StringComparison.Ordinal);
        Assert.Contains("Words learnt: cat", ParentsCornerPanel.Describe(ParentStats.Read()), StringComparison.Ordinal);
    }

    /// <summary>
    /// The four cases are JSON cut off in the middle, a list where an object belongs, a null entry
    /// for a story, and bytes that are not JSON. Reading must not throw on them, and the next
    /// record must be able to replace the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"Bike\": { \"timesPlayed\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Bike\": null }")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileReadsAsEmptyAndTheNextFigureStartsAfresh(string damaged)
    {
        File.WriteAllText(ParentStats.path, damaged);

        Assert.Empty(ParentStats.Read());
        ParentStats.RecordPlay("Bike");

        Assert.Equal(1, ParentStats.Read()["Bike"].timesPlayed);
    }

    [Fact]
    public void ClearForgetsEverything()
    {
        ParentStats.RecordPlay("Bike");
        ParentStats.Clear();

        Assert.Empty(ParentStats.Read());
        Assert.False(File.Exists(ParentStats.path));
        // A second call finds no file and must pass quietly.
        ParentStats.Clear();
    }
}

/// <summary>The privacy policy says what the parents' corner keeps, in both languages.</summary>
public sealed class ParentStatsPrivacyTests
{
    /// <summary>
    /// The phrases are matched literally in each language, so rewording the policy or renaming the
    /// figures file means changing these lists too.
    /// </summary>
    [Theory]
    [InlineData(LegalTexts.PrivacyChinese, new[] { "家长角", "玩了几次", "跳过", "字母和单词", "英文单词", "从不发送" })]
    [InlineData(LegalTexts.PrivacyEnglish, new[] { "parents' corner", "times played", "skipped", "letters and words found", "English words learnt", "never sent" })]
    public void ThePrivacyTextNamesTheFileAndEveryFigure(string policy, string[] figures)
    {
        Assert.Contains(ParentStats.FileName, policy, StringComparison.Ordinal);
        Assert.All(figures, f => Assert.Contains(f, policy, StringComparison.Ordinal));
    }
}
