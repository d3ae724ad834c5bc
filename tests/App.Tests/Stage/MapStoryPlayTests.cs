/*
 * Plays one story from placement to end with scripted speech, taps and swipes, once for each
 * language. The steps come in a fixed order: open the bottle, spell the word, swipe three ways,
 * then dig at the cross. Each wait uses the Map component's own flags and names, so an input is
 * sent only when the step that takes it is open. The spelling and the swipes also include wrong
 * input, which must not end the step.
 */
using System.Numerics;
using Tellumo.App.Tests.Selection;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Map story played on the table as a child would, in both languages.</summary>
public sealed class MapStoryPlayTests
{
    /// <summary>
    /// Half of 1280×720, the centre of the window; the swipes start here.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我有一张藏宝图！", "我们找到宝藏了！", "向右，向上，向左！我会看地图！"] },
        { Global.Language.EN, ["I have a treasure map!", "We found the treasure!", "Right, up, left! I can read a map!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildOpensTheBottleSpellsMapFollowsTheWayAndDigsUpTheTreasure(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Map", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var map = story.GetComponent<Map>()!;
        var hint = story.Find("Gesture")!.gameObject;

        // Only waits for a step and checks its hint after one more second; the tap itself is left
        // to the caller. The name is compared as well as the flag, because the flag alone would
        // also accept a different touch step.
        void Touch(string target)
        {
            stage.host.RunUntil(() => map.bTouchEnable && map.touchName == target, 3000, "the step " + target);
            stage.host.AdvanceBy(1f);
            Assert.True(hint.activeSelf);
        }

        Touch("漂流瓶");
        Assert.Equal(language == Global.Language.EN ? "Touch the bottle" : "点击漂流瓶", hint.GetComponentInChildren<Text>()!.text);
        stage.TapTarget(story.Find("漂流瓶")!.gameObject);
        Assert.False(map.bTouchEnable);

        Touch("MAP");
        // The word is MAP, so the first P comes too early. The step has to survive it and still be
        // finished by M, A and P, which the flag shows after the loop.
        foreach (var letter in "PMAP")
        {
            stage.TapTarget(story.Find($"Letters/{letter}")!.gameObject);
            stage.host.AdvanceBy(0.4f);
        }

        Assert.False(map.bTouchEnable);

        // Each entry holds the way, a swipe against it and a swipe along it. Y grows upwards, so
        // up is +260. For Right the finger goes from (640, 360) to (380, 360) first and then to
        // (900, 360).
        foreach (var (way, wrong, right) in ((Map.DIR, Vector2, Vector2)[])[(Map.DIR.Right, new(-260f, 0f), new(260f, 0f)), (Map.DIR.Up, new(0f, -260f), new(0f, 260f)), (Map.DIR.Left, new(260f, 0f), new(-260f, 0f))])
        {
            stage.host.RunUntil(() => map.bSwipeEnable && map.dir == way, 3000, "the way " + way);
            stage.host.AdvanceBy(0.5f);
            Assert.True(story.Find(way + "Gesture")!.gameObject.activeSelf);
            // The wrong swipe comes first, while the step is open. After the right one the step is
            // closed and there would be nothing left to refuse it.
            SelectionTesting.DragHold(stage.host, Middle, Middle + wrong, 20);
            SelectionTesting.Release(stage.host);
            Assert.True(map.bSwipeEnable, "a swipe the wrong way leaves the way " + way + " to choose");
            SelectionTesting.DragHold(stage.host, Middle, Middle + right, 20);
            SelectionTesting.Release(stage.host);
            Assert.False(map.bSwipeEnable);
        }

        Touch("红叉");
        stage.TapTarget(story.Find("红叉")!.gameObject);
        stage.host.AdvanceBy(3f);
        Assert.True(story.Find("Chest")!.gameObject.activeInHierarchy);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        // One recognition for each of the three lines: a repeated or skipped attempt would change
        // the count.
        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
