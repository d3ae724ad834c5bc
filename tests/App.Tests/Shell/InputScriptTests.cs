/*
 * Tests the input script in two halves. Parse turns text into timed commands and collects an error
 * for each bad line, without throwing. InputScriptRunner then plays commands against the engine
 * clock, and the tests step the host and watch Input and button clicks frame by frame. Script
 * positions count y from the top of the window, while touches report it from the bottom.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.App.Tests.Shell;

public sealed class InputScriptTests : IDisposable
{
    /// <summary>
    /// The height of 800 matters to the runner tests, where a script y of 100 becomes a touch y of
    /// 700.
    /// </summary>
    private readonly HeadlessHost host = new(1280, 800);

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryCommandReadsWithItsArguments()
    {
        var (commands, errors) = InputScript.Parse("""
            # a demo
            3.0 tap 640 400
            4.5 drag 900 400 300 400 0.5
            5 pinch 640 400 500 290 0.8

            6 tap-ui 开始
            7 key Escape
            8 type good morning
            9 screenshot /tmp/shot one.png
            10 quit
            """);

        Assert.Empty(errors);
        Assert.Equal(
            [InputScriptAction.Tap, InputScriptAction.Drag, InputScriptAction.Pinch, InputScriptAction.TapUi, InputScriptAction.Key, InputScriptAction.Type, InputScriptAction.Screenshot, InputScriptAction.Quit],
            commands.Select(c => c.action));
        Assert.Equal(new Vector2(640f, 400f), commands[0].from);
        Assert.Equal((new Vector2(900f, 400f), new Vector2(300f, 400f), 0.5), (commands[1].from, commands[1].to, commands[1].duration));
        Assert.Equal((new Vector2(640f, 400f), 500f, 290f, 0.8), (commands[2].from, commands[2].apartFrom, commands[2].apartTo, commands[2].duration));
        Assert.Equal("开始", commands[3].text);
        Assert.Equal(KeyCode.Escape, commands[4].key);
        // Text arguments run to the end of the line, so spaces survive here and in the screenshot
        // path below.
        Assert.Equal("good morning", commands[5].text);
        Assert.Equal("/tmp/shot one.png", commands[6].text);
        Assert.Equal([3.0, 4.5, 5, 6, 7, 8, 9, 10], commands.Select(c => c.time));
        Assert.Equal(2, commands[0].line);
    }

    /// <summary>
    /// Numbers are refused as key names, although a plain enum parse would accept "3". Negative
    /// times are rejected like words.
    /// </summary>
    [Theory]
    [InlineData("soon tap 1 2", "line 1: \"soon\" is not a time")]
    [InlineData("-1 tap 1 2", "line 1: \"-1\" is not a time")]
    [InlineData("1 tap 1", "line 1: tap takes X Y")]
    [InlineData("1 tap 1 two", "line 1: tap takes X Y")]
    [InlineData("1 drag 1 2 3 4", "line 1: drag takes X1 Y1 X2 Y2 SECONDS")]
    [InlineData("1 pinch 640 400 500 290", "line 1: pinch takes X Y APART1 APART2 SECONDS")]
    [InlineData("1 key Hyper", "line 1: key takes one key name")]
    [InlineData("1 key 3", "line 1: key takes one key name")]
    [InlineData("1 tap-ui", "line 1: tap-ui takes a name or label")]
    [InlineData("1 quit now", "line 1: quit takes nothing")]
    [InlineData("1 jump 3", "line 1: unknown command \"jump\"")]
    [InlineData("7", "line 1: expected SECONDS COMMAND")]
    public void AMalformedLineIsReportedWithItsNumber(string line, string error)
    {
        var (_, errors) = InputScript.Parse(line);

        Assert.Single(errors);
        // Only the start of the message is fixed; the parser may add more after it.
        Assert.StartsWith(error, errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void LineNumbersCountBlankAndCommentLines()
    {
        var (commands, errors) = InputScript.Parse("1 tap 1 1\n\n# note\n2 tapp 3 3\n3 key Return\n4 drag 1 1\n");

        Assert.Equal(["line 4", "line 6"], errors.Select(e => e[..6]));
        Assert.Equal(2, commands.Count);
    }

    [Fact]
    public void TheRunnerTapsTheTopmostElementByLabelAndDragsOverTime()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var clicks = new List<string>();
        // Both buttons carry the same label and overlap. The centre of Under, (200, 150), also
        // lies inside Over, which is added later and so lies on top; the tap has to reach Over
        // alone.
        Button("Under", "开始", new Rect(100f, 100f, 200f, 100f), clicks);
        Button("Over", "开始", new Rect(150f, 120f, 200f, 100f), clicks);
        var touches = new List<Vector2>();
        var (commands, _) = InputScript.Parse("0.5 tap-ui 开始\n1 drag 100 100 300 100 0.5\n2 key Escape\n3 quit\n");
        InputScriptRunner.Play(commands, null);

        // Stops just short of the command's time of 0.5 s; the next advance, to about 0.65 s, goes
        // past it.
        host.AdvanceBy(0.45f);
        Assert.Empty(clicks);
        host.AdvanceBy(0.2f);
        Assert.Equal(["Over"], clicks);

        host.RunUntil(() => Input.touchCount > 0, 60, "the drag to press");
        while (Input.touchCount > 0)
        {
            touches.Add(Input.GetTouch(0).position);
            host.Step();
        }

        // The y from the top is flipped: 800 - 100 = 700. The first and last touches must match
        // the drag's ends exactly.
        Assert.Equal(new Vector2(100f, 700f), touches[0]);
        Assert.Equal(new Vector2(300f, 700f), touches[^1]);
        // Half a second has to spread over many frames; a drag that jumped to its end would give
        // only a few positions.
        Assert.True(touches.Count > 20);

        host.RunUntil(() => Application.isQuitRequested, 200, "quit");
        Assert.True(Time.time >= 3f);

        void Button(string name, string caption, Rect rect, List<string> into)
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvas.transform, false);
            var r = go.AddComponent<RectTransform>();
            // With the anchors and pivot at zero, the anchored position is the rectangle's lower
            // left corner measured from the canvas's own.
            r.anchorMin = r.anchorMax = r.pivot = Vector2.Zero;
            r.sizeDelta = rect.size;
            r.anchoredPosition = rect.min;
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => into.Add(name));
            var label = new GameObject("Label");
            label.transform.SetParent(go.transform, false);
            label.AddComponent<RectTransform>();
            label.AddComponent<Text>().text = caption;
        }
    }

    [Fact]
    public void APinchPutsTwoFingersDownTogetherClosesThemLevelAboutItsCentreAndLiftsBoth()
    {
        var (commands, _) = InputScript.Parse("1 pinch 640 400 500 290 0.5\n");
        InputScriptRunner.Play(commands, null);
        host.RunUntil(() => Input.touchCount > 0, 120, "the pinch to press");

        var spreads = new List<float>();
        while (Input.touchCount > 0)
        {
            // Checked on every frame with a touch, so one finger landing late or lifting early
            // fails the test.
            Assert.Equal(2, Input.touchCount);
            var (a, b) = (Input.GetTouch(0).position, Input.GetTouch(1).position);
            // The centre looks unflipped only because 800 - 400 is 400 again. At the start the
            // fingers are 250 either side of it, at x 390 and 890.
            Assert.Equal(new Vector2(640f, 400f), (a + b) / 2f);
            Assert.Equal(a.Y, b.Y);
            spreads.Add(b.X - a.X);
            host.Step();
        }

        Assert.Equal(500f, spreads[0]);
        // Compared to three decimals, as the last distance may carry float error.
        Assert.Equal(290f, spreads[^1], 3);
        Assert.True(spreads.Count > 20);
        // Sorting in descending order must change nothing, so the fingers never move apart again
        // during the pinch.
        Assert.Equal(spreads.OrderByDescending(s => s), spreads);
    }
}
