/*
 * Plays the whole story once per language on a simulated table: spell BED, spell SLED after one
 * wrong try, drag the sled, then read the last line. Speech is scripted up front and handed to the
 * stage, and the test moves on by waiting for the script to arm each step before it touches
 * anything. The end is recognised by the placed word object being gone. Running time, spoken lines
 * and error log are checked only then.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped BedAndSled story played on the table as a child would, in both languages.</summary>
public sealed class BedAndSledStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["晚安，小熊！", "小熊，快起床！下雪啦！", "再来一次！我喜欢雪橇！"] },
        { Global.Language.EN, ["Good night, Little Bear!", "Wake up, Bear! It snowed!", "Again, again! I love the sled!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildSpellsBedAndSledDragsTheSledDownTheHillAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        // Each line becomes one recognition: its result at 1.0 and completion at 1.4, with "---"
        // between the blocks. Three lines give three blocks, used up in story order, so the order
        // in ChildLines matters.
        using var stage = new ShippedStoryStage("BedAndSled", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var script = story.GetComponent<BedSled>()!;
        var animator = story.GetComponent<Animator>()!;
        var letters = story.Find("Gesture")!.gameObject;
        var drag = story.Find("DragGesture")!.gameObject;

        // Touches before the step is armed would be lost, so this waits for both the flag and the
        // right word, then a second more before it expects the letter hint.
        void Armed(string word)
        {
            stage.host.RunUntil(() => script.bTouchEnable && script.touchLetter == word, 6000, "the letters of " + word);
            stage.host.AdvanceBy(1f);
            Assert.True(letters.activeSelf);
        }

        Armed("BED");
        // Backwards on purpose: any order of the right letters spells the word.
        TapLetters(stage, story, "Bed Letters", "DEB");
        stage.host.RunUntil(() => story.Find("Bed")!.gameObject.activeSelf, 200, "the bed");
        Assert.False(letters.activeSelf);

        // Four touches that do not spell the word are judged at once, and the child has four more.
        Armed("SLED");
        // E twice and no D: the fourth touch triggers the verdict, the count returns to 0 and the
        // step stays armed.
        TapLetters(stage, story, "Sled Letters", "SLEE");
        Assert.True(script.bTouchEnable);
        Assert.Equal(0, script.sledTouchCount);
        TapLetters(stage, story, "Sled Letters", "DELS");
        stage.host.RunUntil(() => animator.GetInteger(StepProtocol.Result) == 1, 200, "the sled's result");
        stage.host.RunUntil(() => story.Find("Sled")!.gameObject.activeSelf, 200, "the sled");

        stage.host.RunUntil(() => script.bDragEnable, 3000, "the drag down the hill");
        stage.host.AdvanceBy(1f);
        Assert.True(drag.activeSelf);
        // Taken only now, because the drag has to begin where the sled stands on screen at this
        // moment.
        var from = ShippedStoryStage.OnScreen(story.Find("Sled")!.position);
        Drag(stage, from, from + new Vector2(-140f, -160f));
        Assert.False(script.bDragEnable);
        Assert.False(drag.activeSelf);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        // Measured on the engine's clock from the placing, so the story has to last two to four
        // minutes of played time.
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        // One recognition per line; a repeated or skipped listening step would change the count.
        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    private static void TapLetters(ShippedStoryStage stage, Transform story, string group, string touches)
    {
        foreach (var letter in touches)
        {
            // The letters are children named by their character, so a double letter in the string
            // touches the same object again.
            stage.TapTarget(story.Find($"{group}/{letter}")!.gameObject);
            stage.host.AdvanceBy(0.4f);
        }
    }

    private static void Drag(ShippedStoryStage stage, Vector2 from, Vector2 to)
    {
        stage.host.input.TouchDown(0, from);
        stage.host.Step();
        // Ten moves, one frame each, let the script follow the finger. Dividing by 10f keeps the
        // fraction, so i = 5 is halfway and i = 10 lands exactly on the target before the lift.
        for (var i = 1; i <= 10; i++)
        {
            stage.host.input.TouchMove(0, Vector2.Lerp(from, to, i / 10f));
            stage.host.Step();
        }

        stage.host.input.TouchUp(0);
        stage.host.Step();
    }
}
