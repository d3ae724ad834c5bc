/*
 * Plays the SuperStar story through its five touch steps, _mode 0 to 4, once for each language
 * row. Every step has the same rhythm: Armed waits for the step and its overlay, a tap answers it,
 * and Done waits for the animator state that follows. Wrong taps are mixed in to show that they do
 * not advance the story, and the logs are checked once the model is gone.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped SuperStar story played on the table as a child would, in both languages.</summary>
public sealed class SuperStarStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我是小明星！", "一闪一闪亮晶晶！", "谢谢大家！"] },
        { Global.Language.EN, ["I am a star!", "Twinkle, twinkle, little star!", "Thank you, everyone!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildFindsXixiOpensTheTrunkLightsStarAndMakesTheStarShine(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("SuperStar", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var steps = story.GetComponent<SuperStar>()!;
        var animator = story.GetComponent<Animator>()!;
        var overlay = story.Find("Gesture")!.gameObject;

        // Both conditions are needed: bTouchEnable alone would not tell which step is waiting, and
        // the number alone would not tell that it accepts touches yet.
        void Armed(int mode)
        {
            stage.host.RunUntil(() => steps._mode == mode && steps.bTouchEnable, 6000, $"step {mode}");
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
        }

        // Call it straight after the tap that completes a step, because its limit is only 120
        // against 6000 in Armed.
        void Done(string state)
        {
            stage.host.RunUntil(() => animator.GetCurrentAnimatorStateInfo().IsName(state), 120, state);
            Assert.False(overlay.activeSelf);
        }

        Armed(0);
        stage.TapTarget(story.Find("Trunk")!.gameObject);
        stage.host.Step(3);
        // The trunk belongs to the next step, so touching it now must leave this step open for the
        // sheep.
        Assert.True(steps.bTouchEnable);
        stage.TapTarget(story.Find("Xixi/XixiSheep")!.gameObject);
        Done("XixiComesOut");

        Armed(1);
        stage.TapTarget(story.Find("Trunk")!.gameObject);
        Done("TrunkOpens");

        // The letters in a child's wrong order first: only the right next letter lights its bulb.
        Armed(2);
        var sign = story.Find("Sign")!;
        stage.TapTarget(story.Find("Letters/T")!.gameObject);
        stage.host.Step(3);
        Assert.False(sign.Find("T/On")!.gameObject.activeSelf);
        // T is tapped a second time here, now in its turn after S. Each letter names three things
        // that must agree: the object under Letters, the animator's bool and the bulb's parent
        // under Sign.
        foreach (var letter in "STAR")
        {
            stage.TapTarget(story.Find($"Letters/{letter}")!.gameObject);
            stage.host.AdvanceBy(0.4f);
            Assert.True(animator.GetBool(letter.ToString()));
            Assert.True(sign.Find($"{letter}/On")!.gameObject.activeSelf, letter.ToString());
        }

        Done("SignShines");

        Armed(3);
        stage.TapTarget(story.Find("Star")!.gameObject);
        Done("StarOnHead");

        Armed(4);
        stage.TapTarget(story.Find("Star")!.gameObject);
        Done("Shine");

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the bows and the end of the story");
        // Story time in minutes since placement, so the play must last between 120 and 240
        // seconds.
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
