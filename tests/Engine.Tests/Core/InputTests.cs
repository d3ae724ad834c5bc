/*
 * Checks how raw touches, keys and typed text become the per-frame state that Input reports.
 * Events are queued on the host and become visible when a frame is stepped, so tests queue, step,
 * then read. An Ended touch, a key-up and typed text each last one frame, and the next step must
 * clear them.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.Core;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATouchGoesThroughBeganMovedStationaryAndEnded()
    {
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        // Samples the touch inside the frame, just after input is processed, and skips frames
        // without a touch.
        EngineLoop.AddSystem(FrameStage.AfterInput, () =>
        {
            if (Input.touchCount > 0)
            {
                var t = Input.GetTouch(0);
                phases.Add((t.phase, t.position, t.deltaPosition));
            }
        });

        host.input.TouchDown(0, new Vector2(10, 10));
        host.Step(1);
        host.input.TouchMove(0, new Vector2(15, 12));
        host.Step(1);
        host.Step(1);
        host.input.TouchUp(0);
        // The first of these frames reports Ended; the second has no touch and adds nothing, so
        // four entries remain.
        host.Step(2);

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(15, 12), new Vector2(5, 2)),
                (TouchPhase.Stationary, new Vector2(15, 12), Vector2.Zero),
                (TouchPhase.Ended, new Vector2(15, 12), Vector2.Zero),
            ],
            phases);
    }

    [Fact]
    public void ATapWithinOneFrameStillShowsBothPhases()
    {
        host.input.TouchDown(3, new Vector2(5, 5));
        // Down and up arrive before the same frame. The up must be held back one frame, or code
        // that polls once per frame would miss the tap.
        host.input.TouchUp(3);
        host.input.Press(KeyCode.Escape);

        host.Step(1);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        // GetTouch takes a position in the list, not a finger id: finger 3 is at index 0.
        Assert.Equal(3, Input.GetTouch(0).fingerId);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        host.Step(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));

        host.Step(1);
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void TwoFingersAreListedByFingerIdAndTypedTextLastsOneFrame()
    {
        host.input.TouchDown(1, new Vector2(100, 100));
        // Finger 0 lands second but must be listed first, so the order comes from the id and not
        // from arrival.
        host.input.TouchDown(0, new Vector2(50, 50));
        host.input.Type("good ");
        host.input.Type("morning");
        host.Step(1);

        Assert.Equal(2, Input.touchCount);
        Assert.Equal(0, Input.GetTouch(0).fingerId);
        Assert.Equal(1, Input.GetTouch(1).fingerId);
        Assert.Equal("good morning", Input.inputString);

        host.Step(1);
        Assert.Equal("", Input.inputString);
    }
}
