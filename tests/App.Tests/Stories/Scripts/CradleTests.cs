/*
 * Runs the Cradle script on a ScriptStage that holds the six letters, a searchlight, a lamp and
 * two lights. Tests build the script through Start, except the one that wants it bare, then call
 * its step methods, send taps or Perform, and let time pass before reading the result. Outcomes
 * show in the animator's Next flag, the overlay, the sounds, the lights and the grade. xUnit makes
 * a new instance for each test, so the stage and fields are fresh and Dispose ends them.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class CradleTests : IDisposable
{
    /// <summary>
    /// Pillow belongs to no step here, so a tap on it must change nothing.
    /// </summary>
    private readonly ScriptStage stage = new("C", "R", "A", "D", "L", "E", "Pillow");
    private readonly GameObject overlay;
    private readonly Light spot;
    private readonly Light point;
    private readonly GameObject stageLights = new("Lights");
    private ColorGradingEffect? grade;
    private Cradle cradle = null!;

    public CradleTests()
    {
        overlay = stage.Overlay();
        // The collider names decide the outcome: a hit on SpotLight ends the searchlight step,
        // while one on light is logged and otherwise ignored.
        stage.Thing("Searchlight", collider: "SpotLight");
        stage.Thing("Lamp", collider: "light");
        spot = ScriptStage.Child(stage.model, "Spot").AddComponent<Light>();
        point = ScriptStage.Child(stage.model, "Point").AddComponent<Light>();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheNightFallsAtStartAndTheStageIsGivenBackWhenTheScriptGoes()
    {
        Start(withGrade: true);
        Assert.False(stageLights.activeSelf);
        Assert.Equal(1.3f, spot.intensity);
        Assert.False(point.gameObject.activeSelf);
        Assert.False(overlay.activeSelf);
        // The fade is still under way after 1 s and complete by 2.1 s, hence a range first and an
        // exact value second.
        stage.host.AdvanceBy(1f);
        Assert.InRange(grade!.Blend, 0.3f, 0.95f);
        stage.host.AdvanceBy(1.1f);
        Assert.Equal(1f, grade.Blend);

        EngineObject.Destroy(cradle);
        stage.host.Step();
        Assert.Equal(0f, grade.Blend);
        Assert.True(stageLights.activeSelf);
    }

    [Theory]
    [InlineData(0, "点击字母")]
    [InlineData(1, "点击探照灯")]
    public void EachModeClearsNextShowsItsHintAndArms(int mode, string hint)
    {
        Start();
        stage.animator.SetBool("Next", true);
        cradle.Touch(mode);
        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(cradle.bTouchEnable);
    }

    [Fact]
    public void AnotherModeArmsNothing()
    {
        Start();
        cradle.Touch(2);
        Assert.False(cradle.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.Equal(2, cradle._mode);
    }

    [Fact]
    public void TheLettersOfCradleCountWhenTheFingerLiftsEvenThroughAButton()
    {
        Start();
        cradle.Touch(0);
        stage.host.input.TouchDown(0, stage.OnScreen("C"));
        stage.host.Step();
        // A finger that is still down marks nothing; C, at index 0, is marked only in the step
        // after the lift.
        Assert.All(cradle.bCheckLetters, Assert.False);
        stage.host.input.TouchUp(0);
        stage.host.Step();
        Assert.True(cradle.bCheckLetters[0]);

        stage.Tap("E", "Pillow", "L", "D");
        // The second finger's A must not count, while R through a button does. That leaves five
        // letters marked, so the step is still armed after 2 s.
        stage.TapWithSecondFinger("A");
        stage.TapThroughButton("R");
        stage.host.AdvanceBy(2f);
        Assert.True(cradle.bTouchEnable);

        stage.Tap("A");
        Assert.True(stage.Sounded("A"));
        // The last letter finishes in two stages: by 1.05 s the touch is disarmed, and by 2.05 s
        // Next is raised and the marks are cleared.
        stage.host.AdvanceBy(1.05f);
        Assert.False(cradle.bTouchEnable);
        Assert.False(stage.next);
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
        Assert.All(cradle.bCheckLetters, Assert.False);
    }

    [Fact]
    public void TouchingTheSearchlightDimsItAndTheNightLightThenTakesOver()
    {
        Start();
        cradle.Touch(1);
        stage.Tap("Lamp");
        Assert.False(stage.next);
        Assert.True(stage.host.HasLog("Hit: light"));

        stage.Tap("Searchlight");
        Assert.True(stage.next);
        Assert.False(cradle.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.True(stage.Sounded("Searchlight"));
        Assert.Equal(0.1f, spot.intensity);

        cradle.OpenNightlight();
        Assert.False(spot.gameObject.activeSelf);
        Assert.True(point.gameObject.activeSelf);
    }

    [Fact]
    public void WithoutLightsOrStageLightsTheStepsStillRun()
    {
        EngineObject.Destroy(stageLights);
        // This step lets the destruction take effect before the script is added. None of the
        // script's fields are assigned here, and getting to the end without an exception is part
        // of the check.
        stage.host.Step();
        cradle = stage.model.AddComponent<Cradle>();
        stage.host.Step();

        cradle.Touch(1);
        stage.Tap("Searchlight");
        Assert.True(stage.next);
        cradle.OpenNightlight();
        EngineObject.Destroy(cradle);
        stage.host.Step();
    }

    [Fact]
    public void ListenModeTouchesTheLettersOfCradleInTurnThenTheSearchlight()
    {
        Start();
        Assert.Null(cradle.armed);
        cradle.Touch(0);
        foreach (var letter in "CRADLE")
        {
            Assert.Equal(stage.model.transform.Find(letter.ToString())!.position, cradle.armed!.Value.from);
            cradle.Perform();
            Assert.True(stage.Sounded(letter.ToString()));
        }

        // Nothing is left to touch once E is performed, although Next rises only after the delay.
        Assert.Null(cradle.armed);
        stage.host.AdvanceBy(2.1f);
        Assert.True(stage.next);

        cradle.Touch(1);
        Assert.Equal(stage.model.transform.Find("Searchlight/SpotLight")!.position, cradle.armed!.Value.from);
        cradle.Perform();
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Searchlight"));
        Assert.Equal(0.1f, spot.intensity);
        Assert.False(overlay.activeSelf);
        Assert.Null(cradle.armed);
    }

    /// <summary>
    /// Assigns the fields before the first Step, so the script begins with its lights and overlay
    /// in place. The grade is added only on request, and ahead of the script.
    /// </summary>
    private void Start(bool withGrade = false)
    {
        if (withGrade)
        {
            grade = stage.camera.gameObject.AddComponent<ColorGradingEffect>();
        }

        cradle = stage.model.AddComponent<Cradle>();
        cradle.canvasTouchGesture = overlay;
        cradle.spotLight = spot;
        cradle.pointLight = point;
        stage.host.Step();
    }
}
