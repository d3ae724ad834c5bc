/*
 * Runs the same two checks over many scene scripts, with one table row for each script and mode.
 * Arrange builds the bodies and the script from a row, arms it and returns it ready for touches.
 * One theory shows that near misses and a second finger leave the step waiting and that the target
 * ends it on press or on release. The other shows whether a touch through a button counts. A new
 * script is covered by adding a row, as Names is taken from the keys.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

/// <summary>The touch steps the scene scripts share, one row per script and mode: what hits, what misses, and when.</summary>
public sealed class TouchStepTests : IDisposable
{
    /// <summary>
    /// The decoys are close to the target so that each pair pins a script's matching rule. Paper
    /// Plane hits while Plane P and plane miss, which fits a case-sensitive match on the ending;
    /// Happy hits while Happy face misses, which fits a match on the whole name. The rows are
    /// shared by all instances of the class, so they hold only delegates and values, never an
    /// object from a stage.
    /// </summary>
    private static readonly Dictionary<string, Step> steps = new()
    {
        ["Cabin card"] = new(Add<Cabin>((s, o) => s.canvasTouchGesture = o), s => ((Cabin)s).Touch(0), "Red card", "Card", Interface: false, OnRelease: true),
        ["Cradle searchlight"] = new(Add<Cradle>((s, o) => s.canvasTouchGesture = o), s => ((Cradle)s).Touch(1), "SpotLight", "light", Interface: false, OnRelease: true),
        ["Dinner sun"] = new(Add<Dinner>((s, o) => s.canvasGesture = o), s => ((Dinner)s).TouchSun(), "Sun Collider", "Sun Collider 2", Interface: true, OnRelease: false),
        ["Explorer bottle"] = new(Add<Explorer>((s, o) => s.canvasTouchGesture = o), s => ((Explorer)s).TouchBottle(), "Bottle Collider", "Bottle", Interface: true, OnRelease: false),
        ["Feelings by name"] = new(Add<Feelings>(null), s => ((Feelings)s).Touch("Happy"), "Happy", "Happy face", Interface: true, OnRelease: false, Overlay: false),
        ["Frog anything"] = new(Add<Frog>(null), s => ((Frog)s).SetTouchEnable(), "Rocket", null, Interface: true, OnRelease: false, Overlay: false, ClearsNext: false),
        ["Fly balloon"] = new(Add<Fly>((s, o) => s.canvasTouchGesture = o), s => ((Fly)s).Touch(1), "Red Balloon", "balloon", Interface: false, OnRelease: true),
        ["FrogPlane plane"] = new(Add<FrogPlane>((s, o) => s.canvasTouchGesture = o), s => ((FrogPlane)s).Touch(0), "Paper Plane", "Plane P", Interface: false, OnRelease: false, Decoy2: "plane"),
        ["FrogPlane plane again"] = new(Add<FrogPlane>((s, o) => s.canvasTouchGesture = o), s => ((FrogPlane)s).Touch(3), "Paper Plane", "frog", Interface: false, OnRelease: false),
        ["Map by name"] = new(Add<Map>((s, o) => s.canvasTouchGesture = o), s => ((Map)s).Touch("Chest"), "Chest", "Chest lid", Interface: false, OnRelease: false),
        ["FrogPlane frog"] = new(Add<FrogPlane>((s, o) => s.canvasTouchGesture = o), s => ((FrogPlane)s).Touch(1), "Frog Prince", "frog", Interface: false, OnRelease: false),
        ["SuperStar Xixi"] = new(Add<SuperStar>((s, o) => s.canvasTouchGesture = o), s => ((SuperStar)s).Touch(0), "Xixi Sheep", "sheep", Interface: false, OnRelease: false),
        ["SuperStar trunk"] = new(Add<SuperStar>((s, o) => s.canvasTouchGesture = o), s => ((SuperStar)s).Touch(1), "Old Trunk", "Sheep", Interface: false, OnRelease: false),
        ["SuperStar star"] = new(Add<SuperStar>((s, o) => s.canvasTouchGesture = o), s => ((SuperStar)s).Touch(3), "Star", "star", Interface: false, OnRelease: false, Decoy2: "S"),
        ["SuperStar star again"] = new(Add<SuperStar>((s, o) => s.canvasTouchGesture = o), s => ((SuperStar)s).Touch(4), "Big Star", "Trunk", Interface: false, OnRelease: false),
        ["Track ramp"] = new(Add<Track>((s, o) => s.canvasTouchGesture = o), s => ((Track)s).Touch(0), "Ramp", "ramp", Interface: false, OnRelease: false),
        ["Track bike"] = new(Add<Track>((s, o) => s.canvasTouchGesture = o), s => ((Track)s).Touch(1), "Red Bike", "Ramp", Interface: false, OnRelease: false),
        ["txlb anything"] = new(Add<txlb>((s, o) => s.canvasTouchGesture = o), s => ((txlb)s).Touch("Telescope"), "Moon", null, Interface: false, OnRelease: false),
        ["GetYourCoat by name"] = new(Add<GetYourCoat>((s, o) => s.canvasTouchGesture = o), s => ((GetYourCoat)s).Touch("Coat"), "Coat", "Coat hook", Interface: false, OnRelease: false, Decoy2: "coat"),
        ["SuperRobot by name"] = new(Add<SuperRobot>((s, o) => s.canvasTouchGesture = o), s => ((SuperRobot)s).Touch("Walk"), "Walk", "Walk button", Interface: false, OnRelease: false, Decoy2: "walk"),
    };

    private readonly ScriptStage stage = new();

    /// <summary>
    /// The theories receive only the key and look the row up themselves, so a failing case is
    /// reported under a readable name.
    /// </summary>
    public static TheoryData<string> Names => [.. steps.Keys];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void OnlyTheTargetTouchedWithOneFingerEndsTheStep(string name)
    {
        var step = steps[name];
        var (script, overlay) = Arrange(step);

        // A row without a decoy takes whatever is hit, so its first tap goes to the body Arrange
        // placed at depth 50 and must not end the step.
        stage.Tap(step.Decoy ?? "Nothing here");
        if (step.Decoy2 is { } second)
        {
            stage.Tap(second);
        }

        // The right body is touched by the wrong finger, and the step must stay armed for the real
        // touch that follows.
        stage.TapWithSecondFinger(step.Target);
        Assert.False(stage.next);
        Assert.True(Armed(script));

        stage.host.input.TouchDown(0, stage.OnScreen(step.Target));
        // Holding the finger for three steps separates the two kinds: an OnRelease row must still
        // be waiting, the others must already have raised Next.
        stage.host.Step(3);
        Assert.Equal(!step.OnRelease, stage.next);
        stage.host.input.TouchUp(0);
        stage.host.Step();

        Assert.True(stage.next);
        Assert.True(stage.Sounded(step.Target));
        Assert.False(Armed(script));
        // A row without an overlay gives null here, which counts as hidden.
        Assert.False(overlay?.activeSelf ?? false);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ATouchThroughAButtonCountsOnlyForScriptsThatDoNotFilterTheInterface(string name)
    {
        var step = steps[name];
        var (script, _) = Arrange(step);

        stage.TapThroughButton(step.Target);

        // The two checks are opposites: a row with Interface true ignores the touch, so Next stays
        // down and the script stays armed, while a row with false finishes.
        Assert.Equal(!step.Interface, stage.next);
        Assert.Equal(step.Interface, Armed(script));
    }

    /// <summary>
    /// The field is read by reflection because the table knows the scripts only as Behaviour.
    /// GetField without flags finds public fields only, so renaming bTouchEnable or making it
    /// private compiles but fails here at run time.
    /// </summary>
    private static bool Armed(Behaviour script) => (bool)script.GetType().GetField("bTouchEnable")!.GetValue(script)!;

    /// <summary>
    /// Returns a factory instead of a component, since the table is built once while every test
    /// needs a script on its own stage. The overlay is assigned right after AddComponent, before
    /// Arrange runs the first step; it is skipped when the row has no setter or no overlay.
    /// </summary>
    private static Func<GameObject, GameObject?, Behaviour> Add<T>(Action<T, GameObject>? setOverlay)
        where T : Behaviour, new() => (model, overlay) =>
        {
            var script = model.AddComponent<T>();
            if (setOverlay is not null && overlay is not null)
            {
                setOverlay(script, overlay);
            }

            return script;
        };

    private (Behaviour Script, GameObject? Overlay) Arrange(Step step)
    {
        stage.Thing(step.Target);
        stage.Thing(step.Decoy ?? "Nothing here").transform.position = new Vector3(0f, 0f, 50f);
        if (step.Decoy2 is { } second)
        {
            stage.Thing(second);
        }

        var overlay = step.Overlay ? stage.Overlay() : null;
        var script = step.Add(stage.model, overlay);
        // The script gets one step to start before it is armed, because some scripts lower Next
        // when they start and that would hide what arming does.
        stage.host.Step();

        // Next is raised to see whether arming lowers it. In the Frog row ClearsNext is false, so
        // the expected value is !false and Next must still be up.
        stage.animator.SetBool("Next", true);
        step.Arm(script);
        Assert.Equal(!step.ClearsNext, stage.next);
        Assert.True(overlay?.activeSelf ?? true);
        // Lowered by hand for rows that do not clear it, so every test begins with Next down and a
        // later true can only come from the touch.
        stage.animator.SetBool("Next", false);
        return (script, overlay);
    }

    /// <summary>
    /// Interface true means that touches over the interface are ignored, and OnRelease true that
    /// the step ends when the finger lifts. A null Decoy marks a script that accepts any body.
    /// Overlay false leaves out the hint, and ClearsNext false says that arming keeps Next as it
    /// was.
    /// </summary>
    private sealed record Step(
        Func<GameObject, GameObject?, Behaviour> Add,
        Action<Behaviour> Arm,
        string Target,
        string? Decoy,
        bool Interface,
        bool OnRelease,
        bool Overlay = true,
        bool ClearsNext = true,
        string? Decoy2 = null);
}
