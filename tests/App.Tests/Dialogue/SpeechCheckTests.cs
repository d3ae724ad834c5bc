/*
 * Checks how recognised text colours a child's line and when that finishes it. Results go in
 * through FromLibrary on another thread, wait in a queue and are applied when the host steps.
 * Chinese is compared by pinyin initials and English by its count of letters. Colouring the last
 * character does not finish a line: that takes a further step, the end of recognition or a skip,
 * after which speakOverCount rises with a short delay.
 */
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

public sealed class SpeechCheckTests : IDisposable
{
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    private DialogueStage Stage(Global.Language language)
    {
        stage = new DialogueStage(language);
        // AddModel subscribes the counter behind speakOverCount, so it is needed even without
        // lines.
        stage.AddModel();
        return stage;
    }

    /// <summary>Each result arrives from a library thread and is applied on the next frame; the table gives the characters coloured after it.</summary>
    [Theory]
    [InlineData("你好", new[] { "你", "你好", "你好吗" }, new[] { 1, 2, 2 }, true)]
    [InlineData("小狗", new[] { "晓", "秋狗", "小狗" }, new[] { 1, 1, 2 }, false)]
    [InlineData("你好小狗", new[] { "你好", "你好", "你", "你好小" }, new[] { 2, 2, 2, 3 }, false)]
    public void ChineseResultsColourOnlyOnceTheOpeningInitialsMatch(string line, string[] results, int[] coloured, bool completes)
    {
        // Homophones pass, as initials are compared: 晓 gives X and colours one character of 小狗. 秋狗
        // gives QG and changes nothing. A shorter result such as 你 after 你好 takes no colour back.
        // 你好吗 is one character longer than its line, and that surplus completes it.
        var s = Stage(Global.Language.CN);
        s.ShowChildLine(line);

        for (var i = 0; i < results.Length; i++)
        {
            s.FromLibrary(l => l.onResult(results[i]));
            s.host.Step();
            Assert.Equal(coloured[i], s.ColouredCharacters());
        }

        // The step after the last character completes; the presenter hears of it 0.2 s later.
        Assert.Equal(completes, !s.cycler.bInit);
        s.host.AdvanceBy(0.25f);
        Assert.Equal(completes ? 1 : 0, s.speakOverCount);
    }

    [Fact]
    public void AWrongOpeningIsLoggedAndARevisionNeverColoursBack()
    {
        var s = Stage(Global.Language.CN);
        s.ShowChildLine("我们");

        // WA and WM share their first letter, but the whole opening has to match, so not even 我 is
        // coloured.
        s.FromLibrary(l => l.onResult("晚安"));
        s.host.Step();

        Assert.True(s.host.HasLog("orgPy: WM, asrPy: WA"));
        Assert.Equal(0, s.ColouredCharacters());
        Assert.Equal(0, s.presenter.preAsrLen);
    }

