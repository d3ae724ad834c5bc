/*
 * Checks how Shoe judges touches on a staged model that has the bodies Bed, Door and Box. The
 * constructor adds Shoe with an error clip and runs one engine step. Each test then names the
 * right body with SetTouchEnable, taps through the stage and reads the result: 0 while waiting, 1
 * for right, -1 for wrong. xUnit builds a new instance for each test, so no answer carries over.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class ShoeTests : IDisposable
{
    private readonly ScriptStage stage = new("Bed", "Door");
    private readonly AudioSource own;
    private readonly Shoe shoe;

    public ShoeTests()
    {
        // The collider is called Lid, so tapping Box can only be right if Shoe compares the name
        // of the body.
        stage.Thing("Box", collider: "Lid");
        own = stage.model.AddComponent<AudioSource>();
        own.playOnAwake = false;
        shoe = stage.model.AddComponent<Shoe>();
        shoe.errorAudioClip = AudioClip.Create("Oops", 4410, 1, 44100);
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AWrongThingGivesMinusOneWithTheErrorSoundThenTheRightOneGivesOne()
    {
        // Next is raised first so the check below shows that SetTouchEnable leaves it alone.
        stage.animator.SetBool("Next", true);
        shoe.SetTouchEnable("Box");
        Assert.True(stage.next);
        Assert.Equal(0, stage.result);

        stage.Tap("Bed");
        Assert.Equal(-1, stage.result);
        Assert.Single(own.oneShotsPlaying);
        Assert.True(stage.Sounded("Bed"));
        Assert.True(stage.host.HasLog("[Shoe] touch: Bed"));
        Assert.True(shoe.bCanTouch);

        // The error clip lasts 4410 / 44100 = 0.1 s, so after a second it has ended and the empty
        // list below shows the right answer added none.
        stage.host.AdvanceBy(1f);
        stage.Tap("Box");
        Assert.Equal(1, stage.result);
        Assert.Empty(own.oneShotsPlaying);
        Assert.True(stage.Sounded("Box"));
        Assert.True(stage.host.HasLog("[Shoe] touch: Box"));
        Assert.True(shoe.bCanTouch);
        Assert.True(stage.next);
    }

    [Fact]
    public void AskingAgainPutsTheAnswerBackAndEndingTheStepStopsListening()
    {
        shoe.SetTouchEnable("Door");
        stage.Tap("Bed");
        shoe.SetTouchEnable("Door");
        Assert.Equal(0, stage.result);

        shoe.SetTouchDisable();
        Assert.Equal("", shoe.touchString);
        stage.Tap("Door");
        Assert.Equal(0, stage.result);
        Assert.False(stage.Sounded("Door"));
    }

    [Fact]
    public void ATouchOverTheInterfaceOrWithASecondFingerIsNoAnswer()
    {
        shoe.SetTouchEnable("Door");
        stage.TapThroughButton("Door");
        stage.TapWithSecondFinger("Door");
        Assert.Equal(0, stage.result);
        Assert.True(stage.host.HasLog("[Shoe] touch over the interface"));
        Assert.False(stage.host.HasLog("[Shoe] touch: Door"));
    }

    [Fact]
    public void WithoutItsOwnSoundAWrongAnswerIsStillCounted()
    {
        // This Shoe has no AudioSource or clip, and its result goes to its own animator rather
        // than the stage's.
        var other = new GameObject("Other");
        var animator = ScriptStage.AddAnimator(other);
        var bare = other.AddComponent<Shoe>();
        stage.host.Step();
        bare.SetTouchEnable("Door");
        stage.Tap("Bed");
        Assert.Equal(-1, animator.GetInteger("Result"));
        Assert.True(stage.Sounded("Bed"));
    }

    [Fact]
    public void ListenModeGivesTheRightAnswerOnceAndThenWaitsOnTheStory()
    {
        Assert.Null(shoe.armed);
        shoe.SetTouchEnable("Box");
        var gesture = shoe.armed!.Value;
        Assert.Equal(AutoGesture.Kind.Tap, gesture.kind);
        Assert.Equal(stage.model.transform.Find("Box")!.position, gesture.from);

        shoe.Perform();
        Assert.Equal(1, stage.result);
        Assert.True(stage.Sounded("Box"));
        Assert.Empty(own.oneShotsPlaying);
        // A right answer by touch leaves bCanTouch set, so armed has to become null by another
        // rule or listen mode would answer again.
        Assert.Null(shoe.armed);
    }
}
