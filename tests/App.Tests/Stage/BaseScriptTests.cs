/*
 * Checks the touch, letter and writing steps of BaseScript on a scene built by hand. The
 * constructor sets up a camera, an animator with the single flag Next, a hint overlay and a row of
 * named boxes with sounds. A test arms a step, then taps boxes through the camera's projection, so
 * touches pass through input and hit testing as in play. The outcome shows in bTouchEnable, the
 * overlay and Next, which is raised when a step is done.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stage;

public sealed class BaseScriptTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;
    private readonly Animator animator;
    private readonly BaseScript steps;
    private readonly GameObject overlay;
    private readonly Dictionary<string, GameObject> things = [];

    public BaseScriptTests()
    {
        camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, 5f);

        var model = new GameObject("Model");
        animator = model.AddComponent<Animator>();
        // A single state without transitions: nothing here reacts to Next, so the flag keeps the
        // value the script gave it.
        animator.runtimeAnimatorController = new AnimatorController
        {
            parameters = [new AnimatorControllerParameter { name = "Next", type = AnimatorControllerParameterType.Bool }],
            entry = "Wait",
            states = [new AnimatorState { name = "Wait" }],
        };
        overlay = new GameObject("Gesture");
        overlay.transform.SetParent(model.transform);
        var label = new GameObject("Label");
        label.transform.SetParent(overlay.transform);
        label.AddComponent<Text>();
        steps = model.AddComponent<BaseScript>();
        // Handed over before the first frame runs, so that the script has its overlay when it
        // starts.
        steps.canvasTouchGesture = overlay;

        // Eight boxes 0.5 wide at steps of 0.8, from -3 to 2.6, leave gaps of 0.3, so a tap on one
        // centre cannot hit a neighbour.
        var x = -3f;
        foreach (var name in new[] { "Door", "DoorBell", "door", "B", "I", "K", "E", "Z" })
        {
            var thing = new GameObject(name);
            thing.transform.SetParent(model.transform);
            thing.transform.position = new Vector3(x, 0f, 0f);
            thing.AddComponent<BoxCollider>().size = new Vector3(0.5f);
            thing.AddComponent<PhysicsBody>();
            var sound = new GameObject("Sound");
            sound.transform.SetParent(thing.transform);
            var source = sound.AddComponent<AudioSource>();
            // Without this the sound could be playing already, and isPlaying would prove nothing
            // about the tap. The clip lasts 0.1 seconds (4410 samples at 44100), so it has to be
            // checked right after the tap.
            source.playOnAwake = false;
            source.clip = AudioClip.Create(name, 4410, 1, 44100);
            things[name] = thing;
            x += 0.8f;
        }

        host.Step();
    }

    public void Dispose() => host.Dispose();

    private bool next => animator.GetBool("Next");

    /// <summary>
    /// The overlay is hidden outside a step, so the search has to include inactive objects.
    /// </summary>
    private string label => overlay.GetComponentInChildren<Text>(includeInactive: true)!.text;

    [Fact]
    public void ATargetStepAdvancesOnlyOnTheObjectOfExactlyThatNameAndPlaysItsSound()
    {
        Assert.False(overlay.activeSelf);
        // Raised by hand first, to show that arming a step lowers it again.
        animator.SetBool("Next", true);
        steps.Touch("Door");
        Assert.False(next);
        Assert.True(overlay.activeSelf);
        Assert.Equal("点击Door", label);

        // Near misses: one name starts with the target's and the other differs only in case.
        Tap("DoorBell");
        Tap("door");
        Assert.False(next);
        Assert.True(steps.bTouchEnable);

        Tap("Door");
        Assert.True(next);
        Assert.False(steps.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.True(Sound("Door").isPlaying);
        Assert.True(host.HasLog("Hit: Door"));
    }

    [Fact]
    public void OnlyTheFirstFrameOfALoneTouchCounts()
    {
        steps.Touch("Door");

        // Finger 1 is already down in a corner, so the touch on the door is not alone and must not
        // count.
        host.input.TouchDown(1, new Vector2(5f, 5f));
        host.Step();
        host.input.TouchDown(0, OnScreen("Door"));
        host.Step();
        host.input.TouchUp(0);
        host.input.TouchUp(1);
        host.Step();
        Assert.False(next);

        // A lone touch that begins on B and slides to the door misses as well, since the box is
        // judged only in the frame the finger lands.
        host.input.TouchDown(0, OnScreen("B"));
        host.Step();
        host.input.TouchMove(0, OnScreen("Door"));
        host.Step(3);
        host.input.TouchUp(0);
        host.Step();
        Assert.False(next);
        Assert.True(steps.bTouchEnable);
    }

    [Fact]
    public void ALetterStepEndsOnceEveryLetterWasTouchedInAnyOrderAndRaisesNextASecondAfterItsCheck()
    {
        steps.TouchLetters("BIKE");
        Assert.Equal("点击字母BIKE", label);

        Tap("K");
        Assert.True(Sound("K").isPlaying);
        // A box that is not part of the word neither helps nor spoils the spelling.
        Tap("Door");
        Tap("E");
        Tap("B");
        host.AdvanceBy(1.5f);
        Assert.True(steps.bTouchEnable);

        Tap("I");
        // The last letter does not end the step at once: it is still armed after 0.9 seconds and
        // over after 1.1.
        host.AdvanceBy(0.9f);
        Assert.True(steps.bTouchEnable);
        host.AdvanceBy(0.2f);
        Assert.False(steps.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.False(next);
        Assert.True(host.HasLog("Check(ok)"));

        // Next follows about a second after the check, and by then the letter flags are cleared
        // for the next word.
        host.AdvanceBy(1.05f);
        Assert.True(next);
        Assert.All(steps.checkLetters, Assert.False);
    }

    [Fact]
    public void ThreeOfFourLettersLeaveTheStepArmed()
    {
        steps.TouchLetters("BIKE");
        Tap("B");
        Tap("I");
        Tap("K");
        Tap("K");
        host.AdvanceBy(5f);

        Assert.True(steps.bTouchEnable);
        Assert.False(next);
        Assert.Equal([true, true, true, false], steps.checkLetters);
    }

    /// <summary>
    /// Places count from zero and ignore case: "c" gives 2 and "Z" gives 25.
    /// </summary>
    [Theory]
    [InlineData("c", 2)]
    [InlineData("Z", 25)]
    public void WritingALetterStoresItsPlaceInTheAlphabetAndLeavesNextAloneUntilTheWritingIsDone(string letter, int index)
    {
        steps.Write(letter);
        Assert.Equal(index, Preferences.GetInt("ALPHABET_INDEX_KEY", -1));
        Assert.False(next);

        steps.WriteCompleted();
        Assert.True(next);
    }

    private AudioSource Sound(string name) => things[name].GetComponentInChildren<AudioSource>()!;

    private Vector2 OnScreen(string name)
    {
        var p = camera.WorldToScreenPoint(things[name].transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The lift matters as much as the press: without it the next tap would not be a new touch.
    /// </summary>
    private void Tap(string name)
    {
        host.input.TouchDown(0, OnScreen(name));
        host.Step();
        host.input.TouchUp(0);
        host.Step();
    }
}
