/*
 * Plays the poem from placement to its end, once per language, touching the boat, Wang Lun and the
 * water as the log announces each. Besides the word cards and spoken lines, it follows the pool's
 * texture cycle, which must be off before the boat is touched, run through the poem and stop at
 * the frog's goodbye. Texture identity, not just the enabled flag, shows whether the water really
 * moves.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped ZengWangLun poem played on the table as a child would, in both languages.</summary>
public sealed class ZengWangLunStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["李白乘舟将欲行。", "忽闻岸上踏歌声。", "桃花潭水深千尺。", "不及汪伦送我情。"] },
        { Global.Language.EN, ["I am on the boat, about to sail away.", "I hear singing on the shore.", "The pool is a thousand feet deep.", "Not as deep as Wang Lun's love."] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildTouchesTheBoatWangLunAndTheWaterAndReadsThePoemBackWhileThePoolRipples(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("ZengWangLun", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var ripples = model.transform.Find("Story/Pool")!.GetComponent<CycleTextures>()!;
        var water = ripples.GetComponent<MeshRenderer>()!;

        stage.RunUntilLog("Touch: Boat");
        Assert.False(ripples.enabled);
        // Kept as the baseline for the comparison after the boat is touched; it must be read while
        // the ripples are still disabled.
        var still = water.sharedMaterial.mainTexture;
        stage.TapTarget(model.transform.Find("Story/Boat")!.gameObject);
        stage.host.AdvanceBy(2f);
        Assert.True(ripples.enabled);
        Assert.NotSame(still, water.sharedMaterial.mainTexture);
        Assert.True(model.transform.Find("Story/Cards/Boat")!.gameObject.activeInHierarchy);

        // Target and card are paired because their names can differ: touching WangLun brings up
        // the Sing card.
        foreach (var (target, card) in ((string, string)[])[("WangLun", "Cards/Sing"), ("Water", "Cards/Water")])
        {
            stage.RunUntilLog("Touch: " + target);
            stage.TapTarget(model.transform.Find("Story/" + target)!.gameObject);
            stage.host.AdvanceBy(0.8f);
            Assert.True(model.transform.Find("Story/" + card)!.gameObject.activeInHierarchy, $"the word card after touching {target}");
        }

        var script = model.transform.Find("Story")!.GetComponent<Animator>()!;
        stage.host.RunUntil(() => script.GetCurrentAnimatorStateInfo().IsName("FrogBye"), 6000, "the frog's goodbye");
        // One more frame after the state is entered lets the change reach the ripples before they
        // are checked.
        stage.host.Step();
        Assert.False(ripples.enabled);
        var last = water.sharedMaterial.mainTexture;
        // A running cycle would have changed the texture many times in a second, so finding the
        // same one shows that it stopped on its last picture and did not return to the first.
        stage.host.AdvanceBy(1f);
        Assert.Same(last, water.sharedMaterial.mainTexture);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        // Four lines, four recognizer starts.
        Assert.Equal(4, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
