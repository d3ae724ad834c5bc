/*
 * Plays the Cradle story from placement to its end on a headless stage, once per language. The
 * child's lines become the script of the speech recogniser; the test then waits for each touch
 * step, taps the objects, and compares lights, colour grading, log and duration with what the
 * story should leave. The waits share one simulated clock, so each continues where the one before
 * it stopped and their order matters.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Cradle story played on the table as a child would, in both languages.</summary>
public sealed class CradleStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["摇啊摇，小宝宝！", "一闪一闪亮晶晶！", "兔宝宝，做个好梦！"] },
        { Global.Language.EN, ["Rock-a-bye, baby!", "Twinkle, twinkle, little star!", "Sweet dreams, Baby Bunny!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void TheStageGoesDarkAChildSpellsCradleDimsTheSearchlightAndTheStageIsLitAgainAtTheEnd(Global.Language language, string[] lines)
    {
        // Builds one block per line, parted by ---, with the result at 1.0 and completion at 1.4.
        // Three lines give three blocks, matching the count of recogniser languages checked at the
        // end.
        using var stage = new ShippedStoryStage("Cradle", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var stageLights = GameObject.Find("Lights")!;
        // Shows that the stage light is on before placing, so that the later inactive check proves
        // a change.
        Assert.Contains(stageLights.GetComponentInChildren<Light>()!, Light.all);
        var grade = Camera.main!.GetComponent<ColorGradingEffect>()!;

        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var cradle = story.GetComponent<Cradle>()!;
        var overlay = story.Find("Gesture")!.gameObject;
        stage.host.Step();
        Assert.False(stageLights.activeSelf);
        // The stage lights go off within one step, but the grading is checked only after another
        // 2.1 seconds, when its blend must be full.
        stage.host.AdvanceBy(2.1f);
        Assert.Equal(1f, grade.Blend);
        Assert.Equal(1.3f, cradle.spotLight!.intensity);
        Assert.False(cradle.pointLight!.gameObject.activeInHierarchy);

        // Waits for both the mode and the touch flag, since the mode alone does not show that taps
        // are accepted, then gives the overlay a second to appear.
        void Armed(int mode)
        {
            stage.host.RunUntil(() => cradle._mode == mode && cradle.bTouchEnable, 3000, $"step {mode}");
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
        }

        Armed(0);
        // These are the letters of CRADLE, each once but out of order, so the step must accept
        // them in an order other than the spelling.
        foreach (var letter in "ELDARC")
        {
            stage.TapTarget(story.Find("Letters/" + letter)!.gameObject);
            stage.host.AdvanceBy(0.4f);
        }

        stage.host.RunUntil(() => story.Find("Cradle")!.gameObject.activeSelf, 200, "the cradle");

        Armed(1);
        stage.TapTarget(story.Find("Searchlight/Head Light")!.gameObject);
        // No time passes between the tap and these checks: the drop from 1.3 to 0.1 and the hiding
        // of the overlay must happen within the tap itself.
        Assert.Equal(0.1f, cradle.spotLight.intensity);
        Assert.False(overlay.activeSelf);
        stage.host.RunUntil(() => cradle.pointLight.gameObject.activeInHierarchy, 1200, "the night light");
        Assert.False(cradle.spotLight.gameObject.activeInHierarchy);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        // One more step after the word object is gone, before the lights and grading are expected
        // back in their first state.
        stage.host.Step();
        Assert.True(stageLights.activeSelf);
        Assert.Equal(0f, grade.Blend);
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
