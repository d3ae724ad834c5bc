/*
 * Checks how raw mouse, Ctrl and touch state becomes the engine's touches, and how window keys map
 * to engine key codes. Feed plays one frame: PointerTracker turns a snapshot into input for the
 * headless host, and the host's step makes it readable through the static Input. The tracker
 * remembers the fingers between frames, so the phases a test sees depend on the order of its Feed
 * calls.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests;

public sealed class InputMappingTests : IDisposable
{
    private readonly HeadlessHost host = new(800, 600);
    private readonly PointerTracker tracker = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMouseIsFingerZeroWithTheOriginAtTheBottomLeft()
    {
        // The window counts y from the top and the engine from the bottom, so y 20 of 600 becomes
        // 580.
        Feed(mouseDown: true, new Vector2(100f, 20f));
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(new Touch(0, new Vector2(100f, 580f), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));

        // Ten pixels down in the window is 580 to 570 in the engine, hence the delta of -10.
        Feed(mouseDown: true, new Vector2(110f, 30f));
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(10f, -10f), Input.GetTouch(0).deltaPosition);

        Feed(mouseDown: false, new Vector2(110f, 30f));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        // A lifted finger is still reported for one frame as Ended; it takes this second frame
        // without a press to remove it.
        Feed(mouseDown: false, new Vector2(110f, 30f));
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void CtrlAddsASecondFingerMirroredAboutTheCentreThatFollowsTheMouse()
    {
        Feed(mouseDown: true, new Vector2(300f, 200f));
        // The mouse is at (300, 400) in engine coordinates; mirrored about the centre (400, 300)
        // that gives (500, 200).
        Feed(mouseDown: true, new Vector2(300f, 200f), ctrl: true);
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(new Vector2(500f, 200f), Input.GetTouch(1).position);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).phase);

        Feed(mouseDown: true, new Vector2(250f, 200f), ctrl: true);
        Assert.Equal(new Vector2(550f, 200f), Input.GetTouch(1).position);

        // Letting go of Ctrl ends the second finger only; the first is still pressed and has not
        // moved, so it is Stationary.
        Feed(mouseDown: true, new Vector2(250f, 200f));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).phase);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
    }

    [Fact]
    public void TouchPointsBecomeFingersWhileTheMouseIsUp()
    {
        Feed(mouseDown: false, Vector2.Zero, touches: [new Vector2(10f, 10f), new Vector2(700f, 500f)]);
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(new Vector2(700f, 100f), Input.GetTouch(1).position);

        // The second point is missing from this frame, which ends finger 1 while finger 0 stays
        // down.
        Feed(mouseDown: false, Vector2.Zero, touches: [new Vector2(10f, 10f)]);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).phase);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(KeyboardKey.Enter, KeyCode.Return)]
    [InlineData(KeyboardKey.Backspace, KeyCode.Backspace)]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.Z, KeyCode.Z)]
    [InlineData(KeyboardKey.Zero, KeyCode.Alpha0)]
    [InlineData(KeyboardKey.Nine, KeyCode.Alpha9)]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(KeyboardKey.F12, KeyCode.F12)]
    [InlineData(KeyboardKey.CapsLock, KeyCode.None)]
    public void KeysMapToEngineKeyCodes(KeyboardKey key, KeyCode expected) => Assert.Equal(expected, KeyMap.ToKeyCode(key));

    private void Feed(bool mouseDown, Vector2 mouse, bool ctrl = false, Vector2[]? touches = null)
    {
        // The size must equal the host's 800 by 600, since y is flipped and the second finger
        // mirrored within it. Update has to come before Step, or the asserts would read the frame
        // before.
        tracker.Update(new PointerSnapshot(mouseDown, mouse, ctrl, touches ?? [], 800, 600), host.input);
        host.Step();
    }
}
