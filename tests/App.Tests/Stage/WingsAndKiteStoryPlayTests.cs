using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped WingsAndKite story played on the table as a child would, in both languages.</summary>
public sealed class WingsAndKiteStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["小鸟有翅膀。", "风筝，飞高高！", "我会放风筝！"] },
        { Global.Language.EN, ["The bird has wings.", "Fly high, little kite!", "I can fly a kite!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesWingsTheBalloonAndKiteAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("WingsAndKite", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var fly = story.GetComponent<Fly>()!;
        Assert.Equal(2, fly.animators.Length);
        var bird = story.Find("Bird")!.GetComponent<Animator>()!;
        var overlay = story.Find("Gesture")!.gameObject;

        void Armed(int mode)
        {
            stage.host.RunUntil(() => fly._mode == mode && fly.bTouchEnable, 3000, $"step {mode}");
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
        }

        // The bird's own animator waits on the same "Next" as the story's and cheers when a step is done.
        void BirdCheers(string step)
        {
            stage.host.RunUntil(() => bird.GetCurrentAnimatorStateInfo().IsName("Cheer"), 200, "the bird cheering " + step);
            Assert.False(overlay.activeSelf);
        }

        Armed(0);
        TapLetters(stage, story, "Wings", "WINGS");
        BirdCheers("the wings");

        Armed(1);
        stage.TapTarget(story.Find("Balloon")!.gameObject);
        BirdCheers("the balloon");

        Armed(2);
        TapLetters(stage, story, "Kite", "KITE");
        BirdCheers("the kite");

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    /// <summary>Every letter of the word, in a child's own order (last first), each a target of its own on the screen.</summary>
    private static void TapLetters(ShippedStoryStage stage, Transform story, string group, string word)
    {
        foreach (var letter in word.Reverse())
        {
            stage.TapTarget(story.Find($"{group}/{letter}")!.gameObject);
            stage.host.AdvanceBy(0.4f);
        }
    }
}
