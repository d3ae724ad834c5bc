/*
 * Runs the FrogPlane script: four touch steps numbered 0 to 3, a second camera that trades places
 * with the shadow planes, and smoke switched by a mode number. The constructor wires the script
 * and steps once, so tests start from its opening state. In step 2 the letters of PLANE must come
 * in order, with letIndex counting how many have been accepted. No frog is put on the stage, which
 * lets one test check a step whose target is missing.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class FrogPlaneTests : IDisposable
{
    private readonly ScriptStage stage = new("P", "L", "A", "N", "E", "Paper Plane");
    private readonly GameObject overlay;
    private readonly GameObject subCamera;
    private readonly GameObject[] shadows;
    private readonly GameObject smoke;
    private readonly FrogPlane plane;

    public FrogPlaneTests()
    {
        overlay = stage.Overlay();
        subCamera = ScriptStage.Child(stage.model, "SubCamera");
        shadows = [ScriptStage.Child(stage.model, "Shadow A"), ScriptStage.Child(stage.model, "Shadow B")];
        // One shadow starts hidden so that finding both visible later proves the script turned
        // them on.
        shadows[1].SetActive(false);
        smoke = ScriptStage.Child(stage.model, "Smoke");
        plane = stage.model.AddComponent<FrogPlane>();
        plane.canvasTouchGesture = overlay;
        plane.subCamera = subCamera;
        plane.shadowPlanes = shadows;
        plane.smoke = smoke;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, "点击飞机")]
    [InlineData(1, "点击呱哥")]
    [InlineData(2, "点击PLANE字母")]
    [InlineData(3, "点击飞机")]
    public void EachStepShowsItsHint(int index, string hint)
    {
        plane.Touch(index);
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(overlay.activeSelf);
        Assert.True(plane.bTouchEnable);
    }

    [Fact]
    public void PlaneMustBeSpelledInOrderAndOnlyOnce()
    {
        plane.Touch(2);
        stage.Tap("L");
        // L is hit and logged, but P is due first, so it makes no sound and the index stays at 0.
        Assert.Equal(0, plane.letIndex);
        Assert.False(stage.Sounded("L"));
        Assert.True(stage.host.HasLog("Hit: L"));

        // P gives 1, A is refused because L is due, L gives 2, E is refused because N is still to
        // come, and A gives 3. The second finger's N then leaves it at 3.
        stage.Tap("P", "A", "L", "E", "A");
        stage.TapWithSecondFinger("N");
        Assert.Equal(3, plane.letIndex);
        Assert.False(stage.next);

        stage.TapThroughButton("N");
        stage.Tap("E");
        Assert.True(stage.next);
        Assert.True(stage.Sounded("E"));
        Assert.False(plane.bTouchEnable);
        Assert.False(overlay.activeSelf);

        stage.animator.SetBool("Next", false);
        // Touch does not rewind letIndex: it stays at 5 from the first spelling, so no letter is
        // due and the word cannot end the step again.
        plane.Touch(2);
        stage.Tap("P", "L", "A", "N", "E");
        Assert.Equal(5, plane.letIndex);
        Assert.False(stage.next);
    }

    [Fact]
    public void ListenModeSpellsPlaneLetterByLetterAndTapsThePlaneButNeverAMissingFrog()
    {
        Assert.Null(plane.armed);
        plane.Touch(2);
        foreach (var letter in "PLANE")
        {
            Assert.False(stage.next);
            Assert.Equal(stage.model.transform.Find(letter.ToString())!.position, plane.armed!.Value.from);
            plane.Perform();
            Assert.True(stage.Sounded(letter.ToString()));
        }

        Assert.True(stage.next);
        Assert.False(overlay.activeSelf);
        Assert.Null(plane.armed);

        stage.animator.SetBool("Next", false);
        plane.Touch(1);
        // Step 1 wants the frog, which is not on the stage, so there is no gesture to offer.
        Assert.Null(plane.armed);
        plane.Touch(3);
        Assert.Equal(stage.model.transform.Find("Paper Plane")!.position, plane.armed!.Value.from);
        plane.Perform();
        Assert.True(stage.next);
        Assert.False(plane.bTouchEnable);
    }

    [Fact]
    public void TheSecondCameraTakesOverFromTheShadowPlanesAndTheSmokeFollowsItsMode()
    {
        Assert.False(subCamera.activeSelf);
        Assert.All(shadows, s => Assert.True(s.activeSelf));

        // Mode 2 shows the second camera and hides both shadows; mode 0 reverses that.
        plane.ChangeCamera(2);
        Assert.True(subCamera.activeSelf);
        Assert.All(shadows, s => Assert.False(s.activeSelf));
        plane.ChangeCamera(0);
        Assert.False(subCamera.activeSelf);
        Assert.All(shadows, s => Assert.True(s.activeSelf));

        plane.PlaySmoke(1);
        Assert.True(smoke.activeSelf);
        plane.PlaySmoke(0);
        Assert.False(smoke.activeSelf);
        plane.PlaySmoke(-1);
        Assert.False(smoke.activeSelf);
    }

    [Fact]
    public void WithoutItsObjectsTheStagingsDoNothingAndAnOutOfRangeStepArmsNothing()
    {
        var bare = new GameObject("Bare").AddComponent<FrogPlane>();
        stage.host.Step();
        bare.ChangeCamera(1);
        bare.PlaySmoke(1);
        // Steps run from 0 to 3, so 4 is the first number past the end and must arm nothing.
        bare.Touch(4);
        Assert.False(bare.bTouchEnable);
        bare.Touch(0);
        stage.Tap("Paper Plane");
        Assert.False(bare.bTouchEnable);
    }
}
