/*
 * Tests a story script in which the child taps the letters of BIKE and then swipes left or right
 * to choose a way. The constructor adds the two hint overlays and the script to a stage with
 * tappable parts, and steps once so that both overlays are hidden. TouchLetters and
 * ChooseDirection each arm a step; simulated touches answer it, and the result is read from the
 * animator's Next and Dir. Both steps can be armed together, and then the letters come first.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class BikeTests : IDisposable
{
    private static readonly Vector2 Start = new(640f, 360f);
    private readonly ScriptStage stage = new("B", "I", "K", "E", "Door");
    private readonly GameObject letterOverlay;
    private readonly GameObject swipeOverlay;
    private readonly Bike bike;

    public BikeTests()
    {
        letterOverlay = stage.Overlay("Letters");
        swipeOverlay = stage.Overlay("Swipe");
        bike = stage.model.AddComponent<Bike>();
        bike.canvasTouchGesture = letterOverlay;
        bike.canvasSwipeGesture = swipeOverlay;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheLettersOfBikeInAnyOrderEndTheStepButNotThroughAButtonOrWithASecondFinger()
    {
        Assert.False(letterOverlay.activeSelf);
        Assert.False(swipeOverlay.activeSelf);
        stage.animator.SetBool("Next", true);
        bike.TouchLetters();
        Assert.False(stage.next);
        Assert.True(letterOverlay.activeSelf);
        Assert.Equal("hint", ScriptStage.Label(letterOverlay));

        stage.Tap("K", "Door", "E", "B");
        stage.TapThroughButton("I");
        stage.TapWithSecondFinger("I");
        stage.host.AdvanceBy(3f);
        Assert.True(bike.bTouchEnable);
        Assert.Equal([true, false, true, true], bike.bCheckLetters);

        stage.Tap("I");
        Assert.True(stage.Sounded("I"));
        stage.host.AdvanceBy(1.05f);
        Assert.False(bike.bTouchEnable);
        Assert.False(letterOverlay.activeSelf);
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
    }

    [Fact]
    public void ANewLetterStepStartsWithNoMarks()
    {
        bike.TouchLetters();
        stage.Tap("B", "I");
        // Arming the step again drops the marks for B and I, so a half-finished word does not
        // carry over.
        bike.TouchLetters();
        Assert.All(bike.bCheckLetters, Assert.False);
    }

    /// <summary>
    /// Only the sideways part decides: over 100 pixels to the right gives 2, to the left gives 1.
    /// Exactly 100 gives 0, as does a swipe straight up or down, while (-300, 250) still counts as
    /// left.
    /// </summary>
    [Theory]
    [InlineData(101f, 0f, 2)]
    [InlineData(-101f, 0f, 1)]
    [InlineData(-300f, 250f, 1)]
    [InlineData(100f, 0f, 0)]
    [InlineData(-100f, 0f, 0)]
    [InlineData(0f, 300f, 0)]
    public void ASwipeOfMoreThanAHundredPixelsSideWaysChoosesTheWay(float dx, float dy, int way)
    {
        stage.animator.SetBool("Next", true);
        // 5 is none of the outcomes, so the 0 below shows that arming the step resets Dir.
        stage.animator.SetInteger("Dir", 5);
        bike.ChooseDirection();
        Assert.Equal(0, stage.dir);
        // Unlike the letter step, this one leaves Next as it was.
        Assert.True(stage.next);
        Assert.True(swipeOverlay.activeSelf);

        stage.Swipe(Start, Start + new Vector2(dx, dy));

        Assert.Equal(way, stage.dir);
        Assert.Equal(way == 0, bike.bSwipeEnable);
        Assert.Equal(way == 0, swipeOverlay.activeSelf);
        Assert.True(stage.next);
    }

    [Fact]
    public void TheSwipeWaitsWhileALetterStepIsArmed()
    {
        bike.ChooseDirection();
        bike.TouchLetters();
        stage.Swipe(Start, Start + new Vector2(300f, 0f));
        Assert.Equal(0, stage.dir);

        stage.Tap("B", "I", "K", "E");
        // The letter step closes one second after its last letter, and from then on the same swipe
        // is accepted.
        stage.host.AdvanceBy(1.1f);
        stage.Swipe(Start, Start + new Vector2(300f, 0f), startOnButton: true);
        Assert.Equal(2, stage.dir);
    }
}
