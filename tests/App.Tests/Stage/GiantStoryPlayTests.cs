using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Giant story played on the table as a child would, in both languages.</summary>
public sealed class GiantStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["你好，巨人！", "巨人很大，我们很小。", "谢谢你，大巨人！"] },
        { Global.Language.EN, ["Hello, giant!", "The giant is big. We are small.", "Thank you, big giant!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesGAndIOnTheShoesTheApplesAndTheHandsAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Giant", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var giant = story.GetComponent<Giant>()!;
        var overlay = story.Find("Gesture")!.gameObject;

        foreach (var group in (string[])["Shoes", "Apples", "Hands"])
        {
            stage.host.RunUntil(() => giant.bTouchEnable, 6000, "the letters on the " + group);
            stage.host.AdvanceBy(1.2f);
            Assert.True(overlay.activeSelf);
            // The hint is the same in all three rounds and depends on the language alone.
            Assert.Equal(language == Global.Language.EN ? "Touch G and I" : "点击字母G和I", overlay.GetComponentInChildren<Text>()!.text);

            // I first, as a child might, then G; each a target of its own on the screen.
            stage.TapTarget(story.Find(group + "/I")!.gameObject);
            stage.host.AdvanceBy(0.4f);
            Assert.True(giant.bTouchEnable);
            stage.TapTarget(story.Find(group + "/G")!.gameObject);
            // The step may close a little after the second tap, so this waits, with a limit of
            // 120, instead of checking at once. The overlay must be gone by then.
            stage.host.RunUntil(() => !giant.bTouchEnable, 120, "the check after G and I on the " + group);
            Assert.False(overlay.activeSelf);
        }

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        // Exactly three entries, one for each group, so a round that was skipped or started twice
        // is noticed.
        Assert.Equal(3, stage.host.logs.Count(e => e.Message == "[Giant] TouchLetters"));
        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
