/*
 * Plays the whole Shoe story on the ShippedStoryStage and follows it through the Shoe component,
 * the animator and the log. After the placement, each of the three questions gets a wrong tap, a
 * wait for the repeat and a right tap. The end is then checked for its length, the spoken lines
 * and the absence of errors.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Shoe story played on the table as a child would, a wrong guess first each time, in both languages.</summary>
public sealed class ShoeStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["鞋子在床底下！", "帽子在门后面！", "球在盒子里！"] },
        { Global.Language.EN, ["The shoe is under the bed!", "The hat is behind the door!", "The ball is in the box!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildGuessesWrongThenFindsTheShoeTheHatAndTheBallAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        // Each child line becomes one recogniser section, with its result at 1.0 and its
        // completion at 1.4; the dashes part the sections.
        using var stage = new ShippedStoryStage("Shoe", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var shoe = story.GetComponent<Shoe>()!;
        var uhOh = story.GetComponent<AudioSource>()!;

        // The rows follow the order of the story's questions. The third name is the object that
        // must stay hidden until the right place is tapped.
        foreach (var (right, wrong, found) in ((string, string, string)[])[("Bed", "Box", "Cat/Figure/ShoeR"), ("Door", "Bed", "Cat/Figure/Hat"), ("Box", "Door", "Ball")])
        {
            stage.host.RunUntil(() => shoe.bCanTouch && shoe.touchString == right, 3000, "the question for the " + right);
            stage.host.AdvanceBy(1f);
            stage.TapTarget(story.Find(wrong)!.gameObject);
            Assert.Equal(Shoe.Wrong, shoe.animator!.GetInteger(StepProtocol.Result));
            Assert.Single(uhOh.oneShotsPlaying);
            Assert.True(story.Find(wrong)!.GetComponent<AudioSource>()!.isPlaying);

            // The result still reads Wrong after the first tap, so waiting for 0 as well as
            // bCanTouch keeps the second tap from landing in the reply to the first.
            stage.host.RunUntil(() => shoe.bCanTouch && shoe.animator.GetInteger(StepProtocol.Result) == 0, 600, "the question asked again");
            Assert.False(story.Find(found)!.gameObject.activeInHierarchy);
            stage.TapTarget(story.Find(right)!.gameObject);
            stage.host.AdvanceBy(3f);
            Assert.False(shoe.bCanTouch);
            Assert.True(story.Find(found)!.gameObject.activeInHierarchy, found);
        }

        // The model is taken away when the story ends, so a null wordObj marks the end.
        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        // Engine time in seconds, counted from the placement, so the story must last two to four
        // minutes.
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