    [Fact]
    public void TheEndOfRecognitionAfterAWrongAnswerStillCompletesTheLine()
    {
        var s = Stage(Global.Language.CN);
        s.ShowChildLine("小狗");
        // ShowChildLine gives no recording, so after the error the line finishes instead of being
        // modelled.
        s.FromLibrary(l => l.onResult("秋狗"));
        s.FromLibrary(l => l.onError());
        s.host.Step();

        Assert.Contains("destroy", s.recognizer.calls);
        s.host.RunUntil(() => s.speakOverCount == 1, 60, "the line to finish after the error");
        Assert.False(s.presenter.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(0f, s.text.color.a);
    }

    [Fact]
    public void EnglishColoursOneStepPerRecognisedLetterAndSkipsSpaceAndMark()
    {
        var s = Stage(Global.Language.EN);
        s.ShowChildLine("Good morning!");
        // The recorded call is "start en-US"; the range cuts off the six characters of "start ".
        Assert.Equal("en-US", s.recognizer.calls.Last()[6..]);

        s.FromLibrary(l => l.onResult("good"));
        s.host.Step();
        Assert.Equal(5, s.ColouredCharacters()); // G o o d and the space by the skip rule

        s.FromLibrary(l => l.onResult("good morning"));
        s.host.Step();

        // The result holds 11 letters, 4 of them already counted, so 7 more steps are taken; with
        // the space and the mark, which need no letter, all 13 characters are coloured. No letter
        // is left over, so the line stays open.
        Assert.Equal(13, s.ColouredCharacters());
        Assert.True(s.host.HasLog("DialogueSystem::AudioAsrProcess(goodmorning) - 11 - 4"));
        Assert.True(s.cycler.bInit);
        Assert.Equal(0, s.speakOverCount);
    }

    [Fact]
    public void SurplusCharactersCompleteTheLineBeforeTheRecogniserEnds()
    {
        var s = Stage(Global.Language.EN);
        s.ShowChildLine("Hi!");

        // Seven letters arrive for a line that needs two, so the surplus completes it without
        // waiting for the recogniser.
        s.FromLibrary(l => l.onResult("hi there"));
        s.host.AdvanceBy(0.3f);
        Assert.Equal(1, s.speakOverCount);

        s.FromLibrary(l => l.onResultCompleted());
        s.host.AdvanceBy(0.5f);

        // The late end of recognition closes the recogniser but must not count the line a second
        // time.
        Assert.Equal(1, s.speakOverCount);
        Assert.Equal("destroy", s.recognizer.calls.Last());
    }

    [Fact]
    public void SkipDuringTheFadeInEndsListeningAndColoursOnceTheFadeIsOver()
    {
        var s = Stage(Global.Language.CN);
        s.presenter.ShowTalking("你好，小狗", null);
        s.host.AdvanceBy(0.5f);

        // At 0.5 seconds the text is still fading in. Listening stops at once, but colouring has
        // to wait until the one-second fade has armed the cycler.
        s.presenter.SkipRecording();
        Assert.Equal("destroy", s.recognizer.calls.Last());
        Assert.False(s.presenter.bSkip);
        s.host.AdvanceBy(0.45f);
        Assert.False(s.cycler.bInit);
        Assert.Equal(0, s.speakOverCount);

        s.host.RunUntil(() => s.speakOverCount == 1, 120, "the skipped line to complete");
        Assert.True(s.host.HasLog("VertexColor:UpdateAnimate(完成)"));
        // A RenderAll still scheduled here could run on into the next line.
        Assert.False(s.presenter.IsInvoking(nameof(DialogueSystem.RenderAll)));
    }

    [Fact]
    public void TheSkipIconShowsFiveSecondsIntoAListening()
    {
        var s = Stage(Global.Language.CN);
        s.presenter.ShowTalking("你好", null);
        // The icon changes five seconds in: the microphone is still shown at 4.9 seconds and the
        // skip icon at 5.1.
        s.host.AdvanceBy(4.9f);
        Assert.Same(s.presenter.micSprite, s.presenter.icoImg!.sprite);

        s.host.AdvanceBy(0.2f);

        Assert.True(s.presenter.bSkip);
        Assert.Same(s.presenter.skipSprite, s.presenter.icoImg.sprite);
    }

    [Fact]
    public void ResultsFromAnotherThreadAreAppliedInOrderOnTheNextFrame()
    {
        var s = Stage(Global.Language.EN);
        s.ShowChildLine("abcdef");

        // Queued while the main thread is between frames: nothing changes until the next frame runs.
        s.FromLibrary(l =>
        {
            l.onResult("a");
            l.onResult("abc");
            l.onResult("ab");
        });
        Assert.Equal(0, s.ColouredCharacters());

        s.host.Step();

        // The longest result, abc, sets the count, and the shorter ab after it does not lower it.
        Assert.Equal(3, s.ColouredCharacters());
        Assert.Equal(3, s.presenter.preAsrLen);
        // The colouring alone could not tell whether ab was dropped; the log shows that all three
        // were handled, in the order sent.
        var applied = s.host.logs.Select(e => e.Message).Where(m => m.StartsWith("HWVoiceListener::onResult(", StringComparison.Ordinal));
        Assert.Equal(["HWVoiceListener::onResult(a)", "HWVoiceListener::onResult(abc)", "HWVoiceListener::onResult(ab)"], applied);
    }
}
