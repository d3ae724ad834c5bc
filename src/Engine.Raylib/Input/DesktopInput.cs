/*
 * Copies one frame of window input into the engine's queue. Poll sends pointers, mouse movement,
 * keys and then text, reusing its buffers between calls, while PointerTracker keeps the pointer
 * state from one call to the next.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>Reads the mouse, touch points, keyboard and typed characters from the window into the engine's input queue.</summary>
public sealed class DesktopInput
{
    private readonly PointerTracker pointers = new();
    private readonly List<Vector2> touches = [];
    private readonly StringBuilder typed = new();

    public void Poll(InputInjector input, int width, int height)
    {
        var mouseDown = IsMouseButtonDown(MouseButton.Left);
        touches.Clear();
        // While the left button is held the touch list stays empty, so a press reported as both
        // mouse and touch is not counted twice.
        if (!mouseDown)
        {
            var count = GetTouchPointCount();
            for (var i = 0; i < count; i++)
            {
                touches.Add(GetTouchPosition(i));
            }
        }

        var ctrl = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        pointers.Update(new PointerSnapshot(mouseDown, GetMousePosition(), ctrl, touches, width, height), input);

        var delta = GetMouseDelta();
        // Window y grows downwards and is negated here: moving up by 5 gives -5 and is sent as +5.
        input.Mouse(new Vector2(delta.X, -delta.Y), IsMouseButtonDown(MouseButton.Right), GetMouseWheelMove());

        foreach (var (key, code) in KeyMap.keys)
        {
            if (IsKeyPressed(key))
            {
                input.KeyDown(code);
            }
            else if (IsKeyReleased(key))
            {
                input.KeyUp(code);
            }
        }

        typed.Clear();
        // Several characters can arrive in one frame, so the queue is drained until it returns 0.
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // Skips control characters and surrogates; ConvertFromUtf32 would throw on the latter.
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                typed.Append(char.ConvertFromUtf32(c));
            }
        }

        if (typed.Length > 0)
        {
            input.Type(typed.ToString());
        }
    }
}
