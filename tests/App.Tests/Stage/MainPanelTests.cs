/*
 * Checks how the story stage places, shows, removes and leaves a model, using a small test story.
 * Most tests call stage.Open to load the scene, then stage.Place to put the model down, and then
 * act through the back key, the close button or DialogueBase.End. Opening with prize 0 gives free
 * play, where a finished or closed story leads straight to the selection scene; otherwise the
 * stage stays open with its home button. The stage is built afresh for each test case and disposed
 * after it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class MainPanelTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The scale follows the extent but is held between minScale 0.5 and maxScale 2: 3 becomes 2,
    /// 0.2 becomes 0.5 and 1.2 stays as it is. With bAutoScale off the scale is 1 whatever the
    /// extent.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 2f)]
    [InlineData(true, 0.2f, 0.5f)]
    [InlineData(true, 1.2f, 1.2f)]
    [InlineData(false, 3f, 1f)]
    [InlineData(false, 0.2f, 1f)]
    public void ATalkingModelIsPlacedOnTheHitFacingTheCameraAndScaledByItsAutoScaleRule(bool autoScale, float extent, float scale)
    {
        stage.Open(runner: $"\"bAutoScale\": {(autoScale ? "true" : "false")}, \"minScale\": 0.5, \"maxScale\": 2");
        var model = stage.Place(extent);

        Assert.Equal(new Vector3(scale), model.transform.localScale);
        Assert.Equal(new Vector3(0.15f, 0.5f, -0.55f), model.transform.position);
        var toCamera = Camera.main!.transform.position - model.transform.position;
        var facing = model.transform.forward;
        Assert.Equal(0f, facing.Y, 4);
        // Height is left out, since the model turns only about the upright axis. A dot product
        // above 0.999 allows the two directions to differ by about 2.5 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(facing.X, facing.Z)), Vector2.Normalize(new Vector2(toCamera.X, toCamera.Z))) > 0.999f);
        Assert.Same(model.transform.parent, GameObject.Find("ModelRoot")!.transform);
    }

    [Fact]
    public void OutsideFreePlayTheBackKeyFirstRemovesTheModelWithTheTapSoundAndASecondOneLeaves()
    {
        stage.Open();
        stage.Place();
        var close = stage.main.closeButton!;
        Assert.True(close.activeSelf);
        Assert.True(stage.main.wordLabel!.activeSelf);

        // The first press takes away the model and its bundle but keeps the scene. Only the second
        // press, with no model left, goes to the selection.
        stage.host.input.Press(KeyCode.Escape);
        stage.host.Step(2);
        Assert.Null(stage.main.wordObj);
        Assert.Null(stage.main.bundle);
        Assert.Null(GameObject.Find(TestStory.Name));
        Assert.Equal("Story", stage.scene);
        stage.host.AdvanceBy(1.1f);
        Assert.False(stage.main.wordLabel.activeSelf);
        Assert.True(close.activeSelf);
        Assert.False(stage.main.scanPanel!.IsPlaneShow()); // no new scan outside free play

        stage.host.input.Press(KeyCode.Escape);
        stage.host.Step(2);
        Assert.Equal(SceneNames.Selection, stage.scene);
    }

    [Fact]
    public void AStageLeftByItsCloseButtonIsCollectedWithTheStoryItPlayed()
    {
        var stageAndStory = OpenPlayAndLeave();

        // Has to run before the references are looked at, since they report what is still alive at
        // that moment.
        StoryPackage.ReleaseUnusedAssets();

        Assert.Null(MainPanel.mainPanel);
        Assert.All(stageAndStory, reference => Assert.False(reference.IsAlive, $"{reference.Target} outlived the stage"));
    }

    /// <summary>Kept out of line so that no local of the test method holds what the stage made.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] OpenPlayAndLeave()
    {
        stage.Open();
        var model = stage.Place();
        stage.host.AdvanceBy(1.5f);
        var main = stage.main;
        var close = main.closeButton!;
        // Read through the tally's presenter while the story is still on stage. The clip must not
        // be null here, or the weak reference to it would prove nothing.
        var voice = main.tally!.presenter!.audioSource!.clip;
        Assert.NotNull(voice);

        // The first tap removes the model and the second leaves the stage, the same two stages as
        // with the back key outside free play.
        stage.host.Tap(close);
        stage.host.Step(2);
        stage.host.Tap(close);
        stage.host.Step(2);
        Assert.Equal(SceneNames.Selection, stage.scene);
        // Weak references do not keep their targets alive, and the strong locals above end with
        // this method. What still lives after the release is therefore held by something else.
        return [new(main), new(model), new(close.GetComponent<Image>()), new(voice)];
    }

    [Fact]
    public void InFreePlayTheBackKeyRemovesTheModelAndLeavesAtOnce()
    {
        stage.Open(prize: 0);
        // In free play the permission check comes a second after opening, as the last test here
        // shows, so 1.1 seconds gets past it before the model is placed.
        stage.host.AdvanceBy(1.1f);
        stage.Place();

        stage.host.input.Press(KeyCode.Escape);
        stage.host.Step(2);

        Assert.Equal(SceneNames.Selection, stage.scene);
    }

    [Fact]
    public void AFinishedStoryOutsideFreePlayRemovesTheModelFadesTheBannerAndKeepsTheHomeButton()
    {
        stage.Open();
        var model = stage.Place();
        stage.host.AdvanceBy(0.6f);
        var banner = stage.main.wordLabel!.GetComponent<Image>()!;
        Assert.Equal(1f, banner.color.a, 3);
        Assert.Equal("The Kite", stage.main.wordLabelText!.text);

        model.GetComponent<DialogueBase>()!.End();
        // The banner goes in two stages: after 0.5 seconds it is fully transparent but still
        // active, and after 1.05 seconds in all it is switched off.
        stage.host.AdvanceBy(0.5f);
        Assert.Null(stage.main.wordObj);
        Assert.Equal(0f, banner.color.a, 3);
        Assert.True(stage.main.wordLabel.activeSelf);
        stage.host.AdvanceBy(0.55f);
        Assert.False(stage.main.wordLabel.activeSelf);
        Assert.True(stage.main.closeButton!.activeSelf);
        Assert.Equal("Story", stage.scene);
    }

    [Fact]
    public void AFinishedStoryInFreePlayGoesBackToTheSelectionAndTheCloseButtonStopsAnswering()
    {
        stage.Open(prize: 0);
        stage.host.AdvanceBy(1.1f);
        stage.Place().GetComponent<DialogueBase>()!.End();
        // Checked before the next step, so the button has to be disabled within the call to End
        // itself and cannot take a tap while the scene changes.
        Assert.False(stage.main.closeButton!.GetComponent<Button>()!.enabled);
        stage.host.Step();

        Assert.Equal(SceneNames.Selection, stage.scene);
    }

    [Fact]
    public void TheGestureGuideComesWithTheFirstModelEverShownAndNotWithTheSecond()
    {
        stage.Open();
        stage.host.AdvanceBy(5f); // the child looks around the room before tapping
        stage.Place();
        Assert.True(stage.main.guidePanel!.activeSelf);
        // The fallback is 1, so reading 0 shows that the key was really written and is not just
        // missing.
        Assert.Equal(0, Preferences.GetInt("SHOW_MODEL_FINGER_GESTURE", 1));

        // It hides itself a few seconds after it appears, while the story goes on.
        stage.host.AdvanceBy(3.2f);
        Assert.False(stage.main.guidePanel.activeSelf);

        // Closing once removes the model without leaving the stage, which makes room for a second
        // placement in the same scene.
        stage.main.OnClose();
        stage.host.AdvanceBy(1f);
        stage.Place();
        Assert.NotNull(stage.main.wordObj);
        Assert.False(stage.main.guidePanel.activeSelf);
    }

    [Fact]
    public void ASecondPlacementUnloadsTheFirstPackageWithItsModelBeforeLoadingAgain()
    {
        stage.Open();
        var first = stage.Place();
        var firstBundle = stage.main.bundle!;

        // Placed again without closing first, so the stage itself has to clear away the earlier
        // model.
        stage.Place();

        Assert.True(firstBundle.isUnloaded);
        // The variable still refers to the C# object, so a null check would say nothing. IsAlive
        // asks whether the engine object behind it still exists.
        Assert.False(EngineObject.IsAlive(first));
        Assert.Single(GameObject.Find("ModelRoot")!.GetComponentsInChildren<BaseScript>());
    }

    [Fact]
    public void AMissingPackageIsLoggedAndPlacesNothing()
    {
        stage.Open();
        // Deleted only after opening, so the stage opens normally and the failure comes when the
        // model is to be created.
        File.Delete(Path.Combine(stage.host.dataFolder, TestStory.Name));

        stage.Place();

        Assert.True(stage.host.HasLog($"CreateModel:bundle = null [{stage.host.dataFolder}/{TestStory.Name}]"));
        Assert.Null(stage.main.wordObj);
        Assert.False(stage.main.loadPanel!.activeSelf);
        Assert.True(stage.main.closeButton!.activeSelf);
    }

    [Theory]
    [InlineData("Kite?")]
    [InlineData("a..b")]
    [InlineData("Kite.")]
    [InlineData("C:Kite")]
    public void APackageNameThatIsNoSafeFileNameNeverReachesTheDataFolder(string name)
    {
        stage.Open();
        // Each is a file name on Linux, so a weaker rule would load it.
        File.Copy(Path.Combine(stage.host.dataFolder, TestStory.Name), Path.Combine(stage.host.dataFolder, name));
        // Set after opening, in place of the test story's name, so only the placement meets the
        // odd name. The copy made above means a file of that name does exist, and a missing file
        // cannot explain the result.
        stage.main.storyFilename = name;

        stage.Place();

        // The brackets hold the bare name here, while a missing package is logged with the data
        // folder in front. That tells a refused name from a failed load.
        Assert.True(stage.host.HasLog($"CreateModel:bundle = null [{name}]"));
        Assert.Null(stage.main.wordObj);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    public void ThePermissionCheckWaitsASecondOnlyInFreePlayAndAsksOnlyForWhatIsMissing(int prize, float wait)
    {
        // The answer has to be set before the stage opens, because outside free play the panel is
        // expected as soon as Open returns.
        stage.permissions.answers[AndroidPermissions.Microphone] = PermissionResult.Denied;
        stage.Open(prize);
        var panel = stage.main.permissionPanel!;
        if (wait > 0f)
        {
            Assert.False(panel.gameObject.activeSelf);
            stage.host.AdvanceBy(wait);
        }

        Assert.True(panel.gameObject.activeSelf);
        // The list holds the microphone alone, so permissions that were not denied are left out of
        // the request.
        Assert.Equal([AndroidPermissions.Microphone], panel._permission);
        Assert.False(stage.main.dialoguePanel!.activeSelf);
    }
}
