/*
 * Runs the Dinner script through its two linked parts: a touch on the sun ends the step, and the
 * moonlight that follows fades in the grade and brings out the halo and stars. Start wires the
 * script to the objects made in the constructor, and the tests then drive it by taps, Perform or a
 * direct ShowMoonLight call. Time moves only through the stage's host, so each fade check depends
 * on the seconds advanced before it.
 */
using System.Numerics;
using System.Text;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class DinnerTests : IDisposable
{
    private readonly ScriptStage stage = new("Plate");
    private readonly GameObject overlay;
    private readonly GameObject halo;
    private readonly GameObject stars;
    private readonly GameObject sun;
    private readonly ObjectTemplate sparkles = Sparkles();
    private readonly GameObject anchor = new("Anchor");
    private ColorGradingEffect? grade;
    private Dinner dinner = null!;

    public DinnerTests()
    {
        overlay = stage.Overlay();
        sun = stage.Thing("Sun", collider: "Sun Collider");
        // The moon's collider name begins with the sun's, so a script that matched by prefix would
        // wrongly take a tap on the moon.
        stage.Thing("Moon", collider: "Sun Collider 2");
        halo = ScriptStage.Child(stage.model, "Halo");
        halo.AddComponent<Light>().range = 0.5f;
        stars = ScriptStage.Child(stage.model, "Stars");
        // The model hangs under an anchor so that a test can scale it from above, leaving the
        // model's own local scale alone.
        stage.model.transform.SetParent(anchor.transform, false);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheHaloAndStarsWaitHiddenAndTheHalosReachFollowsTheModelsScale()
    {
        Start();
        Assert.False(overlay.activeSelf);
        Assert.False(halo.activeSelf);
        Assert.False(stars.activeSelf);
        Assert.Equal(0.5f, dinner.haloLightRange);

        // Only x is stretched, and the reach still triples: 0.5 × 3 = 1.5. The Step is needed
        // because the script applies the scale as it runs.
        anchor.transform.localScale = new Vector3(3f, 1f, 1f);
        stage.host.Step();
        Assert.Equal(1.5f, dinner.haloLight!.range, 4);
    }

    [Fact]
    public void OnlyTheSunsColliderTouchedOffTheInterfaceWithOneFingerEndsTheStep()
    {
        Start();
        // Next is raised first, so finding it lowered afterwards proves that TouchSun cleared it.
        stage.animator.SetBool("Next", true);
        dinner.TouchSun();
        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);
        Assert.True(stage.host.HasLog("[Dinner] TouchSun"));

        stage.Tap("Moon", "Plate");
        stage.TapThroughButton("Sun");
        stage.TapWithSecondFinger("Sun");
        Assert.False(stage.next);

        stage.Tap("Sun");
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Sun"));
        Assert.False(dinner.bTouchEnable);
        Assert.False(overlay.activeSelf);
        // The sun has other children, such as its collider, so the burst is picked by name prefix,
        // and Single also proves that one touch makes one burst.
        var burst = Assert.Single(Enumerable.Range(0, sun.transform.childCount).Select(i => sun.transform.GetChild(i).gameObject), c => c.name.StartsWith("Sparkles", StringComparison.Ordinal));
        // The template carries position 4 and scale 2 on each axis, so zero and one here show that
        // the script resets both when it attaches the burst.
        Assert.Equal(Vector3.Zero, burst.transform.localPosition);
        Assert.Equal(Vector3.One, burst.transform.localScale);
        Assert.True(stage.host.HasLog("[Dinner] ShowMoonLight"));
    }

    [Fact]
    public void TheHaloAndStarsComeOutWhenTheMoonlightPassesNineTenthsNotAtItsEnd()
    {
        Start(withGrade: true);
        dinner.ShowMoonLight();
        // The times bracket the threshold: at 1.3 s the blend is at most 0.9 and the halo hidden,
        // at 1.5 s the halo is out with the blend still below 1, and at 2.1 s the blend is full.
        stage.host.AdvanceBy(1.3f);
        Assert.InRange(grade!.Blend, 0.5f, 0.9f);
        Assert.False(halo.activeSelf);

        stage.host.AdvanceBy(0.2f);
        Assert.True(halo.activeSelf);
        Assert.True(stars.activeSelf);
        Assert.True(grade.Blend < 1f);
        stage.host.AdvanceBy(0.6f);
        Assert.Equal(1f, grade.Blend);

        EngineObject.Destroy(dinner);
        stage.host.Step();
        Assert.Equal(0f, grade.Blend);
        Assert.False(halo.activeSelf);
        Assert.False(stars.activeSelf);
    }

    [Fact]
    public void ListenModeTouchesTheSunAndTheEveningComesAsForTheChildsTouch()
    {
        Start(withGrade: true);
        Assert.Null(dinner.armed);
        dinner.TouchSun();
        var gesture = dinner.armed!.Value;
        Assert.Equal(AutoGesture.Kind.Tap, gesture.kind);
        Assert.Equal(stage.OnScreen("Sun"), ScriptStage.ScreenOf(gesture.from, stage.camera));

        dinner.Perform();
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Sun"));
        Assert.False(overlay.activeSelf);
        Assert.Contains(Enumerable.Range(0, sun.transform.childCount), i => sun.transform.GetChild(i).name.StartsWith("Sparkles", StringComparison.Ordinal));
        Assert.Null(dinner.armed);
        stage.host.AdvanceBy(2.1f);
        Assert.Equal(1f, grade!.Blend);
        Assert.True(stars.activeSelf);
    }

    [Fact]
    public void WithoutAGradeTheNightNeverComesAndWithoutParticlesNothingBursts()
    {
        Start();
        // The prefab is taken away after Start, so the touch has to cope with null at the moment
        // it would burst.
        dinner.particlePrefab = null;
        dinner.TouchSun();
        stage.Tap("Sun");
        // With a grade the fade is over within 2.1 s, so 3 s is long enough to show that without
        // one the halo never comes out.
        stage.host.AdvanceBy(3f);

        Assert.True(stage.next);
        Assert.False(halo.activeSelf);
        Assert.DoesNotContain(Enumerable.Range(0, sun.transform.childCount), i => sun.transform.GetChild(i).name.StartsWith("Sparkles", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the template from an in-memory package instead of files. The root named in
    /// package.json must match the template's entry name, and a package that fails to load puts its
    /// collected errors in the assertion message.
    /// </summary>
    private static ObjectTemplate Sparkles()
    {
        var entries = new Dictionary<string, byte[]>
        {
            ["package.json"] = Encoding.UTF8.GetBytes("""{ "formatVersion": 1, "root": "Sparkles" }"""),
            ["templates/Sparkles.json"] = Encoding.UTF8.GetBytes("""{ "name": "Sparkles", "transform": { "position": [4, 4, 4], "scale": [2, 2, 2] } }"""),
        };
        var errors = new List<string>();
        var package = StoryPackage.FromEntries(entries, errors);
        Assert.True(package is not null, string.Join("\n", errors));
        return package.LoadTemplate("Sparkles")!;
    }

    /// <summary>
    /// The grade goes on the camera before the script is added, and the fields are set before the
    /// first Step, which hides the overlay, halo and stars.
    /// </summary>
    private void Start(bool withGrade = false)
    {
        if (withGrade)
        {
            grade = stage.camera.gameObject.AddComponent<ColorGradingEffect>();
        }

        dinner = stage.model.AddComponent<Dinner>();
        dinner.canvasGesture = overlay;
        dinner.particlePrefab = sparkles;
        dinner.halo = halo;
        dinner.stars = stars;
        stage.host.Step();
    }
}
