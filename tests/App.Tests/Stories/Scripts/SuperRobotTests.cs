/*
 * Checks SuperRobot, which waits for a touch on the body named in Touch and then raises Next,
 * plays that body's sound and hides the hint. Next is raised before the script's first step, so
 * the tests can see the script lower it at the start. One test answers by tapping, the other
 * through armed and Perform, as listen mode does.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class SuperRobotTests : IDisposable
{
    private readonly ScriptStage stage = new("Walk", "Lift");
    private readonly GameObject overlay;
    private readonly SuperRobot robot;

    public SuperRobotTests()
    {
        // The label is filled in here because Touch leaves the hint's text as it finds it.
        overlay = stage.Overlay(text: "点击按钮");
        stage.animator.SetBool("Next", true);
        robot = stage.model.AddComponent<SuperRobot>();
        robot.canvasTouchGesture = overlay;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ItStartsWithNextLoweredAndTheHintKeepsItsOwnText()
    {
        Assert.False(stage.next);
        robot.Touch("Lift");
        Assert.True(overlay.activeSelf);
        Assert.Equal("点击按钮", ScriptStage.Label(overlay));

        // Walk is a real body but not the one asked for, so Next must stay down.
        stage.Tap("Walk");
        Assert.False(stage.next);
        stage.Tap("Lift");
        Assert.True(stage.next);
        Assert.False(robot.bTouchEnable);
    }

    [Fact]
    public void ListenModeTapsTheNamedThingAndTakesTheSuccessPath()
    {
        Assert.Null(robot.armed);
        robot.Touch("Walk");

        var gesture = Assert.IsType<AutoGesture>(robot.armed);
        Assert.Equal(stage.model.transform.Find("Walk")!.position, gesture.from);
        robot.Perform();

        Assert.True(stage.next);
        Assert.True(stage.Sounded("Walk"));
        Assert.False(overlay.activeSelf);
        Assert.Null(robot.armed);
    }
}
