/*
 * Plays one story from placement to end with scripted speech and simulated taps, once for each
 * language. The pen is touched first and brings out the paper; the flower, bird and sun drawings
 * on it are then touched in that order. Each drawing must give way to its living counterpart and
 * show a card. The end of the story, its length and its log are checked last.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Pen story played on the table as a child would, in both languages.</summary>
public sealed class PenStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["神奇的笔，画一只小鸟！", "小鸟，飞呀飞！", "我爱我的神奇的笔！"] },
        { Global.Language.EN, ["Magic pen, draw a bird!", "Fly, little bird, fly!", "I love my magic pen!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesThePenAndEachDrawingAndTheDrawingsComeAlive(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Pen", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        // The renderer is kept, not the object, because the paper is hidden and shown through its
        // enabled flag.
        var paper = story.Find("Easel/Paper")!.GetComponent<MeshRenderer>()!;

        stage.RunUntilLog("Touch: Pen");
        Assert.False(paper.enabled);
        stage.TapTarget(story.Find("Pen")!.gameObject);
        stage.host.AdvanceBy(2.5f);
        Assert.True(paper.enabled, "the paper after touching the pen");
        Assert.True(story.Find("Cards/Pen")!.gameObject.activeInHierarchy);

        // Pairs each drawing on the easel with the object that replaces it. The second name also
        // finds the card, so "BirdDrawing" leads to "Bird" and "Cards/Bird".
        foreach (var (drawing, alive) in ((string, string)[])[("FlowerDrawing", "Flower"), ("BirdDrawing", "Bird"), ("SunDrawing", "Sun")])
        {
            stage.RunUntilLog("Touch: " + drawing);
            // Makes sure that the living figure is not out before the tap, so finding it active
            // afterwards is owed to this step.
            Assert.False(story.Find(alive)!.gameObject.activeSelf);
            stage.TapTarget(story.Find("Easel/" + drawing)!.gameObject);
            stage.host.AdvanceBy(0.8f);
            Assert.False(story.Find("Easel/" + drawing)!.gameObject.activeSelf);
            Assert.True(story.Find(alive)!.gameObject.activeSelf, $"the {alive} come alive");
            Assert.True(story.Find("Cards/" + alive)!.gameObject.activeInHierarchy);
        }

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        // Selecting the messages makes a failure print the logged errors themselves.
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
