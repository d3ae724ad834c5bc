/*
 * Checks the two steps of Pie: a pinch that brings two fingers together, and a phone on which a
 * number is dialled. The constructor builds a model under a table, a hint overlay, a phone pad
 * with clickable keys and a DialogueBase whose scaling Pie must suspend during the pinch. Tests
 * start a step with PinchAction or ShowPhone, then inject fingers or click keys and advance the
 * host's clock. Success shows in the animator's Next flag, in the canvases being hidden again and
 * in bScale being restored. Listen mode is tested by performing whatever gesture Pie has armed.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class PieTests : IDisposable
{
    private static readonly Vector2 Centre = new(640f, 360f);
    private readonly ScriptStage stage = new();
    private readonly GameObject table = new("Table");
    private readonly GameObject gesture;
    private readonly GameObject phoneCanvas;
    private readonly Phone phone;
    private readonly DialogueBase dialogue;
    private readonly Pie pie;

    public PieTests()
    {
        // The table is the model's parent and the object whose scale the pinch test watches, so
        // resizing by the runner would show up there.
        stage.model.transform.SetParent(table.transform, false);
        gesture = stage.Overlay("Pinch");
        phoneCanvas = ScriptStage.Child(stage.model, "PhoneCanvas");
        phoneCanvas.AddComponent<Canvas>();
        var pad = ScriptStage.Child(phoneCanvas, "Pad");
        // Parks the pad 1100 units to the left; ShowPhone has to bring it to X = 0.
        RectTransform.Of(pad).anchoredPosition = new Vector2(-1100f, 0f);
        ScriptStage.Child(pad, "Number").AddComponent<Text>();
        for (var d = '0'; d <= '9'; d++)
        {
            // Digit d sits at x = 100 + 60d, so 0 is at 100 and 9 at 640. Keys are 50 wide, which
            // leaves a gap of 10 and keeps their centres distinct for KeyUnder.
            Key(pad, d.ToString(), nameof(Phone.OnTouchKey), new Vector2(100f + ((d - '0') * 60f), 200f));
        }

        Key(pad, "Dial", nameof(Phone.OnDial), new Vector2(400f, 100f));
        phone = pad.AddComponent<Phone>();
        dialogue = stage.model.AddComponent<DialogueBase>();
        // Must be set before the first frame, when Pie remembers the runner's scaling in
        // bSupportScaleOpr; that remembered value is what a finished pinch goes back to.
        dialogue.bScale = true;
        pie = stage.model.AddComponent<Pie>();
        pie.gestureCanvas = gesture;
        pie.phoneCanvas = phoneCanvas;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AtStartBothCanvasesAreHiddenAndTheRunnersScalingIsRemembered()
    {
        Assert.False(gesture.activeSelf);
        Assert.False(phoneCanvas.activeSelf);
        Assert.False(pie.bTouchEnable);
        Assert.True(pie.bSupportScaleOpr);
        Assert.Null(pie.armed);
    }

    [Theory]
    [InlineData(500f, 290f, true)]
    [InlineData(500f, 310f, false)]
    [InlineData(500f, 700f, false)]
    [InlineData(300f, 90f, true)]
    public void ThePinchEndsWhenTheFingersComeMoreThanTwoHundredPixelsCloser(float from, float to, bool ends)
    {
        // Raised first so that the assertion after PinchAction proves the step lowers it.
        stage.animator.SetBool("Next", true);
        pie.PinchAction();
        Assert.False(stage.next);
        Assert.True(gesture.activeSelf);
        Assert.False(dialogue.bScale);

        // What counts is the drop in distance, not the final distance or a ratio: 500 to 290 is
        // 210 closer and ends the step, 500 to 310 is only 190, and 500 to 700 spreads. Since 300
        // to 90 is also 210 closer, it ends too.
        Pinch(from, to);

        Assert.Equal(ends, stage.next);
        Assert.Equal(!ends, pie.bTouchEnable);
        Assert.Equal(!ends, gesture.activeSelf);
        Assert.Equal(ends, dialogue.bScale);
        Assert.True(stage.host.HasLog("[Pie] PinchAction"));

        // Once the runner resizes again, the fingers resting and lifting are no resize.
        stage.host.Step(2);
        // Pinch queues the lifts without running a frame, so the two frames just before this line
        // are where they are handled.
        Assert.Equal(Vector3.One, table.transform.localScale);
    }

    [Fact]
    public void TheDistanceCountsFromWhenTheSecondFingerWentDown()
    {
        pie.PinchAction();

        // One finger alone, sliding far, is no pinch; the second finger's arrival sets the start.
        stage.host.input.TouchDown(0, Centre + new Vector2(-400f, 0f));
        stage.host.Step();
        stage.host.input.TouchMove(0, Centre + new Vector2(-150f, 0f));
        stage.host.Step();
        stage.host.input.TouchDown(1, Centre + new Vector2(150f, 0f));
        stage.host.Step();
        stage.host.input.TouchMove(1, Centre + new Vector2(-40f, 0f));
        stage.host.Step();
        // The second finger lands 300 pixels from the first, and at -40 the gap is 110, which is
        // 190 closer. Had the start been taken from the first finger's landing point at -400, the
        // gap would have counted as 550 and the step would already be over.
        Assert.False(stage.next);

        // The gap is now 90, or 210 closer than at the second finger's arrival, which passes the
        // limit.
        stage.host.input.TouchMove(1, Centre + new Vector2(-60f, 0f));
        stage.host.Step();
        Assert.True(stage.next);
    }

    [Fact]
    public void APinchBeforeTheStepIsAskedForAndAThreeFingerPinchDoNothing()
    {
        // The same pinch would finish a running step, since it closes by 400; before PinchAction
        // it leaves Next and the runner's scaling alone.
        Pinch(500f, 100f);
        Assert.False(stage.next);
        Assert.True(dialogue.bScale);

        pie.PinchAction();
        // A third finger resting in the corner is enough to keep the pinch from counting, and the
        // step goes on waiting.
        stage.host.input.TouchDown(2, new Vector2(5f, 5f));
        stage.host.Step();
        Pinch(500f, 100f);
        Assert.False(stage.next);
        Assert.True(pie.bTouchEnable);
    }

    [Fact]
    public void ListenModePinchesAtTheHintAndEndsTheStepAsAPinchWould()
    {
        pie.PinchAction();

        Assert.Equal(AutoGesture.Pinch(gesture.transform.position), pie.armed);
        pie.Perform();

        Assert.True(stage.next);
        Assert.False(gesture.activeSelf);
        Assert.True(dialogue.bScale);
        Assert.Null(pie.armed);
    }

    [Fact]
    public void ThePhoneSlidesInAndTheRightNumberOnItsKeysRaisesNextOnceItHasSlidAway()
    {
        stage.animator.SetBool("Next", true);
        pie.ShowPhone();
        Assert.False(stage.next);
        Assert.True(phoneCanvas.activeSelf);
        stage.host.AdvanceBy(1.1f);
        Assert.Equal(0f, RectTransform.Of(phone.gameObject).anchoredPosition.X);

        // A wrong number is wiped on Dial. The wait of 1.5 seconds is longer than the slide-out
        // checked below, so a number accepted by mistake would have raised Next by then.
        Press("1234");
        Click("Dial");
        Assert.Equal("", phone.number!.text);
        stage.host.AdvanceBy(1.5f);
        Assert.False(stage.next);

        Press(Phone.RightNumber);

        Click("Dial");
        // Next comes at the end of the slide, not on Dial: it is still false after 0.9 seconds and
        // true by 1.1.
        stage.host.AdvanceBy(0.9f);
        Assert.False(stage.next);
        stage.host.AdvanceBy(0.2f);
        Assert.True(stage.next);
        Assert.False(phoneCanvas.activeSelf);
    }

    [Fact]
    public void ListenModeClearsAWrongNumberThenDialsTheRightOneKeyByKey()
    {
        pie.ShowPhone();
        stage.host.Step();
        // Leaves wrong digits on the display, so the first tap armed has to be Dial to clear them
        // before the right number is entered.
        Press("99");

        var taps = new List<string>();
        // Each Perform must lead on to the next key; the loop ends only once nothing is armed. The
        // pattern variable hides the overlay field of the same name here.
        while (pie.armed is { } gesture)
        {
            Assert.Equal(AutoGesture.Kind.Tap, gesture.kind);
            taps.Add(KeyUnder(gesture.from));
            pie.Perform();
        }

        Assert.Equal(["Dial", .. Phone.RightNumber.Select(d => d.ToString()), "Dial"], taps);
        stage.host.AdvanceBy(1.1f);
        Assert.True(stage.next);
        Assert.False(phoneCanvas.activeSelf);
        Assert.Null(pie.armed);
    }

    [Fact]
    public void WithoutCanvasesOrARunnerTheStepsStillRaiseNext()
    {
        // Has its own animator but no DialogueBase and no canvases. Next is read from that
        // animator below, because stage.next looks at the model's.
        var bare = ScriptStage.Child(stage.model, "Bare");
        ScriptStage.AddAnimator(bare);
        var alone = bare.AddComponent<Pie>();
        stage.host.Step();

        alone.PinchAction();
        Pinch(500f, 200f);
        Assert.True(bare.GetComponent<Animator>()!.GetBool("Next"));
        // With no phone canvas assigned the call must still return, leaving no gesture for listen
        // mode to perform.
        alone.ShowPhone();
        Assert.Null(alone.armed);
    }

    /// <summary>Two fingers going down together <paramref name="from"/> pixels apart about the centre and closing (or spreading) to <paramref name="to"/>.</summary>
    private void Pinch(float from, float to)
    {
        var input = stage.host.input;
        input.TouchDown(0, Centre - new Vector2(from / 2f, 0f));
        input.TouchDown(1, Centre + new Vector2(from / 2f, 0f));
        stage.host.Step();
        // Closes in four equal moves with a frame after each: 500 to 290 passes through 447.5, 395
        // and 342.5. The final lifts get no frame here, so a caller that cares about them has to
        // step the host.
        for (var k = 1; k <= 4; k++)
        {
            var apart = from + ((to - from) * k / 4f);
            input.TouchMove(0, Centre - new Vector2(apart / 2f, 0f));
            input.TouchMove(1, Centre + new Vector2(apart / 2f, 0f));
            stage.host.Step();
        }

        input.TouchUp(0);
        input.TouchUp(1);
    }

    private void Press(string digits)
    {
        foreach (var digit in digits)
        {
            Click(digit.ToString());
        }
    }

    /// <summary>
    /// Calls the key's handler directly rather than through a finger, so it works wherever the pad
    /// is during its slide. A misspelt key name fails on the null from Find.
    /// </summary>
    private void Click(string key) => phone.transform.Find(key)!.GetComponent<ClickMessage>()!.OnPointerClick(null!);

    private string KeyUnder(Vector3 world)
    {
        var p = stage.camera.WorldToScreenPoint(world);
        var point = new Vector2(p.X, p.Y);
        // Single throws when no key or more than one has its centre within a pixel of the point,
        // so a gesture aimed beside a key fails the test here.
        return phone.GetComponentsInChildren<ClickMessage>().Single(k => Vector2.Distance(RectTransform.Of(k.gameObject).screenRect.center, point) < 1f).name;
    }

    private void Key(GameObject pad, string name, string message, Vector2 at)
    {
        var key = ScriptStage.Child(pad, name);
        var rect = RectTransform.Of(key);
        // Both anchors at zero make the position count from the pad's lower left corner, so the
        // keys travel with the pad as it slides.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = at;
        rect.sizeDelta = new Vector2(50f);
        key.AddComponent<Image>();
        var click = key.AddComponent<ClickMessage>();
        click.target = pad;
        click.message = message;
        click.sendSelf = true;
        var source = key.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioClip.Create(name, 4410, 1, 44100);
    }
}
