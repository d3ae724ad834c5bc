/*
 * Plays the JingYeSi poem on a headless stage. Three touches, on the bed, the moon and the home,
 * each reveal a word card while the grading is at full blend; the child's lines then come from the
 * recogniser's script. The end is taken as the moment the word object is gone, after which
 * duration, lines, log and grading are checked.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped JingYeSi poem played on the table as a child would, in both languages.</summary>
public sealed class JingYeSiStoryPlayTests
{
    /// <summary>
    /// Four lines per language, one for each line of the poem, so the script has four blocks and
    /// the recogniser's count must reach four.
    /// </summary>
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["床前明月光。", "疑是地上霜。", "举头望明月。", "低头思故乡。"] },
        { Global.Language.EN, ["Before my bed, the bright moonlight.", "Is it frost upon the ground?", "I lift my head to the bright moon.", "I lower my head and think of home."] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesTheBedTheMoonAndTheHomeAndReadsThePoemBackLineByLine(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("JingYeSi", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var grade = Camera.main!.GetComponent<ColorGradingEffect>()!;

        foreach (var (target, card) in ((string, string)[])[("Bed", "Cards/Bed"), ("Moon", "Cards/Moon"), ("Home", "Cards/Home")])
        {
            // The log entry names the awaited target, which keeps the rounds apart and fixes their
            // order.
            stage.RunUntilLog("Touch: " + target);
            Assert.Equal(1f, grade.Blend);
            var word = model.transform.Find("Story/" + card)!.gameObject;
            // The card is read before and after the tap: hidden now, visible 0.8 seconds later.
            Assert.False(word.activeInHierarchy);
            stage.TapTarget(model.transform.Find("Story/" + target)!.gameObject);
            stage.host.AdvanceBy(0.8f);
            Assert.True(word.activeInHierarchy, $"the word card after touching the {target}");
        }

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(4, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        // The blend was 1 at each touch and must have returned to zero by the end, leaving the
        // camera as it was for what follows.
        Assert.Equal(0f, grade.Blend);
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
