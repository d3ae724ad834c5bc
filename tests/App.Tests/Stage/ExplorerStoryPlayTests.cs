/*
 * Plays the Explorer story on a headless stage through its two touches: the bottle, a target on
 * the table, and the telescope button, a control on the screen. The first must bring out the map,
 * the second must open a view fed by a camera of its own. Objects are looked up once after
 * placement and then watched as the story switches them on and off, and the run ends with checks
 * on duration, spoken lines and errors.
 */
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Explorer story played on the table as a child would, in both languages.</summary>
public sealed class ExplorerStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我找到了一张地图！", "我看见小岛了！", "我们再去探险吧！"] },
        { Global.Language.EN, ["I found a map!", "I see an island!", "Let's go exploring again!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildOpensTheBottleAndLooksAtTheIslandThroughTheTelescopesOwnCamera(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Explorer", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var explorer = story.GetComponent<Explorer>()!;
        var view = story.Find("Telescope")!.gameObject;
        var lens = story.Find("Telescope/Lens")!.GetComponent<Camera>()!;
        var button = story.Find("Buttons/Telescope Button")!.gameObject;

        // The touch flag opens the bottle step. It must close again within the tap below, before
        // any time passes, so a second tap would not count.
        stage.host.RunUntil(() => explorer.bTouchEnable, 6000, "the bottle step");
        stage.host.AdvanceBy(1f);
        Assert.True(story.Find("Gesture")!.gameObject.activeSelf);
        stage.TapTarget(story.Find("Bottle/Bottle Collider")!.gameObject);
        Assert.False(explorer.bTouchEnable);
        // The map gets 1.2 seconds to appear, and is checked in the hierarchy because an active
        // card under an inactive parent would not be seen.
        stage.host.AdvanceBy(1.2f);
        Assert.True(story.Find("Cards/Map")!.gameObject.activeInHierarchy, "the map out of the bottle");

        stage.host.RunUntil(() => button.activeInHierarchy, 6000, "the telescope button");
        Assert.False(view.activeSelf);
        // The lens must not be among the cameras in use while the telescope is closed; the press
        // below has to add it.
        Assert.DoesNotContain(lens, Camera.allCameras);
        // Measured only once the button is active. Both sides count: 48 by 48 pixels passes, 60 by
        // 47 does not.
        var press = RectTransform.Of(button).screenRect;
        Assert.True(press.width >= 48f && press.height >= 48f, $"the button is {press.width:0}×{press.height:0} px");
        stage.host.Tap(button);
        Assert.True(view.activeSelf);
        Assert.False(button.activeInHierarchy);
        Assert.Contains(lens, Camera.allCameras);
        // The lens joins the main camera rather than replacing it, and the next check ties its
        // render target to the very texture that the picture shows.
        Assert.NotSame(Camera.main, lens);
        Assert.Same(lens.targetTexture, story.Find("Telescope/View/Picture")!.GetComponent<RawImage>()!.texture);

        // Waits for the view to close before waiting for the end, so a telescope that stays open
        // fails here under its own name.
        stage.host.RunUntil(() => !view.activeSelf, 6000, "the telescope put away");
        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the last lines and the end of the story");
        var minutes = (Time.time - placed) / 60f;
        Assert.InRange(minutes, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), string.Join(" / ", stage.host.logs.Where(e => e.Message.Contains("ShowTalking", StringComparison.Ordinal)).Select(e => e.Message)));
        }

        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
