/*
 * Tests a story script with two kinds of steps: tapping the letters of BED or SLED, and a drag.
 * The stage supplies a model with tappable parts, an animator and simulated fingers; the
 * constructor adds two overlays and the script, and steps once so that both overlays are hidden. A
 * step is armed by TouchLetters or Drag, is answered by touches, and ends by setting the
 * animator's Next or Result. The last tests answer it through armed and Perform, as the listen
 * mode does.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class BedSledTests : IDisposable
{
    /// <summary>
    /// Holds the letters of both words, plus a pillow that belongs to neither and must not count.
    /// </summary>
    private readonly ScriptStage stage = new("B", "E", "D", "S", "L", "Pillow");
    private readonly GameObject letterOverlay;
    private readonly GameObject dragOverlay;
    private readonly BedSled script;

    public BedSledTests()
    {
        letterOverlay = stage.Overlay("Letters");
        dragOverlay = stage.Overlay("Drag", "drag me");
        script = stage.model.AddComponent<BedSled>();
        script.canvasTouchGesture = letterOverlay;
        script.canvasDragGesture = dragOverlay;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("BED")]
    [InlineData("SLED")]
    public void ALetterStepClearsNextAndResultAndShowsItsWord(string word)
    {
        Assert.False(letterOverlay.activeSelf);
        Assert.False(dragOverlay.activeSelf);
        // Next and Result are given leftover values, so the checks below prove that arming the
        // step clears them.
        stage.animator.SetBool("Next", true);
        stage.animator.SetInteger("Result", 1);

        script.TouchLetters(word);

        Assert.False(stage.next);
        Assert.Equal(0, stage.result);
        Assert.True(letterOverlay.activeSelf);
        Assert.Equal("点击" + word, ScriptStage.Label(letterOverlay));
        Assert.True(stage.host.HasLog("[BedSled] TouchLetters"));
    }

    [Fact]
    public void BedEndsASecondAfterItsLastLetterAndRaisesNextButNotThroughAButton()
    {
        script.TouchLetters("BED");
        // D and B count in any order and the pillow is ignored. E is then tried through a button
        // and with a second finger, and the step must still be open after three seconds.
        stage.Tap("D", "Pillow", "B");
        stage.TapThroughButton("E");
        stage.TapWithSecondFinger("E");
        stage.host.AdvanceBy(3f);
        Assert.True(script.bTouchEnable);

        stage.Tap("E");
        Assert.True(stage.Sounded("E"));
        // The end comes in two stages: one second after the last letter the step closes, and a
        // second later Next is raised.
        stage.host.AdvanceBy(1.05f);
        Assert.False(script.bTouchEnable);
        Assert.False(letterOverlay.activeSelf);
        Assert.True(stage.host.HasLog("Check(ok)"));
        stage.host.AdvanceBy(1f);
        Assert.True(stage.next);
        Assert.Equal(0, stage.result);
    }

    [Fact]
    public void FourTapsThatMissALetterOfSledStartTheWordAgainAtOnce()
    {
        script.TouchLetters("SLED");
        stage.Tap("S", "L", "E");
        Assert.Equal(3, script.sledTouchCount);
        // The fourth tap repeats E, so D is still missing. The count and the marks go back to zero
        // at once, and the step stays armed.
        stage.Tap("E");

        Assert.Equal(0, script.sledTouchCount);
        Assert.All(script.bCheckSled, Assert.False);
        Assert.Equal(0, stage.result);
        Assert.True(script.bTouchEnable);

        // Four right taps, here in reverse, close the step with no delay, unlike BED; only Result
        // waits for a second.
        stage.Tap("D", "E", "L", "S");
        Assert.False(script.bTouchEnable);
        Assert.False(letterOverlay.activeSelf);
        Assert.Equal(0, stage.result);
        stage.host.AdvanceBy(1.05f);
        Assert.Equal(1, stage.result);
        Assert.False(stage.next);
    }

    [Fact]
    public void TheDragWaitsForNoLetterStepAndTakesMoreThanAHundredPixelsAnyWay()
    {
        var start = new Vector2(640f, 360f);
        stage.animator.SetInteger("Result", 1);
        script.TouchLetters("BED");
        script.Drag();
        Assert.Equal(0, stage.result);
        Assert.True(dragOverlay.activeSelf);
        Assert.Equal("drag me", ScriptStage.Label(dragOverlay));
        // 300 pixels would be enough, but the BED step is still armed and blocks the drag.
        stage.Swipe(start, start + new Vector2(0f, -300f));
        Assert.False(stage.next);

        stage.Tap("B", "E", "D");
        stage.host.AdvanceBy(2.1f);
        // Finishing BED raised Next. It is lowered again so that only the drag can raise it.
        stage.animator.SetBool("Next", false);
        // This drag is exactly 100 pixels long, since 60 and 80 are the sides of a 100 diagonal,
        // and that is not enough. The next, of 61 and 80, measures about 100.6 and passes.
        stage.Swipe(start, start + new Vector2(-60f, -80f));
        Assert.False(stage.next);
        stage.Swipe(start, start + new Vector2(-61f, -80f), startOnButton: true);
        Assert.True(stage.next);
        Assert.False(script.bDragEnable);
        Assert.False(dragOverlay.activeSelf);
    }

    [Fact]
    public void AnotherWordArmsTheStepButNoTapCounts()
    {
        // B and E are letters of this word and of BED, yet no tap is marked, because only BED and
        // SLED have checks.
        script.TouchLetters("BIKE");
        stage.Tap("B", "E", "D", "S");
        stage.host.AdvanceBy(3f);
        Assert.True(script.bTouchEnable);
        Assert.Equal(0, script.sledTouchCount);
        Assert.False(stage.next);
    }

    [Theory]
    [InlineData("BED")]
    [InlineData("SLED")]
    public void ListenModeTouchesEachLetterOfTheWordInTurnAndEndsTheStepAsTheChildWould(string word)
    {
        Assert.Null(script.armed);
        script.TouchLetters(word);
        foreach (var letter in word)
        {
            // Read again for each letter, because every Perform moves the waiting gesture on to
            // the next letter of the word.
            var gesture = script.armed!.Value;
            Assert.Equal(AutoGesture.Kind.Tap, gesture.kind);
            Assert.Equal(stage.model.transform.Find(letter.ToString())!.position, gesture.from);
            script.Perform();
            Assert.True(stage.Sounded(letter.ToString()));
        }

        Assert.Null(script.armed);
        // Covers both endings: BED needs two seconds to raise Next, SLED one second to set Result
        // to 1.
        stage.host.AdvanceBy(2.1f);
        Assert.False(letterOverlay.activeSelf);
        Assert.Equal(word == "BED", stage.next);
        Assert.Equal(word == "SLED" ? 1 : 0, stage.result);
    }

    [Fact]
    public void ListenModeDragsFromTheDragHintToTheMiddleOfTheStory()
    {
        // Moves the hint away from the model, so the start and end of the gesture cannot be
        // mistaken for each other.
        dragOverlay.transform.position = new Vector3(1f, 2f, 0f);
        script.Drag();
        var gesture = script.armed!.Value;
        Assert.Equal(AutoGesture.Kind.Drag, gesture.kind);
        Assert.Equal(dragOverlay.transform.position, gesture.from);
        Assert.Equal(stage.model.transform.position, gesture.to);

        script.Perform();
        Assert.True(stage.next);
        Assert.False(dragOverlay.activeSelf);
        Assert.Null(script.armed);
    }
}
