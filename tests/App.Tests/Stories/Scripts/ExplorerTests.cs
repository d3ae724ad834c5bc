/*
 * Runs the Explorer script through the bottle touch and the telescope's button, view and closing.
 * The constructor adds the script with plain child objects as view and button and steps once, so
 * tests begin with both hidden. One test swaps in a real interface button to check where listen
 * mode taps, and another uses a second script with no fields set.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class ExplorerTests : IDisposable
{
    private readonly ScriptStage stage = new("Bottle Collider");
    private readonly GameObject view;
    private readonly GameObject button;
    private readonly Explorer explorer;

    public ExplorerTests()
    {
        view = ScriptStage.Child(stage.model, "Telescope");
        button = ScriptStage.Child(stage.model, "Telescope Button");
        explorer = stage.model.AddComponent<Explorer>();
        explorer.telescopeView = view;
        explorer.telescopeButton = button;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheButtonWaitsForThePressThatOpensTheTelescope()
    {
        Assert.False(view.activeSelf);
        Assert.False(button.activeSelf);
        // Raised by hand so that the next check shows ShowTelescopeButton lowering it; the press
        // on the button raises it again.
        stage.animator.SetBool("Next", true);

        explorer.ShowTelescopeButton();
        Assert.False(stage.next);
        Assert.True(button.activeSelf);

        explorer.ShowTelescope();
        Assert.False(button.activeSelf);
        Assert.True(view.activeSelf);
        Assert.True(stage.next);

        explorer.HideTelescope();
        Assert.False(view.activeSelf);
    }

    [Fact]
    public void ListenModeTouchesTheBottleThenPressesTheButtonWhereItIsOnTheScreen()
    {
        var canvas = UiBuilder.Canvas("Overlay");
        var pressed = UiBuilder.Element(canvas, "Telescope Button", new Vector2(-120f, 80f), new Vector2(96f), anchor: new Vector2(1f, 0f));
        // The script's first step has already hidden the old button, so the test has to hide this
        // replacement itself.
        pressed.gameObject.SetActive(false);
        explorer.telescopeButton = pressed.gameObject;
        Assert.Null(explorer.armed);

        explorer.TouchBottle();
        Assert.Equal(stage.OnScreen("Bottle Collider"), ScriptStage.ScreenOf(explorer.armed!.Value.from, stage.camera));
        explorer.Perform();
        Assert.True(stage.next);
        Assert.True(stage.Sounded("Bottle Collider"));
        Assert.Null(explorer.armed);

        explorer.ShowTelescopeButton();
        // The gesture holds a world point, while the button lives in screen space. Projecting the
        // point through the camera must land inside the button's rectangle, or the hand would tap
        // beside it.
        var at = ScriptStage.ScreenOf(explorer.armed!.Value.from, stage.camera);
        Assert.True(pressed.screenRect.Contains(at), $"the hand taps {at}, the button is at {pressed.screenRect}");
        explorer.Perform();
        Assert.True(view.activeSelf);
        Assert.False(pressed.gameObject.activeSelf);
        Assert.True(stage.next);
        Assert.Null(explorer.armed);
    }

    [Fact]
    public void WithoutTheTelescopeTheBottleStepAndTheStoryStillGoOn()
    {
        // This script sits on an object outside the model, with neither view nor button. The calls
        // must pass without an exception, and the bottle tap must still disarm it.
        var bare = new GameObject("Bare").AddComponent<Explorer>();
        stage.host.Step();
        bare.ShowTelescopeButton();
        bare.ShowTelescope();
        bare.HideTelescope();
        bare.TouchBottle();
        stage.Tap("Bottle Collider");
        Assert.False(bare.bTouchEnable);
    }
}
