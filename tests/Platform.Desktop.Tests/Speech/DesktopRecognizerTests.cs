/*
 * Runs two recognisers that need no microphone inside a DialogueStage: one plays a written
 * transcript, the other takes typed text. A test starts a line with Speaking, moves the host's
 * clock, and reads the progress from the number of coloured characters and the end from
 * speakOverCount. The log shows which listener callbacks were made.
 */
using Tellumo.App.Tests.Dialogue;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Speech;

public sealed class DesktopRecognizerTests : IDisposable
{
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    [Fact]
    public void ATranscriptPlaysRevisionsAndErrorsOnItsClockOneSectionPerRun()
    {
        // The "---" line separates the runs. The first Speaking plays the four events up to 2.0,
        // the second plays the error, and the clock starts again for it, so 0.5 after 2.0 is
        // allowed here.
        var transcript = SpeechTranscript.Parse("""
            # good morning, revised once
            1.0 result good
            1.5 result good mor
            1.8 result good morning
            2.0 completed
            ---
            0.5 error
            """);
        var scripted = new ScriptedVoiceUtils(transcript);
        stage = new DialogueStage(Global.Language.EN, library: scripted);
        var runner = stage.AddModel(new DialogueInfo { text_en = "Good morning!" }, new DialogueInfo { text_en = "Again" });

        runner.Speaking();
        // 1.55 seconds lies between the revision at 1.5 and the one at 1.8, so "good morning" has
        // not been heard yet.
        stage.host.AdvanceBy(1.55f);
        Assert.Equal(8, stage.ColouredCharacters()); // "good mor" and the space
        stage.host.RunUntil(() => stage.speakOverCount == 1, 120, "the transcript's completion to finish the line");

        runner.Speaking();
        // Nothing was heard: the line is read to the child once before it is accepted.
        stage.host.RunUntil(() => stage.speakOverCount == 2, 300, "the error of the second run to finish the line");
        Assert.True(stage.host.HasLog("AudioVisualization::HWVoiceListener::onError()"));
        Assert.True(stage.host.HasLog("SilenceLadder: modelling Again"));
        Assert.Equal(["en-US", "en-US"], scripted.languages);
        scripted.Dispose();
    }

    /// <summary>
    /// The faults are an unknown event word, a time that falls from 2.0 to 1.0 within one section,
    /// and a first word that is not a number.
    /// </summary>
    [Theory]
    [InlineData("1.0 said hello", "line 1")]
    [InlineData("2.0 completed\n1.0 error", "goes back")]
    [InlineData("soon result hi", "not a time")]
    public void ABadTranscriptNamesItsLine(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => SpeechTranscript.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void TypedTextStreamsInAsCumulativeResultsAndEnterCompletes()
    {
        var typed = new TypedVoiceUtils();
        stage = new DialogueStage(Global.Language.CN, library: typed);
        var runner = stage.AddModel(new DialogueInfo { text_cn = "你好" });
        runner.Speaking();
        stage.host.AdvanceBy(1.05f);
        Assert.Contains("输入孩子说的话", GameObject.Find("Typed Recogniser/Hint/Text")!.GetComponent<Text>()!.text);

        // The keys give "你", "你x", "你" and then "你好". Each result carries the whole text so far,
        // so two characters are coloured at the end even though the last key added only one.
        stage.host.input.Type("你");
        stage.host.Step(2);
        stage.host.input.Type("x");
        stage.host.Step();
        stage.host.input.Press(KeyCode.Backspace);
        stage.host.Step();
        stage.host.input.Type("好");
        stage.host.Step(2);
        Assert.Equal(2, stage.ColouredCharacters());

        stage.host.input.Press(KeyCode.Return);
        stage.host.RunUntil(() => stage.speakOverCount == 1, 120, "Enter to finish the line");
        Assert.Null(GameObject.Find("Typed Recogniser"));
        // This partial result shows that the text was reported while typing and not only on Enter.
        Assert.True(stage.host.HasLog("HWVoiceListener::onResult(你)"));
        typed.Dispose();
    }
}
