using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class GiantTests : IDisposable
{
    private readonly ScriptStage stage = new("G", "I", "A", "Tree");
    private readonly GameObject overlay;
    private readonly Giant giant;

    public GiantTests()
    {
        // The hint text comes from the overlay itself, and the test checks that the script leaves
        // it as it is.
        overlay = stage.Overlay(text: "点击字母G和I");
        giant = stage.model.AddComponent<Giant>();
        giant.canvasGesture = overlay;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void GAndIInAnyOrderEndTheStepButNotThroughAButtonOrWithASecondFinger()
    {
        Assert.False(overlay.activeSelf);
        stage.animator.SetBool("Next", true);
        giant.TouchLetters();
        Assert.True(stage.host.HasLog("[Giant] TouchLetters"));
        Assert.False(stage.next);
        Assert.True(overlay.activeSelf);
        Assert.Equal("点击字母G和I", ScriptStage.Label(overlay));

        stage.Tap("I", "Tree", "A");
        stage.TapThroughButton("G");
        stage.TapWithSecondFinger("G");
        stage.host.AdvanceBy(3f);
        Assert.True(giant.bTouchEnable);
        Assert.Equal([false, true], giant.bCheckLetters);

        stage.Tap("G");
        Assert.True(stage.Sounded("G"));
        stage.host.AdvanceBy(1.05f);
        Assert.False(giant.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.False(stage.next);
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
        Assert.All(giant.bCheckLetters, Assert.False);
    }

    [Fact]
    public void ANewRequestStartsWithNoMarks()
    {
        giant.TouchLetters();
        stage.Tap("G");
        // Asking again drops the mark for G, so a half-finished try does not carry over.
        giant.TouchLetters();
        Assert.Equal([false, false], giant.bCheckLetters);
    }

    [Fact]
    public void ListenModeTouchesEachLetterInTurnThroughTheDelayedCheck()
    {
        Assert.Null(giant.armed);
        giant.TouchLetters();

        Assert.Equal(stage.model.transform.Find("G")!.position, giant.armed!.Value.from);
        giant.Perform();
        Assert.True(stage.Sounded("G"));
        Assert.Equal(stage.model.transform.Find("I")!.position, giant.armed!.Value.from);
        giant.Perform();
        Assert.Null(giant.armed);

        stage.host.AdvanceBy(2.1f);
        Assert.True(stage.next);
        Assert.False(giant.bTouchEnable);
    }
}
