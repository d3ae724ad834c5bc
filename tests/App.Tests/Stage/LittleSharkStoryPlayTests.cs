/*
 * Plays one story from placement to end with scripted speech results and simulated taps, once for
 * each language. The test takes turns between waiting for a log entry or a state and tapping the
 * object that the step asks for: shark, shell, then fish. Each wait goes on from where the last
 * one stopped, so the blocks cannot be reordered. The fade, the playing time and the whole log are
 * checked at the end.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped LittleShark story played on the table as a child would, in both languages.</summary>
public sealed class LittleSharkStoryPlayTests
{
    private const string LowerLip = "Story/Shark/shark:tq_ch_shark_model_shrk_S_L_lowLip_Jnt3";
    private const string LeftEye = "Story/Shark/shark:tq_ch_shark_rig_L_Eye_J1";

    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["小鲨鱼，别难过！", "我们一起玩吧！", "我们是好朋友！"] },
        { Global.Language.EN, ["Don't be sad, Little Shark!", "Let's play together!", "We are friends!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildCheersTheSharkPaintsItsRainbowSkinAndPlaysTagUntilItFadesHome(Global.Language language, string[] lines)
    {
        // Each line becomes one block of the speech script, and the blocks are parted by "---".
        // "We are friends!" gives "1.0 result We are friends!" followed by "1.4 completed".
        using var stage = new ShippedStoryStage("LittleShark", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        // Read after the placement, so the time spent on opening and loading stays out of the
        // playing time checked below.
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var shark = story.GetComponent<Shark>()!;
        var lip = model.transform.Find(LowerLip)!;
        var eye = model.transform.Find(LeftEye)!;

        // Every line begins with bubbles at the lip, and the sad shark's tears come at its eyes.
        stage.host.RunUntil(() => lip.childCount > 0, 600, "bubbles as the shark says hello");
        stage.host.RunUntil(() => eye.childCount > 0, 3000, "tears as the shark cries");
        stage.RunUntilLog("Touch: Shark");
        Assert.True(stage.host.logs.Count(e => e.Message == "Shark:ChangeTexture(PlayWaterBubbles)") >= 6);
        // Fixes the starting state: with the original texture still on here, finding newTex after
        // the shell is tapped shows that the skin changed in between.
        Assert.Same(shark.originalTex, shark.material!.mainTexture);
        stage.TapTarget(story.Find("Shark")!.gameObject);

        stage.RunUntilLog("Touch: Shell");
        stage.TapTarget(story.Find("Shell")!.gameObject);
        stage.host.AdvanceBy(1.5f);
        Assert.Same(shark.newTex, shark.material.mainTexture);
        Assert.True(story.Find("Cards/Rainbow")!.gameObject.activeInHierarchy);

        stage.RunUntilLog("Touch: Fish");
        stage.TapTarget(story.Find("Fish")!.gameObject);

        stage.host.RunUntil(() => shark.bEnableDisappear, 3000, "the shark's fade");
        // During the fade the material carries a different shader, and the painted texture is
        // looked for under "_EmisMap" so that the shark keeps its new skin while it vanishes.
        Assert.Equal(Shader.EmissiveFadeName, shark.material.shader.name);
        Assert.Same(shark.newTex, shark.material.GetTexture("_EmisMap"));
        stage.host.RunUntil(() => !shark.bEnableDisappear, 300, "the end of the fade");
        Assert.InRange(shark.material.GetFloat("_OpacityValue"), 0f, 0.05f);
        // The belly has a renderer and material of its own, so the opacity of the shark's material
        // says nothing about it.
        Assert.Equal(0f, story.Find("Shark/Belly")!.GetComponent<MeshRenderer>()!.sharedMaterial.color.a, 2);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the end of the story");
        // Seconds divided by 60 give minutes, so the story has to last between 120 and 240 seconds
        // of engine time.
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
