/*
 * Plays the FrogPlane story on a headless stage through four touch steps: the frog, the plane, the
 * letters and the plane again for landing. Between spelling and landing the test follows the
 * flight, during which a second camera, the smoke and the shadow change state together. Each step
 * is awaited by its mode and touch flag, and the recogniser's script answers for the child.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped FrogPlane story played on the table as a child would, in both languages.</summary>
public sealed class FrogPlaneStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我看见一架飞机！", "在天空中飞高高！", "谢谢你，小青蛙！"] },
        { Global.Language.EN, ["I can see a plane!", "Fly high in the sky!", "Thank you, Little Frog!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildSeatsTheFrogStartsThePlaneSpellsPlaneFliesThroughTheCloudsAndLandsIt(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("FrogPlane", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var plane = story.GetComponent<FrogPlane>()!;
        var skyView = story.Find("Plane/SkyView")!.gameObject;
        var shadow = story.Find("Plane/Shadow")!.gameObject;
        var smoke = story.Find("Plane/Smoke")!.gameObject;

        // Waits until the given step accepts touches, then lets one more second pass before the
        // caller taps. The name given to the wait tells which step was not reached.
        void Armed(int mode)
        {
            stage.host.RunUntil(() => plane._mode == mode && plane.bTouchEnable, 60 * 60, $"step {mode}");
            stage.host.AdvanceBy(1f);
        }

        // The modes are not numbered in playing order: the steps come as 1, 0, 2 and 3.
        Armed(1);
        stage.TapTarget(story.Find("Frog/Frog Pilot")!.gameObject);
        Armed(0);
        stage.TapTarget(story.Find("Plane/Plane Body")!.gameObject);
        Armed(2);
        // Taps the letters in spelling order, with 0.4 seconds between them so that they arrive as
        // separate touches.
        foreach (var letter in "PLANE")
        {
            stage.TapTarget(story.Find($"Letters/{letter}")!.gameObject);
            stage.host.AdvanceBy(0.4f);
        }

        // The second camera's picture takes over the screen while the plane flies, trailing smoke; the table's shadow goes.
        stage.host.RunUntil(() => skyView.activeInHierarchy, 60 * 30, "the view from behind the plane");
        Assert.Contains(skyView.GetComponent<Camera>()!, Camera.allCameras);
        Assert.True(smoke.activeSelf);
        Assert.False(shadow.activeSelf);

        Armed(3);
        // By the landing step the sky view must be closed and the shadow back, while the smoke is
        // checked only after the tap that lands the plane.
        Assert.False(skyView.activeInHierarchy);
        Assert.True(shadow.activeSelf);
        stage.TapTarget(story.Find("Plane/Plane Body")!.gameObject);
        stage.host.AdvanceBy(1f);
        Assert.False(smoke.activeSelf);

        stage.host.RunUntil(() => stage.main.wordObj is null, 60 * 120, "the landing, the last lines and the end of the story");
        // Covers the whole run since placement, including the waits made by this test: 120 to 240
        // simulated seconds.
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
