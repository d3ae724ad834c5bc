/*
 * Plays the GetYourCoat story on a headless stage as three rounds, one for each piece of clothing.
 * In each the test waits for the step, reads the hint, taps the thing on the rack, and sees it
 * worn by the penguin with its card shown. Spoken lines come from the recogniser's script, and the
 * closing checks cover duration, lines, recogniser count and errors.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped GetYourCoat story played on the table as a child would, in both languages.</summary>
public sealed class GetYourCoatStoryPlayTests
{
    /// <summary>
    /// The second array holds the hints for coat, hat and mittens, in the order of the rounds. The
    /// Chinese hints keep the English word for the thing.
    /// </summary>
    public static TheoryData<Global.Language, string[], string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我穿上外套。", "我的帽子和手套很暖和。", "我们去玩雪吧！"], ["点击Coat", "点击Hat", "点击Mittens"] },
        { Global.Language.EN, ["I put on my coat.", "My hat and mittens are warm.", "Let's play in the snow!"], ["Touch the coat", "Touch the hat", "Touch the mittens"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesTheCoatTheHatAndTheMittensAndReadsEveryLineToTheEnd(Global.Language language, string[] lines, string[] hints)
    {
        using var stage = new ShippedStoryStage("GetYourCoat", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var steps = story.GetComponent<GetYourCoat>()!;
        var overlay = story.Find("Gesture")!.gameObject;

        // Joins the name on the rack, the path of the worn piece and the hint. For the mittens
        // only the one on the left flipper is checked.
        foreach (var (thing, worn, hint) in ((string, string, string)[])[("Coat", "Penguin/WornCoat", hints[0]), ("Hat", "Penguin/WornHat", hints[1]), ("Mittens", "Penguin/FlipperL/WornMitten", hints[2])])
        {
            // The flag alone could belong to another piece, so the name of the awaited touch is
            // compared as well.
            stage.host.RunUntil(() => steps.bTouchEnable && steps.touchName == thing, 3000, "the step for the " + thing);
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
            Assert.Equal(hint, overlay.GetComponentInChildren<Text>()!.text);
            // Not yet worn before the tap, so that the check 1.6 seconds after it shows the tap's
            // effect.
            Assert.False(story.Find(worn)!.gameObject.activeSelf);

            stage.TapTarget(story.Find("Rack/" + thing)!.gameObject);
            // Touches are closed within the tap, before the clock moves on.
            Assert.False(steps.bTouchEnable);
            stage.host.AdvanceBy(1.6f);
            Assert.True(story.Find(worn)!.gameObject.activeSelf, "Penguin wears the " + thing);
            Assert.True(story.Find("Cards/" + thing)!.gameObject.activeSelf, "the card of the " + thing);
        }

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
}
