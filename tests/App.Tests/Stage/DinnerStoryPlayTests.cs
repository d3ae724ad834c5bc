/*
 * Plays the Dinner story on a headless stage, with scripted speech standing for the child. The run
 * has one touch, on the sun: before it the evening objects must be off, just after it the log and
 * sparkles must show the reaction, and 2.2 seconds later night must have fallen. The test then
 * lets the story run out and checks its length, its spoken lines and that the grading is back at
 * zero.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Dinner story played on the table as a child would, in both languages.</summary>
public sealed class DinnerStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["太阳，晚安！", "月亮，你好！", "谢谢你们的晚饭！"] },
        { Global.Language.EN, ["Good night, sun!", "Hello, moon!", "Thank you for dinner!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildSaysGoodNightToTheSunAndTheEveningComesWithTheHaloStarsAndMoon(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Dinner", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var halo = story.Find("Table/Lantern/Halo")!.gameObject;
        var stars = story.Find("Stars")!.gameObject;
        var grade = Camera.main!.GetComponent<ColorGradingEffect>()!;

        // The log entry marks the moment the story asks for the touch; the checks below fix the
        // daytime state that the tap has to change.
        stage.RunUntilLog("[Dinner] TouchSun", 6000);
        Assert.True(story.Find("Gesture")!.gameObject.activeSelf);
        Assert.False(halo.activeSelf);
        Assert.Equal(0f, grade.Blend);
        var sun = story.Find("Sun")!;
        stage.TapTarget(sun.Find("Sun Collider")!.gameObject);
        Assert.True(stage.host.HasLog("[Dinner] ShowMoonLight"));
        // The sparkles are looked for among the sun's direct children by the start of the name, so
        // a suffix after Sparkles does not matter.
        Assert.Contains(Enumerable.Range(0, sun.childCount), i => sun.GetChild(i).name.StartsWith("Sparkles", StringComparison.Ordinal));
        Assert.False(story.Find("Gesture")!.gameObject.activeSelf);

        stage.host.AdvanceBy(2.2f);
        Assert.Equal(1f, grade.Blend);
        Assert.True(halo.activeSelf && stars.activeSelf, "the halo and the stars at nightfall");
        // The light's range has to follow the scale of the story's parent: at a scale of 0.2 it
        // must be 0.1, compared to three decimals.
        Assert.Equal(0.5f * story.parent!.localScale.X, halo.GetComponent<Light>()!.range, 3);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        var minutes = (Time.time - placed) / 60f;
        // Simulated time since placement, in minutes: a run of 150 seconds gives 2.5 and passes,
        // one of 250 seconds gives about 4.17 and fails.
        Assert.InRange(minutes, 2f, 4f);
        foreach (var line in lines)
        {
            // On failure the message lists the ShowTalking entries that were logged, so a wrong or
            // misheard line can be compared with the expected one.
            Assert.True(stage.host.HasLog("ShowTalking:" + line), string.Join(" / ", stage.host.logs.Where(e => e.Message.Contains("ShowTalking", StringComparison.Ordinal)).Select(e => e.Message)));
        }

        Assert.Equal(0f, grade.Blend);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
