/*
 * Plays the Tiger story from placement to its end, once per language, with a scripted recognizer
 * standing in for the child's voice. The theory's lines feed both that script and the final log
 * checks. The steps depend on order: the door must be touched before the germ appears, and the
 * tiger before the fireworks, because each wait advances the same host from where the last one
 * stopped.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Tiger story played on the table as a child would, in both languages.</summary>
public sealed class TigerStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["快洗手！", "病菌，快走开！", "新年快乐！"] },
        { Global.Language.EN, ["Wash your hands!", "Go away, germ!", "Happy New Year!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildKnocksOnTheDoorTouchesTheTigerAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        // Joining puts the separator only between blocks, so three lines give three utterances,
        // each with a result at 1.0 and a completion at 1.4.
        using var stage = new ShippedStoryStage("Tiger", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var tiger = story.GetComponent<Tiger>()!;
        var virus = story.Find("Virus")!.gameObject;
        var firework = story.Find("Firework")!.gameObject;

        // Waits until the story accepts a touch under this name, then gives the hint a second to
        // appear. No frames are stepped here after the tap, so closing the touch and hiding the
        // hint must already be done when TapTarget returns.
        void Touch(string name, GameObject target, GameObject hint)
        {
            stage.host.RunUntil(() => tiger.bTouchEnable && tiger.touchName == name, 3000, "the touch on " + name);
            stage.host.AdvanceBy(1f);
            Assert.True(hint.activeSelf);
            stage.TapTarget(target);
            Assert.False(tiger.bTouchEnable);
            Assert.False(hint.activeSelf);
        }

        Touch("Door", story.Find("House/DoorPivot/Door")!.gameObject, tiger.canvasTouchDoor!);
        stage.host.RunUntil(() => virus.activeSelf, 1200, "the germ after the sneeze");

        Touch("Tiger", story.Find("Tiger")!.gameObject, tiger.canvasTouchTiger!);
        stage.host.RunUntil(() => !virus.activeSelf, 1200, "the roar blowing the germ away");
        stage.host.RunUntil(() => firework.activeSelf, 3000, "the fireworks");

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        // Seconds since placement divided by 60, so the story must last between 120 and 240
        // seconds of engine time.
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
