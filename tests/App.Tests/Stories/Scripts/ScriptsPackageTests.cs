/*
 * Writes a small story to a temporary folder, runs it through the checker, the package writer and
 * the loader, and plays the result on a headless host. The constructor registers the component
 * types and writes the templates, clips and animator controllers; the single test then does the
 * rest in order. Steps are not started by calls from the test: clip events at time 0 call methods
 * such as Touch or ChooseDirection on the scripts, and the scripts answer through animator
 * parameters that the controllers' transitions wait for. One injected swipe closes that loop, and
 * the log must hold no errors.
 */
using System.Numerics;
using System.Text;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Formats.Packages;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

/// <summary>A story placing every scene script with its objects, checked and packed as authors do, then played headless.</summary>
public sealed class ScriptsPackageTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-scripts-story-").FullName;

    public ScriptsPackageTests()
    {
        // The templates name components by type, such as Cabin or txlb, so the types have to be
        // registered before the story is checked or loaded.
        StoryComponents.RegisterAll();
        // The root named here is the template written next and the one the test loads, so the
        // three names must change together.
        Write("package.json", """{ "formatVersion": 1, "root": "Scripts" }""");
        Write("templates/Scripts.json", Template);
        // An otherwise empty template that gives Dinner's particlePrefab something to refer to.
        Write("templates/Sparkles.json", """{ "name": "Sparkles" }""");
        // The event calls Touch(1) as soon as a state with this clip is entered; the Cabin and Fly
        // controllers share it.
        Write("assets/Touch1.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "Touch", "int": 1 } ] }""");
        Write("assets/Sled.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "TouchLetters", "string": "SLED" } ] }""");
        Write("assets/Cabin.controller.json", Waiting("Touch1.clip.json", """{ "parameter": "Next", "mode": "If" }"""));
        Write("assets/Fly.controller.json", Waiting("Touch1.clip.json", """{ "parameter": "Next", "mode": "If" }"""));
        // Unlike Cabin and Fly, this step is left when Result equals 1, not when Next is raised.
        Write("assets/Sled.controller.json", Waiting("Sled.clip.json", """{ "parameter": "Result", "mode": "Equals", "threshold": 1 }"""));
        // The way out is picked by Dir alone: 2 leads to Right and 1 to Left, and any other value
        // keeps it in Choose. Next is declared although no transition here reads it.
        Write("assets/Bike.controller.json", """
            {
              "parameters": [ { "name": "Next", "type": "Bool" }, { "name": "Dir", "type": "Int" } ],
              "entry": "Choose",
              "states": [
                { "name": "Choose", "clip": "Choose.clip.json", "transitions": [
                  { "to": "Right", "conditions": [ { "parameter": "Dir", "mode": "Equals", "threshold": 2 } ] },
                  { "to": "Left", "conditions": [ { "parameter": "Dir", "mode": "Equals", "threshold": 1 } ] } ] },
                { "name": "Right" },
                { "name": "Left" }
              ]
            }
            """);
        Write("assets/Star.controller.json", """
            {
              "parameters": [ { "name": "Next", "type": "Bool" }, { "name": "S", "type": "Bool" } ],
              "entry": "Dark",
              "states": [ { "name": "Dark", "transitions": [ { "to": "Lit", "conditions": [ { "parameter": "S", "mode": "If" } ] } ] }, { "name": "Lit" } ]
            }
            """);
        Write("assets/Choose.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "ChooseDirection" } ] }""");
    }

    public void Dispose()
    {
        // The host goes first, so it is shut down even if deleting the folder throws. The built
        // package lies in the same folder and is removed with it.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AStoryWithEverySceneScriptPassesTheCheckAndItsStepsAndObjectsWork()
    {
        var report = StoryChecker.Check(folder);
        // The formatted report is the failure message, so a broken template shows what the checker
        // objected to. Warnings do not make the report fail, hence the separate assertion after
        // it.
        Assert.True(report.ok, report.Format());
        Assert.Empty(report.warnings);
        var file = Path.Combine(folder, "Scripts.pkg");
        PackageBuilder.WriteFile(StorySource.Read(folder), file);
        // The camera is not part of the story, so the test supplies it, before the model exists
        // and its scripts start.
        new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var model = StoryPackage.LoadFromFile(file)!.LoadTemplate("Scripts")!.Instantiate()!;
        // Long enough for start-up and the events at time 0, yet shorter than the 0.5 second
        // clips.
        host.AdvanceBy(0.3f);

        var cabin = Part<Cabin>(model, "Cabin");
        // The test has called nothing on the scripts so far, so a waiting step here means that the
        // clip event reached its component.
        Assert.True(cabin.bTouchEnable);
        Assert.Equal("向上滑动", cabin.gestureLable!.text);
        Assert.True(Part<BedSled>(model, "BedSled").bTouchEnable);
        Assert.True(Part<Bike>(model, "Bike").bSwipeEnable);
        // The template's reference names only the object Fly; the loader has to hand over the
        // Animator on it because of the field's type.
        Assert.Same(Part<Animator>(model, "Fly"), Assert.Single(Part<Fly>(model, "Fly").animators));
        Assert.Equal("rocket_rig:Rocket_Jnt8", Part<Frog>(model, "Frog").rocketTailNode!.name);
        // The template gives the light no intensity, so 1.3 does not come from the story's data.
        // The checks on hidden objects below work the same way, as nothing in the template
        // switches an object off.
        Assert.Equal(1.3f, Part<Cradle>(model, "Cradle").spotLight!.intensity);
        Assert.False(model.transform.Find("Cradle/Point")!.gameObject.activeSelf);
        Assert.False(model.transform.Find("Dinner/Halo")!.gameObject.activeSelf);
        // Only halo is set in the template, so the script has to get haloLight by itself. The same
        // holds for videoPlayer on txlb and audioSource on Shoe further down.
        Assert.NotNull(Part<Dinner>(model, "Dinner").haloLight);
        Assert.False(model.transform.Find("Explorer/Telescope")!.gameObject.activeSelf);
        Assert.Equal(2, Part<FrogPlane>(model, "FrogPlane").shadowPlanes.Length);
        Assert.False(model.transform.Find("FrogPlane/SubCamera")!.gameObject.activeSelf);
        Assert.Equal("STAR", Part<SuperStar>(model, "SuperStar").letters);
        Assert.False(model.transform.Find("Track/Telescope")!.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, model.transform.Find("txlb/Board")!.localScale);
        Assert.NotNull(Part<txlb>(model, "txlb").videoPlayer);
        Assert.NotNull(Part<Map>(model, "Map").canvasLeftSwipeGesture);
        Assert.False(model.transform.Find("Map/Left")!.gameObject.activeSelf);
        Assert.Same(Part<AudioSource>(model, "Shoe"), Part<Shoe>(model, "Shoe").audioSource);

        host.input.TouchDown(0, new Vector2(600f, 300f));
        host.Step();
        // One finger goes 200 pixels right and 20 up, and every waiting script sees it. Bike takes
        // it as a choice of direction and Cabin as its finished swipe.
        host.input.TouchMove(0, new Vector2(800f, 320f));
        host.Step();
        host.input.TouchUp(0);
        // Gives the lift a frame and the animators time to act on the changed parameters before
        // their states are read.
        host.AdvanceBy(0.2f);

        // Done is reached only through Next, and Right only through Dir = 2, so the state names
        // prove which parameter each script set.
        Assert.True(Part<Animator>(model, "Cabin").GetCurrentAnimatorStateInfo().IsName("Done"));
        Assert.True(Part<Animator>(model, "Bike").GetCurrentAnimatorStateInfo().IsName("Right"));
        // Covers the whole run, including scripts such as Map and Explorer that have no Animator
        // on their object.
        Assert.DoesNotContain(host.logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Paths start below the model's root, as in "Cradle/Point". A wrong path throws at once, while
    /// a missing component comes back as null despite the return type.
    /// </summary>
    private static T Part<T>(GameObject model, string path)
        where T : Component => model.transform.Find(path)!.gameObject.GetComponent<T>()!;

    /// <summary>
    /// In this raw string single braces are plain JSON and only doubled ones insert a value. The
    /// clip is a bare file name, but leave is a whole JSON condition object, such as the one
    /// testing Next. Both Next and Result are declared so that either may be used. Done has no way
    /// out, so a finished step stays readable.
    /// </summary>
    private static string Waiting(string clip, string leave) => $$"""
        {
          "parameters": [ { "name": "Next", "type": "Bool" }, { "name": "Result", "type": "Int" } ],
          "entry": "Step",
          "states": [
            { "name": "Step", "clip": "{{clip}}", "transitions": [ { "to": "Done", "conditions": [ {{leave}} ] } ] },
            { "name": "Done" }
          ]
        }
        """;

    /// <summary>
    /// Creates the subfolders of the entry, so the order of the calls does not matter, and writes
    /// UTF-8 without a byte order mark.
    /// </summary>
    private void Write(string entry, string text)
    {
        var file = Path.Combine(folder, entry);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text, new UTF8Encoding(false));
    }

    /// <summary>
    /// References are paths below the root without its own name, so Cabin's overlay is
    /// "Cabin/Gesture"; assets go by file name and templates by template name. The test looks
    /// objects up by the same paths, so renaming a child means changing its references and the
    /// assertions too. Each script gets an object of its own, and those whose steps are played also
    /// carry an Animator with one of the controllers written above. A new scene script needs an
    /// entry here to be checked, packed and started with the others.
    /// </summary>
    private const string Template = """
        {
          "name": "Scripts",
          "children": [
            { "name": "Cabin", "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Cabin.controller.json" } } },
                { "type": "Cabin", "fields": { "canvasTouchGesture": { "ref": "Cabin/Gesture" } } } ],
              "children": [ { "name": "Gesture", "children": [ { "name": "Label", "components": [ { "type": "RectTransform" }, { "type": "Text" } ] } ] } ] },
            { "name": "Bike", "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Bike.controller.json" } } },
                { "type": "Bike", "fields": { "canvasSwipeGesture": { "ref": "Bike/Swipe" }, "letters": "BIKE" } } ],
              "children": [ { "name": "Swipe" } ] },
            { "name": "BedSled", "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Sled.controller.json" } } },
                { "type": "BedSled", "fields": { "canvasTouchGesture": { "ref": "BedSled/Letters" }, "canvasDragGesture": { "ref": "BedSled/Drag" } } } ],
              "children": [ { "name": "Letters" }, { "name": "Drag" } ] },
            { "name": "Frog", "components": [ { "type": "Frog", "fields": { "rocketTailNode": { "ref": "Frog/rocket_rig:Rocket_Jnt8" } } } ],
              "children": [ { "name": "rocket_rig:Rocket_Jnt8" } ] },
            { "name": "Cradle", "components": [ { "type": "Cradle", "fields": { "spotLight": { "ref": "Cradle/Spot" }, "pointLight": { "ref": "Cradle/Point" } } } ],
              "children": [ { "name": "Spot", "components": [ { "type": "Light" } ] }, { "name": "Point", "components": [ { "type": "Light" } ] } ] },
            { "name": "Dinner", "components": [ { "type": "Dinner", "fields": {
                "particlePrefab": { "template": "Sparkles" }, "halo": { "ref": "Dinner/Halo" }, "stars": { "ref": "Dinner/Stars" } } } ],
              "children": [ { "name": "Halo", "components": [ { "type": "Light" } ] }, { "name": "Stars" } ] },
            { "name": "Explorer", "components": [ { "type": "Explorer", "fields": {
                "telescopeView": { "ref": "Explorer/Telescope" }, "telescopeButton": { "ref": "Explorer/Button" }, "lookatAim": { "ref": "Explorer/Aim" } } } ],
              "children": [ { "name": "Telescope" }, { "name": "Button" }, { "name": "Aim" } ] },
            { "name": "Feelings", "components": [ { "type": "Feelings" } ] },
            { "name": "Fly", "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Fly.controller.json" } } },
                { "type": "Fly", "fields": { "animators": [ { "ref": "Fly" } ] } } ] },
            { "name": "FrogPlane", "components": [ { "type": "FrogPlane", "fields": {
                "subCamera": { "ref": "FrogPlane/SubCamera" }, "shadowPlanes": [ { "ref": "FrogPlane/Shadow" }, { "ref": "FrogPlane/Shadow2" } ],
                "smoke": { "ref": "FrogPlane/Smoke" }, "letters": "PLANE" } } ],
              "children": [ { "name": "SubCamera" }, { "name": "Shadow" }, { "name": "Shadow2" }, { "name": "Smoke" } ] },
            { "name": "SuperStar", "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Star.controller.json" } } },
                { "type": "SuperStar", "fields": { "canvasTouchGesture": { "ref": "SuperStar/Gesture" }, "letters": "STAR" } } ],
              "children": [ { "name": "Gesture" } ] },
            { "name": "Track", "components": [ { "type": "Track", "fields": { "canvasTelescope": { "ref": "Track/Telescope" }, "letters": "TR" } } ],
              "children": [ { "name": "Telescope" } ] },
            { "name": "txlb", "components": [ { "type": "txlb", "fields": {
                "subCamera": { "ref": "txlb/SubCamera" }, "shadowPlanes": [ { "ref": "txlb/Shadow" } ], "videoBoard": { "ref": "txlb/Board" } } } ],
              "children": [ { "name": "SubCamera" }, { "name": "Shadow" }, { "name": "Board", "components": [ { "type": "VideoPlayer", "fields": { "playOnAwake": false } } ] } ] },
            { "name": "Map", "components": [ { "type": "Map", "fields": {
                "canvasTouchGesture": { "ref": "Map/Touch" }, "canvasUpSwipeGesture": { "ref": "Map/Up" },
                "canvasLeftSwipeGesture": { "ref": "Map/Left" }, "canvasRightSwipeGesture": { "ref": "Map/Right" }, "letters": "MAP" } } ],
              "children": [ { "name": "Touch" }, { "name": "Up" }, { "name": "Left" }, { "name": "Right" } ] },
            { "name": "Shoe", "components": [ { "type": "AudioSource", "fields": { "playOnAwake": false } }, { "type": "Shoe" } ] }
          ]
        }
        """;
}
