/*
 * Plays dialogue lines through a runner on a headless stage and checks how a line is presented,
 * how the runner's index and the animator's "Next" flag move with calls to Speaking, and how two
 * touches scale the model. Each test builds its own stage into the shared field, adds a model
 * carrying its lines and then drives frames through the host. What Speaking does can be asserted
 * straight after the call, while touches and the end of a line take effect as the host steps.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

public sealed class DialogueBaseTests : IDisposable
{
    /// <summary>
    /// One channel of 4410 samples at 44100 Hz, so 0.1 seconds; the tests care whether a line has a
    /// clip, not what it sounds like.
    /// </summary>
    private static readonly AudioClip clip = AudioClip.Create("Hello", 4410, 1, 44100);
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    /// <summary>
    /// The stage's language picks which text and clip pair counts. Text there gives a child's line
    /// even with a clip beside it (row 3), a clip alone gives a role's line, and an empty pair
    /// gives nothing although the other language is filled (rows 1 and 5).
    /// </summary>
    [Theory]
    [InlineData(Global.Language.EN, "", false, "你好", true, "none")]
    [InlineData(Global.Language.EN, "", true, "", false, "role")]
    [InlineData(Global.Language.EN, "Hello", true, "", false, "child")]
    [InlineData(Global.Language.CN, "", false, "你好", false, "child")]
    [InlineData(Global.Language.CN, "Hello", true, "", false, "none")]
    [InlineData(Global.Language.CN, "", false, "", true, "role")]
    public void TheLanguagesPairDecidesTheKindOfLine(Global.Language language, string textEn, bool clipEn, string textCn, bool clipCn, string kind)
    {
        stage = new DialogueStage(language);
        var line = new DialogueInfo { text_en = textEn, audioClip_en = clipEn ? clip : null, text_cn = textCn, audioClip_cn = clipCn ? clip : null };
        var runner = stage.AddModel(line);
        var roleStarts = 0;
        runner.onRoleSpeakStartEvent += () => roleStarts++;
        runner.Speaking();

        var source = stage.presenter.GetComponent<AudioSource>()!;
        Assert.Equal(kind == "role", source.isPlaying);
        Assert.Equal(kind == "role" ? 1 : 0, roleStarts);
        Assert.Equal(kind == "child", stage.presenter.transform.GetChild(0).gameObject.activeSelf);
        // The index moves on even when the line had nothing to present, so an empty line cannot
        // hold up the dialogue.
        Assert.Equal(1, runner.index);
    }

    [Fact]
    public void FiveSpeakingCallsOnThreeLinesPresentThreeAndOnlyLogTheRest()
    {
        stage = new DialogueStage(Global.Language.EN);
        var runner = stage.AddModel(new DialogueInfo { text_en = "One" }, new DialogueInfo { audioClip_en = clip }, new DialogueInfo { text_en = "Three" });
        // AddModel has already stepped the host once, so Start has run and logged by now.
        Assert.True(stage.host.HasLog("DialogueBase::Start(Find 1 animator)"));

        for (var i = 0; i < 5; i++)
        {
            runner.Speaking();
        }

        Assert.Equal(3, runner.index);
        // Lines one and three have text and start the recogniser; line two is audio alone and does
        // not, hence two starts for three lines.
        Assert.Equal(["start en-US", "start en-US"], stage.recognizer.calls.Where(c => c.StartsWith("start", StringComparison.Ordinal)));
        // Calls four and five find the index at 3, the number of lines, and log it without moving
        // further.
        Assert.Equal(2, stage.host.logs.Count(e => e.Message == "index = 3"));
        Assert.True(stage.host.HasLog("ShowTalking:Three"));
    }

    [Fact]
    public void TheEndOfAChildsLineRaisesNextUntilTheNextLine()
    {
        stage = new DialogueStage(Global.Language.EN);
        var runner = stage.AddModel(new DialogueInfo { text_en = "Hi" }, new DialogueInfo { audioClip_en = clip });
        var animator = runner.animators.Single();
        runner.Speaking();
        stage.presenter.SkipRecording();

        stage.host.RunUntil(() => animator.GetBool("Next"), 300, "Next after the skipped line");
        Assert.True(stage.host.HasLog("DialogueBase:UserSpeakOver"));
        // Presenting the next line clears the flag that the end of the previous one raised.
        runner.Speaking();
        Assert.False(animator.GetBool("Next"));
    }

    /// <summary>
    /// The rows fit start scale plus change of spread divided by 100, held within 0.3 and 3. From
    /// 200 to 260 gives 1 + 0.6 = 1.6; 200 to 700 would give 6 and stops at 3; 300 to 200 would
    /// give 0 and stops at 0.3. The uneven scale 1, 2, 3 counts as 2, so a change of 10 gives 2.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 200f, 260f, 1.6f)]
    [InlineData(1f, 1f, 1f, 200f, 700f, 3f)]
    [InlineData(1f, 1f, 1f, 300f, 200f, 0.3f)]
    [InlineData(1f, 2f, 3f, 200f, 210f, 2.1f)]
    public void APinchScalesTheModelBySpreadOverFactorWithinTheBounds(float sx, float sy, float sz, float from, float to, float expected)
    {
        stage = new DialogueStage(Global.Language.EN);
        var runner = stage.AddModel();
        runner.bScale = true;
        // The runner sits on a child object; the pinch scales its parent, the model's root.
        var model = runner.transform.parent!;
        model.localScale = new Vector3(sx, sy, sz);
        var input = stage.host.input;

        input.TouchDown(0, new Vector2(500, 500));
        input.TouchDown(1, new Vector2(500 + from, 500));
        // The first frame with both fingers down just records the spread, so the scale must not
        // jump yet.
        stage.host.Step();
        Assert.Equal(new Vector3(sx, sy, sz), model.localScale);

        input.TouchMove(1, new Vector2(500 + to, 500));
        stage.host.Step();

        Assert.Equal(expected, model.localScale.X, 4);
        Assert.Equal(model.localScale.X, model.localScale.Z);
    }

    /// <summary>
    /// The spread grows from 200 to 500 here, which would change the scale if bScale were set.
    /// </summary>
    [Fact]
    public void WithoutBScaleTwoFingersLeaveTheModelAlone()
    {
        stage = new DialogueStage(Global.Language.EN);
        var runner = stage.AddModel();
        var input = stage.host.input;
        input.TouchDown(0, new Vector2(100, 100));
        input.TouchDown(1, new Vector2(300, 100));
        stage.host.Step();
        input.TouchMove(1, new Vector2(600, 100));
        stage.host.Step();

        Assert.Equal(Vector3.One, runner.transform.parent!.localScale);
    }
}
