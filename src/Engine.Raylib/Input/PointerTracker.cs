using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>What the window system reports about pointers in one frame, in window pixels with the origin at the top left.</summary>
public readonly record struct PointerSnapshot(bool mouseDown, Vector2 mouse, bool ctrl, IReadOnlyList<Vector2> touches, int width, int height);

/// <summary>
/// Turns the window's pointers into engine fingers (pixels, origin bottom left). While the left button is
/// down the mouse is finger 0 and Ctrl adds finger 1 mirrored about the window centre, so a mouse can pinch;
/// otherwise the touch points the window system delivers are fingers 0, 1, ...
/// </summary>
public sealed class PointerTracker
{
    private readonly Dictionary<int, Vector2> active = [];
    private readonly Dictionary<int, Vector2> wanted = [];
    private readonly List<int> lifted = [];

    public static Vector2 ToEnginePixels(Vector2 window, int height) => new(window.X, height - window.Y);

    /// <summary>The point opposite <paramref name="point"/> through the window centre.</summary>
    public static Vector2 Mirror(Vector2 point, int width, int height) => new(width - point.X, height - point.Y);

    public void Update(PointerSnapshot snapshot, InputInjector input)
    {
        wanted.Clear();
        if (snapshot.mouseDown)
        {
            var finger = ToEnginePixels(snapshot.mouse, snapshot.height);
            wanted[0] = finger;
            if (snapshot.ctrl)
            {
                wanted[1] = Mirror(finger, snapshot.width, snapshot.height);
            }
        }
        else
        {
            for (var i = 0; i < snapshot.touches.Count; i++)
            {
                wanted[i] = ToEnginePixels(snapshot.touches[i], snapshot.height);
            }
        }

        lifted.Clear();
        foreach (var id in active.Keys)
        {
            if (!wanted.ContainsKey(id))
            {
                lifted.Add(id);
            }
        }

        foreach (var id in lifted)
        {
            active.Remove(id);
            input.TouchUp(id);
        }

        foreach (var (id, position) in wanted)
        {
            if (!active.TryGetValue(id, out var previous))
            {
                input.TouchDown(id, position);
            }
            else if (previous != position)
            {
                input.TouchMove(id, position);
            }

            active[id] = position;
        }
    }
}
