/*
 * Plays the Track story from placement to its end, once per language, driving it by taps and
 * scripted speech. Armed waits for a step to accept touches and Done for the animator state that
 * proves the step was taken, so each touch is an Armed, tap, Done sequence. The gesture overlay
 * must be up while a step waits and gone once it is done. The closing checks cover running time,
 * spoken lines and error logs.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Track story played on the table as a child would, in both languages.</summary>
public sealed class TrackStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["预备，开始！", "加油，青蛙！", "我喜欢自行车赛道！", "冠军真棒！"] },
        { Global.Language.EN, ["Ready, set, go!", "Go, Frog, go!", "I love the bike track!", "Hooray for the winner!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildPutsTheRampInPlaceOpensTheGateAndPushesFrogToTheFinish(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Track", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var steps = story.GetComponent<Track>()!;
        var animator = story.GetComponent<Animator>()!;
        var overlay = story.Find("Gesture")!.gameObject;
        var telescope = model.transform.Find("Telescope")!.gameObject;

        // The limit of 6000 frames leaves room for the dialogue between steps. The extra second
        // lets the overlay appear before it is checked.
        void Armed(int mode)
        {
            stage.host.RunUntil(() => steps._mode == mode && steps.bTouchEnable, 6000, $"step {mode}");
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
        }

        // Waits on the animator's state, not on the touch flag, so a tap that merely closed the
        // touch without moving the story on would time out here.
        void Done(string state, int frames = 120)
        {
            stage.host.RunUntil(() => animator.GetCurrentAnimatorStateInfo().IsName(state), frames, state);
            Assert.False(overlay.activeSelf);
        }

        // The bike before its time does nothing; the ramp hops onto the track.
        Armed(0);
        stage.TapTarget(story.Find("Bike")!.gameObject);
        // Three frames give a wrongly accepted tap time to take effect; the touch staying enabled
        // shows the step is still waiting.
        stage.host.Step(3);
        Assert.True(steps.bTouchEnable);
        stage.TapTarget(story.Find("Ramp")!.gameObject);
        Done("RampJumps");

        // The mode number names the kind of step and not its place: this story arms 0, then 2,
        // then 1.
        Armed(2);
        // This step takes two targets, tapped half a second apart, and gets 240 frames instead of
        // the default 120 to reach its state.
        stage.TapTarget(story.Find("Gate/R")!.gameObject);
        stage.host.AdvanceBy(0.5f);
        stage.TapTarget(story.Find("Gate/T")!.gameObject);
        Done("GateOpens", 240);

        Armed(1);
        stage.TapTarget(story.Find("Bike")!.gameObject);
        Done("Ride");

        // The telescope's view comes over the story while Rabbit looks, and goes when Frog is back.
        stage.host.RunUntil(() => telescope.activeSelf, 3000, "the telescope view");
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Look"));
        stage.host.RunUntil(() => animator.GetCurrentAnimatorStateInfo().IsName("RideBack"), 3000, "Frog riding back");
        Assert.False(telescope.activeSelf);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        // One recognizer start is expected for each of the four lines, so a repeated or skipped
        // turn changes the count.
        Assert.Equal(4, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
