/*
 * Follows a child's line through the help that SilenceLadder gives: a spoken hint, then the
 * recording played as a model, then a pulsing skip control. Tests show a line on the presenter,
 * advance the clock to just before or after a step's time, and inspect the ladder, the colouring
 * and the audio source. Results sent through FromLibrary stand for a child who speaks. How each
 * line ended is collected in outcomes from the presenter's onLineFinished event.
 */
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

/// <summary>The help a quiet child gets on a line, on the headless host's manual clock.</summary>
public sealed class SilenceLadderTests : IDisposable
{
    private readonly List<LineOutcome> outcomes = [];
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    private DialogueStage Stage(Global.Language language)
    {
        stage = new DialogueStage(language);
        // The model has no lines, but AddModel also subscribes the counter behind speakOverCount,
        // which would otherwise stay at zero.
        stage.AddModel();
        stage.presenter.onLineFinished += (_, outcome) => outcomes.Add(outcome);
        return stage;
    }

    /// <summary>Two seconds of a quiet tone: long enough to see the colouring follow the voice.</summary>
    private static AudioClip Recording()
    {
        // 2 * 22050 samples at 22050 Hz make two seconds. The samples are zero, as the tests look
        // at the clip's name and playing time and not its sound.
        var clip = AudioClip.Create("line", 2 * 22050, 1, 22050);
        clip.SetData(new float[2 * 22050], 0);
        return clip;
    }

    [Fact]
    public void SilenceBringsTheHintThenTheModelledLineThenThePulsingSkip()
    {
        var s = Stage(Global.Language.EN);
        var ladder = s.presenter.silenceLadder!;
        var icon = s.presenter.icoImg!.transform;
        s.presenter.ShowTalking("Good morning!", Recording());

        // Stops 0.1 seconds short of the hint; the next advance lands 0.1 seconds past it.
        s.host.AdvanceBy(SilenceLadderTimings.HintSeconds - 0.1f);
        Assert.False(ladder.hintShown);
        s.host.AdvanceBy(0.2f);
        Assert.True(ladder.hintShown);
        Assert.Equal(SilenceLadder.HintText, ladder.hint!.GetComponentInChildren<Text>()!.text);
        Assert.NotEmpty(s.presenter.audioSource!.oneShotsPlaying);

        // Still 0.1 seconds ahead, so this lands just past the start of modelling, which also
        // takes the hint away.
        s.host.AdvanceBy(SilenceLadderTimings.ModelSeconds - SilenceLadderTimings.HintSeconds);
        Assert.True(ladder.isModelling);
        Assert.False(ladder.hintShown);
        Assert.Equal("line", s.presenter.audioSource.clip!.name);
        Assert.True(s.presenter.audioSource.isPlaying);

        // The colouring follows the two-second recording: about half way after one second.
        s.host.AdvanceBy(1f);
        // About 1.1 of 2 seconds have played, so some 7 of the 13 characters should be coloured;
        // the range leaves room for timing.
        Assert.InRange(s.ColouredCharacters(), 4, 9);
        s.host.AdvanceBy(1.1f);
        Assert.False(ladder.isModelling);

        // Then the line is white again for the child to try, and nothing has moved the story on.
        s.host.AdvanceBy(1.1f);
        Assert.Equal(0, s.ColouredCharacters());
        Assert.Equal(0, s.speakOverCount);
        Assert.False(ladder.pulsing);

        // The clock stands 3.3 seconds past ModelSeconds, so this ends 2.2 seconds past
        // SkipPulseSeconds.
        s.host.AdvanceBy(SilenceLadderTimings.SkipPulseSeconds - SilenceLadderTimings.ModelSeconds - 1.1f);
        Assert.True(ladder.pulsing);
        Assert.True(s.presenter.bSkip);
        // More than three different rounded sizes within 20 frames show that the icon is really
        // moving, which a single reading could not.
        var sizes = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            s.host.Step();
            sizes.Add(MathF.Round(icon.localScale.X, 2));
        }

        Assert.True(sizes.Count > 3, "the skip control grows and shrinks");

        s.host.Tap(s.presenter.icoImg.gameObject);
        s.host.RunUntil(() => s.speakOverCount == 1, 120, "the skipped line to finish");
        Assert.Equal([LineOutcome.Skipped], outcomes);
        Assert.False(ladder.pulsing);
        // The icon must return to its normal size, or the next line would start with it stuck in
        // mid-pulse.
        Assert.Equal(1f, icon.localScale.X);
    }

    [Fact]
    public void AChildWhoIsHeardStartsTheSilenceAgain()
    {
        var s = Stage(Global.Language.EN);
        var ladder = s.presenter.silenceLadder!;
        s.presenter.ShowTalking("Good morning!", null);

        // The word comes after 3 seconds. By the next check more than HintSeconds have passed
        // since the line began, but not since the word, so there is no hint yet.
        s.host.AdvanceBy(3f);
        s.FromLibrary(l => l.onResult("go"));
        s.host.AdvanceBy(SilenceLadderTimings.HintSeconds - 0.2f);
        Assert.False(ladder.hintShown);
        s.host.AdvanceBy(0.4f);
        Assert.True(ladder.hintShown);

        s.FromLibrary(l => l.onResult("good"));
        s.host.Step();
        Assert.False(ladder.hintShown);
        Assert.False(ladder.modelled);
    }

    [Fact]
    public void AWrongAnswerIsAcceptedAfterTheLineIsModelledOnce()
    {
        var s = Stage(Global.Language.CN);
        var ladder = s.presenter.silenceLadder!;
        s.presenter.ShowTalking("小狗", Recording());
        s.host.AdvanceBy(1.05f);

        // 秋狗 has the initials QG against XG, so it does not match. The end of recognition then
        // starts the recording instead of finishing the line, and the recogniser is closed
        // meanwhile.
        s.FromLibrary(l => l.onResult("秋狗"));
        s.FromLibrary(l => l.onResultCompleted());
        s.host.Step();
        Assert.True(ladder.isModelling);
        Assert.True(s.presenter.audioSource!.isPlaying);
        Assert.Contains("destroy", s.recognizer.calls);

        // Half a second of the recording is left, so the line must still be open.
        s.host.AdvanceBy(1.5f);
        Assert.Equal(0, s.speakOverCount);
        s.host.RunUntil(() => s.speakOverCount == 1, 120, "the modelled line to finish");
        Assert.Equal([LineOutcome.Modelled], outcomes);
        Assert.False(s.presenter.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void ALineReadAloudEndsAtOnceWithoutBeingModelled()
    {
        var s = Stage(Global.Language.CN);
        s.presenter.ShowTalking("小狗", Recording());
        s.host.AdvanceBy(1.05f);

        s.FromLibrary(l => l.onResult("小狗"));
        s.FromLibrary(l => l.onResultCompleted());
        // Long enough for the presenter's 0.2-second delay after completion, and far shorter than
        // the two-second recording would take.
        s.host.AdvanceBy(0.4f);

        Assert.Equal(1, s.speakOverCount);
        Assert.Equal([LineOutcome.Read], outcomes);
        Assert.False(s.presenter.silenceLadder!.modelled);
        Assert.False(s.host.HasLog("SilenceLadder: modelling 小狗"));
    }
}
