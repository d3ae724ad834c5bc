/*
 * Runs the Frog script: a touch step that any stage object can end, and a rocket tail loaded from
 * Resources, attached to a named joint while the grade rises. Start adds the script, with a grade
 * on the camera when asked, and Copies lists what has been attached to the joint. One test points
 * the static Resources.root at an empty folder, so Dispose must put the old value back for the
 * tests that follow.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class FrogTests : IDisposable
{
    /// <summary>
    /// The joint is found by this name; once it is renamed, a new script is left without a node.
    /// </summary>
    private const string Joint = "rocket_rig:Rocket_Jnt8";
    private readonly ScriptStage stage = new("Frog", "Rocket");
    private readonly string builtInRoot = Resources.root;
    /// <summary>
    /// An empty folder of its own for each test, in which no resource can be found.
    /// </summary>
    private readonly string noResources = Directory.CreateTempSubdirectory("tellumo-no-particles-").FullName;
    private readonly GameObject joint;
    private ColorGradingEffect? grade;
    private Frog frog = null!;

    public FrogTests()
    {
        joint = ScriptStage.Child(stage.model, Joint);
        joint.transform.localPosition = new Vector3(1f, 2f, 3f);
    }

    public void Dispose()
    {
        stage.Dispose();
        // The root is static and outlives the test, so it is restored before the folder it may
        // point to is deleted.
        Resources.root = builtInRoot;
        Directory.Delete(noResources, recursive: true);
    }

    [Fact]
    public void TheTouchTakesAnyThingButNotThroughAButtonAndLeavesNextAloneWhenArmed()
    {
        Start();
        stage.animator.SetBool("Next", true);
        frog.SetTouchEnable();
        Assert.True(stage.next);
        // SetTouchEnable leaves Next as it was, so the test lowers it by hand; otherwise the
        // checks below would read the old value.
        stage.animator.SetBool("Next", false);

        stage.Tap(new Vector2(5f, 5f));
        stage.TapThroughButton("Rocket");
        stage.TapWithSecondFinger("Rocket");
        Assert.False(stage.next);

        stage.Tap("Rocket");
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Rocket"));
        Assert.False(frog.bTouchEnable);
    }

    [Fact]
    public void TheRocketTailSitsOnTheNozzleJointAndTheGradeRisesOverFiveSeconds()
    {
        Start(withGrade: true);

        frog.ShowRocketTail();

        var tail = Assert.Single(Copies());
        Assert.Equal(Vector3.Zero, tail.transform.localPosition);
        Assert.Equal(Vector3.One, tail.transform.localScale);
        // A few steps give the particle system time to emit before its particles are counted.
        stage.host.Step(10);
        Assert.True(tail.GetComponent<ParticleSystem>()!.particleCount > 0);
        Assert.Same(joint, frog.rocketTailNode);
        Assert.True(stage.host.HasLog("Frog::ShowRocketTail"));
        stage.host.AdvanceBy(2.5f);
        Assert.InRange(grade!.Blend, 0.2f, 0.95f);
        // The waits add up to 5.1 s, plus the ten steps above, just past the five seconds the rise
        // takes.
        stage.host.AdvanceBy(2.6f);
        Assert.Equal(1f, grade.Blend);

        EngineObject.Destroy(frog);
        stage.host.Step();
        Assert.Equal(0f, grade.Blend);
    }

    [Fact]
    public void WithoutTheResourceTheJointOrTheGradeTheRocketStepAttachesNothingAndGoesOn()
    {
        // The root changes before the script exists, so the tail cannot be loaded at any point in
        // its life.
        Resources.root = noResources;
        Start();
        frog.ShowRocketTail();
        Assert.Empty(Copies());

        Resources.root = builtInRoot;
        // Now the resource is back but the joint has lost its name, so the second script has
        // nowhere to attach the tail.
        joint.name = "renamed";
        var other = new GameObject("Other").AddComponent<Frog>();
        stage.host.Step();
        other.ShowRocketTail();
        Assert.Null(other.rocketTailNode);
        Assert.Empty(Copies());

        frog.SetTouchEnable();
        stage.Tap("Frog");
        Assert.True(stage.next);
    }

    [Fact]
    public void ListenModeTapsTheShownTargetOnlyWhileArmedAndTakesTheTouchsOwnPath()
    {
        Start();
        // With Frog hidden, the gesture must go to Rocket, the target still shown.
        stage.model.transform.Find("Frog")!.gameObject.SetActive(false);
        Assert.Null(frog.armed);

        frog.SetTouchEnable();
        var gesture = Assert.IsType<AutoGesture>(frog.armed);
        Assert.Equal(AutoGesture.Kind.Tap, gesture.kind);
        Assert.Equal(stage.model.transform.Find("Rocket")!.position, gesture.from);
        frog.Perform();

        Assert.True(stage.next);
        Assert.True(stage.Sounded("Rocket"));
        Assert.False(frog.bTouchEnable);
        Assert.Null(frog.armed);
    }

    [Fact]
    public void TheTestEntryOnlyLogs()
    {
        Start();
        frog.Test();
        Assert.True(stage.host.HasLog("Frog::Test"));
        Assert.False(stage.next);
    }

    /// <summary>
    /// Takes every child of the joint as a copy, which holds because the joint starts with none.
    /// </summary>
    private GameObject[] Copies() => [.. Enumerable.Range(0, joint.transform.childCount).Select(i => joint.transform.GetChild(i).gameObject)];

    private void Start(bool withGrade = false)
    {
        if (withGrade)
        {
            grade = stage.camera.gameObject.AddComponent<ColorGradingEffect>();
        }

        frog = stage.model.AddComponent<Frog>();
        stage.host.Step();
    }
}
