/*
 * Plays one story from placement to end with scripted speech, a two-finger pinch and a dialled
 * phone number, once for each language. The pinch step comes first and borrows the gesture that
 * otherwise resizes the model, so the test follows runner.bScale through it. The phone pad comes
 * next, and each key is checked for size before it is tapped. The helpers Pinch and Press send the
 * input, while the test decides when a step is ready for it.
 */
using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped PieAndPhone story played on the table as a child would, in both languages.</summary>
public sealed class PieAndPhoneStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我爱苹果派！", "奶奶好！快来吃苹果派！", "我们一起分享苹果派！"] },
        { Global.Language.EN, ["I love apple pie!", "Hello, Grandma! Come and eat pie!", "Let's share the pie!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildPinchesThePieShutDialsGrandmaAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("PieAndPhone", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var pie = story.GetComponent<Pie>()!;
        var runner = story.GetComponent<DialogueBase>()!;
        Assert.True(runner.bScale);

        stage.host.RunUntil(() => pie.bTouchEnable, 3000, "the pinch");
        stage.host.AdvanceBy(1f);
        Assert.True(pie.gestureCanvas!.activeSelf);
        // Resizing is off while the step waits for its pinch; otherwise the same two fingers would
        // also shrink the model. The size is noted next and compared after the pinch.
        Assert.False(runner.bScale);
        var size = model.transform.localScale;
        Pinch(stage.host, new Vector2(640f, 360f), 520f, 300f);
        // These checks run while both fingers are still down: the step has to end on the closing
        // movement, without waiting for them to lift.
        Assert.False(pie.bTouchEnable);
        Assert.False(pie.gestureCanvas.activeSelf);
        Assert.Equal(size, model.transform.localScale);
        Assert.True(runner.bScale);
        stage.host.input.TouchUp(0);
        stage.host.input.TouchUp(1);

        stage.host.RunUntil(() => pie.phoneCanvas!.activeSelf, 3000, "the phone");
        stage.host.AdvanceBy(1.2f);
        var pad = pie.phoneCanvas!.GetComponentInChildren<Phone>()!;
        // Each digit is the name of a key under Body, so the number is pressed character by
        // character, with the Dial key added as the last.
        foreach (var key in Phone.RightNumber.Select(d => d.ToString()).Append("Dial"))
        {
            Press(stage.host, pad.transform.Find("Body/" + key)!.gameObject);
        }

        Assert.Equal(Phone.RightNumber, pad.number!.text);
        stage.host.RunUntil(() => !pie.phoneCanvas.activeSelf, 200, "the pad sliding away after the call");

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

    /// <summary>
    /// Two fingers going down level about <paramref name="centre"/> and closing from one spread to
    /// another over a few frames, then resting: the step's resizing comes back as the pinch ends.
    /// </summary>
    private static void Pinch(HeadlessHost host, Vector2 centre, float from, float to)
    {
        // Both fingers start level, half the spread to each side. With centre 640 and a spread of
        // 520 they go down at x 380 and 900.
        host.input.TouchDown(0, centre - new Vector2(from / 2f, 0f));
        host.input.TouchDown(1, centre + new Vector2(from / 2f, 0f));
        host.Step();
        for (var k = 1; k <= 4; k++)
        {
            // The spread shrinks in four equal parts: from 520 to 300 it is 465, 410, 355 and 300,
            // so the last half is 150 and the fingers end exactly at the asked spread.
            var half = new Vector2((from + ((to - from) * k / 4f)) / 2f, 0f);
            host.input.TouchMove(0, centre - half);
            host.input.TouchMove(1, centre + half);
            host.Step();
        }

        host.Step(3);
    }

    /// <summary>A key of the dial pad, pressed where it is on the screen after checking a finger can find it.</summary>
    private static void Press(HeadlessHost host, GameObject key)
    {
        // Measured on the screen, after layout and scaling; a key under 48 pixels either way fails
        // before it is tapped.
        var box = RectTransform.Of(key).screenRect;
        Assert.True(box.width >= 48f && box.height >= 48f, $"key {key.name} is {box.width:0}×{box.height:0} px on the screen");
        host.Tap(key);
    }
}
