/*
 * Plays the Feelings story on a headless stage as three rounds of the same kind: wait for the log
 * entry that asks for a touch, tap the figure, and see its word card appear. Scripted speech
 * answers for the child between the touches. When the story's word object is gone, the test checks
 * the duration, the lines shown, the recogniser's count and the absence of errors.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Feelings story played on the table as a child would, in both languages.</summary>
public sealed class FeelingsStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["开心！青蛙很开心。", "小兔子，别难过。", "我们在一起真开心！"] },
        { Global.Language.EN, ["Happy! The frog is happy.", "Don't be sad, Rabbit.", "We are happy together!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesTheHappyFrogTheSadRabbitAndTheHugAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Feelings", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;

        // Pairs the object to tap with the card it reveals. The names differ, as with Frog and
        // Happy, and the rounds follow the story's own order.
        foreach (var (target, word) in ((string, string)[])[("Frog", "Happy"), ("Rabbit", "Sad"), ("Heart", "Hug")])
        {
            stage.RunUntilLog($"[Feelings] Touch[{target}]");
            var card = model.transform.Find("Story/Cards/" + word)!.gameObject;
            // The card must be hidden before the tap, or its being visible 0.8 seconds later would
            // prove nothing.
            Assert.False(card.activeInHierarchy);
            stage.TapTarget(model.transform.Find("Story/" + target)!.gameObject);
            stage.host.AdvanceBy(0.8f);
            Assert.True(card.activeInHierarchy, $"the {word} card after touching the {target}");
        }

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        var minutes = (Time.time - placed) / 60f;
        Assert.InRange(minutes, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), string.Join(" / ", stage.host.logs.Where(e => e.Message.Contains("ShowTalking", StringComparison.Ordinal)).Select(e => e.Message)));
        }

        // One entry per scripted line: the story has listened three times, neither skipping a line
        // nor asking for one again.
        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
