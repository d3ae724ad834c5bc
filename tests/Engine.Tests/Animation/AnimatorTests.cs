/*
 * Drives Animator through a headless host with clips and controllers written as JSON, and checks
 * events, state transitions, curves and the refusal of bad data. Clip and Controller parse the
 * JSON, and Build puts an Animator and an EventProbe on one object. Tests then advance time
 * through the host and read the probe's calls, the current state or the animated objects. The
 * first step after Build shows a clip at time 0, so the later times are sums of the steps that
 * follow it.
 */
using System.Text;

namespace Tellumo.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each test, so each has its own host and clock,
    /// disposed afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EventsFireAtStartMiddleEndAndOncePerLoopWithTheirArguments()
    {
        var clip = Clip("""{ "length": 1, "loop": true, "events": [ { "time": 0, "method": "Hit", "string": "start" }, { "time": 0.5, "method": "Count", "int": 7 }, { "time": 1, "method": "Level", "float": 0.25 } ] }""");
        var (animator, probe) = Build(Controller("""{ "entry": "A", "states": [ { "name": "A", "clip": "a" } ] }""", clip));

        // The 0.1 s of this first step is not added to the clip's time, yet the event at time 0
        // fires.
        host.Step(1, 0.1f);
        Assert.Equal(["Hit start"], probe.calls);

        // Time reaches 0.5 exactly, and an event placed on that moment must fire now and not again
        // on the next step.
        host.AdvanceBy(0.5f, 0.1f);
        Assert.Equal(["Hit start", "Count 7"], probe.calls);

        // One long frame over the loop point fires the end event and the next pass's start once each.
        host.Step(1, 0.6f);
        Assert.Equal(["Hit start", "Count 7", "Level 0.25", "Hit start"], probe.calls);

        host.AdvanceBy(2f, 0.1f);
        // Time runs from 1.1 to 3.1 here. Count fires at 1.5 and 2.5, and Level at 2 and 3, which
        // with one earlier call each makes three.
        Assert.Equal(3, probe.calls.Count(c => c == "Count 7"));
        Assert.Equal(3, probe.calls.Count(c => c == "Level 0.25"));
        // Normalised time keeps counting whole loops instead of wrapping to 0.1. It is 0.5 + 0.6 +
        // 2 = 3.1 on a clip of length 1.
        Assert.Equal(1f + 2f + 0.1f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
    }

    [Fact]
    public void NonLoopingClipFiresEachEventOnce()
    {
        var clip = Clip("""{ "length": 1, "events": [ { "time": 1, "method": "Done" } ] }""");
        var (_, probe) = Build(Controller("""{ "entry": "A", "states": [ { "name": "A", "clip": "a" } ] }""", clip));
        // Two more seconds pass after the end of the clip, and the end event must not repeat in
        // them.
        host.AdvanceBy(3f, 0.1f);
        Assert.Equal(["Done"], probe.calls);
    }

    [Fact]
    public void TransitionsOnBoolIntAndExitTime()
    {
        var clip = Clip("""{ "length": 1 }""");
        var controller = Controller(
            """
            {
              "parameters": [ { "name": "Next", "type": "Bool" }, { "name": "Result", "type": "Int", "default": 1 }, { "name": "Go", "type": "Trigger" } ],
              "entry": "Wait",
              "states": [
                { "name": "Wait", "clip": "a", "transitions": [ { "to": "Choose", "conditions": [ { "parameter": "Next", "mode": "If" } ] } ] },
                { "name": "Choose", "clip": "a", "transitions": [ { "to": "Right", "conditions": [ { "parameter": "Result", "mode": "Equals", "threshold": 2 } ] } ] },
                { "name": "Right", "clip": "a", "speed": 2, "transitions": [ { "to": "Final", "exitTime": 1 } ] },
                { "name": "Final", "clip": "a" },
                { "name": "Again", "clip": "a" }
              ],
              "anyStateTransitions": [ { "to": "Again", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ]
            }
            """,
            clip);
        var (animator, _) = Build(controller);
        string State() => animator.GetCurrentAnimatorStateInfo().name;

        // Without its condition the transition must not fire, however many frames pass.
        host.Step(10);
        Assert.Equal("Wait", State());
        animator.SetBool("Next", true);
        host.Step();
        Assert.Equal("Choose", State());

        host.Step(10);
        // Next is still true, but Choose waits for Result to equal 2 and the parameter's default
        // is 1.
        Assert.Equal("Choose", State());
        animator.SetInteger("Result", 2);
        // A changed parameter takes effect within a single step.
        host.Step();
        Assert.Equal("Right", State());

        // Speed 2 reaches the exit time of a 1 s clip after 0.5 s.
        host.AdvanceBy(0.4f, 0.1f);
        Assert.Equal("Right", State());
        // At speed 2, 0.4 s reaches 0.8 of the clip and the next 0.1 s reaches 1.0, which counts
        // as the exit time.
        host.AdvanceBy(0.1f, 0.1f);
        Assert.Equal("Final", State());

        // Final has no transitions of its own, so only the any-state transition can lead to Again.
        animator.SetTrigger("Go");
        host.Step();
        Assert.Equal("Again", State());
        // Taking the transition uses up the trigger, so it reads false without being reset by
        // hand.
        Assert.False(animator.GetBool("Go"));
    }

    [Fact]
    public void CurvesMoveObjectsBelowTheAnimator()
    {
        var clip = Clip("""{ "length": 1, "curves": [ { "path": "Arm", "property": "localPosition", "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 1, "value": [2, 0, 0] } ] }, { "path": "Arm", "property": "active", "keys": [ { "time": 0, "value": true }, { "time": 0.5, "value": false } ] } ] }""");
        var (animator, _) = Build(Controller("""{ "entry": "A", "states": [ { "name": "A", "clip": "a" } ] }""", clip));
        var arm = new GameObject("Arm");
        // The curve path "Arm" is matched to a child by name. The child joins after the controller
        // is assigned but before the first step, and is still found.
        arm.transform.SetParent(animator.transform, false);

        host.Step(1, 0.1f);
        host.AdvanceBy(0.25f, 0.05f);
        // A quarter of the way from 0 to 2 gives 0.5. The active key at 0.5 s has not been
        // reached, so the arm stays on.
        Assert.Equal(0.5f, arm.transform.localPosition.X, 3);
        Assert.True(arm.activeSelf);
        host.AdvanceBy(0.5f, 0.05f);
        // Time is now 0.75. On/off curves do not blend: they hold the last key passed.
        Assert.False(arm.activeSelf);
        host.AdvanceBy(1f, 0.05f);
        // At 1.75 s the clip is over and its last value holds. The position is still written
        // although the arm is inactive.
        Assert.Equal(2f, arm.transform.localPosition.X, 3);
    }

    [Fact]
    public void ClipsDriveALightsIntensityRangeColourAndSwitch()
    {
        var clip = Clip("""
            { "length": 2, "curves": [
              { "path": "Lamp", "property": "Light.intensity", "keys": [ { "time": 0, "value": 0 }, { "time": 2, "value": 2 } ] },
              { "path": "Lamp", "property": "Light.range", "keys": [ { "time": 0, "value": 1 }, { "time": 2, "value": 5 } ] },
              { "path": "Lamp", "property": "Light.color", "keys": [ { "time": 0, "value": "#FF0000" }, { "time": 2, "value": [0, 0, 1] } ] },
              { "path": "Lamp", "property": "Light.enabled", "keys": [ { "time": 0, "value": false }, { "time": 1, "value": true }, { "time": 1.5, "value": false } ] },
              { "path": "Glow", "property": "active", "keys": [ { "time": 0, "value": false }, { "time": 1, "value": true } ] } ] }
            """);
        var (animator, _) = Build(Controller("""{ "entry": "A", "states": [ { "name": "A", "clip": "a" } ] }""", clip));
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.transform.SetParent(animator.transform, false);
        var glow = new GameObject("Glow");
        glow.transform.SetParent(animator.transform, false);

        host.Step(1, 0.1f);
        host.AdvanceBy(0.5f, 0.05f);
        // At 0.5 s of 2 s the curves are a quarter through: intensity 0.5, range 1 + 4 * 0.25 = 2,
        // and colour three parts red to one part blue. The keys mix a hex string with a
        // three-number array, and alpha comes out as 1 for both.
        Assert.Equal(0.5f, lamp.intensity, 3);
        Assert.Equal(2f, lamp.range, 3);
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 1f).ToString(), lamp.color.ToString());
        Assert.False(lamp.enabled);
        // Light.all must follow the enabled switch, so a lamp turned off by the clip leaves the
        // list and returns when turned on.
        Assert.DoesNotContain(lamp, Light.all);
        Assert.False(glow.activeSelf);

        // Time becomes 1.2, past the keys at 1 s that turn on both the lamp and the glow object.
        host.AdvanceBy(0.7f, 0.05f);
        Assert.True(lamp.enabled);
        Assert.Contains(lamp, Light.all);
        Assert.True(glow.activeSelf);

        // Time becomes 1.7, past the lamp's off key at 1.5 s. Its intensity curve goes on running
        // while the light is disabled.
        host.AdvanceBy(0.5f, 0.05f);
        Assert.False(lamp.enabled);
        Assert.Equal(1.7f, lamp.intensity, 2);
    }

    [Theory]
    [InlineData("""{ "length": 1, "curves": [ { "property": "Light.color", "keys": [ { "time": 0, "value": 1 } ] } ] }""", "needs 4 value(s)")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "Light.intensity", "keys": [ { "time": 0, "value": [1, 2] } ] } ] }""", "needs 1 value(s)")]
    public void LightCurvesWithTheWrongNumberOfValuesAreRefused(string json, string expected)
    {
        var errors = new List<string>();
        // Refusal means a null result with the reason added to the list, not an exception.
        Assert.Null(AnimationClip.FromJson(Encoding.UTF8.GetBytes(json), "a.clip.json", errors));
        Assert.Contains(errors, e => e.Contains(expected));
    }

    [Theory]
    [InlineData("""{ "entry": "B", "states": [ { "name": "A" } ] }""", "the entry state 'B' does not exist")]
    [InlineData("""{ "entry": "A", "states": [ { "name": "A", "clip": "missing" } ] }""", "plays clip 'missing', which is not in the package")]
    [InlineData("""{ "entry": "A", "states": [ { "name": "A", "transitions": [ { "to": "A", "conditions": [ { "parameter": "X", "mode": "If" } ] } ] } ] }""", "tests parameter 'X', which is not declared")]
    [InlineData("""{ "parameters": [ { "name": "N", "type": "Int" } ], "entry": "A", "states": [ { "name": "A", "transitions": [ { "to": "A", "conditions": [ { "parameter": "N", "mode": "If" } ] } ] } ] }""", "condition 'If' does not apply to Int parameter 'N'")]
    [InlineData("""{ "entry": "A", "states": [ { "name": "A", "sped": 2 } ] }""", "sped")]
    public void BadControllersAreRefusedWithTheReason(string json, string expected)
    {
        var errors = new List<string>();
        // The clip lookup returns null for any name, which makes 'missing' unresolvable. The other
        // cases name no clip, so their errors come from the controller's own data. The last shows
        // that an unknown property such as 'sped' is refused rather than ignored.
        Assert.Null(AnimatorController.FromJson(Encoding.UTF8.GetBytes(json), "c.controller.json", _ => null, errors));
        Assert.Contains(errors, e => e.Contains(expected));
    }

    private static AnimationClip Clip(string json)
    {
        var errors = new List<string>();
        // Turns a null result into an exception carrying the parser's messages, so a mistake in a
        // test's own JSON shows its cause.
        return AnimationClip.FromJson(Encoding.UTF8.GetBytes(json), "a", errors) ?? throw new InvalidOperationException(string.Join("; ", errors));
    }

    private static AnimatorController Controller(string json, AnimationClip clip)
    {
        var errors = new List<string>();
        // The lookup knows the single name "a", so states in these controllers must use that clip
        // name.
        return AnimatorController.FromJson(Encoding.UTF8.GetBytes(json), "c", name => name == "a" ? clip : null, errors) ?? throw new InvalidOperationException(string.Join("; ", errors));
    }

    private static (Animator, EventProbe) Build(AnimatorController controller)
    {
        var go = new GameObject("Model");
        // The probe sits on the same object as the animator, where the clip's events find its
        // methods by name.
        var probe = go.AddComponent<EventProbe>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, probe);
    }
}

/// <summary>
/// Records the calls made by animation events, in order. The method names must match the "method"
/// values in the clips, and each parameter type matches the "string", "int" or "float" key that the
/// event supplies.
/// </summary>
public sealed class EventProbe : Behaviour
{
    public List<string> calls { get; } = [];

    public void Hit(string what) => calls.Add("Hit " + what);

    public void Count(int n) => calls.Add("Count " + n);

    /// <summary>
    /// The invariant culture keeps the decimal point, so the text reads "Level 0.25" on machines
    /// that write decimals with a comma.
    /// </summary>
    public void Level(float v) => calls.Add("Level " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Done() => calls.Add("Done");
}
