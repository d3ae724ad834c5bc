using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// The input of the current frame: touches and keys. The desktop host and tests feed it through an
/// <see cref="InputInjector"/>; what they inject becomes visible at the start of the next frame.
/// </summary>
public static class Input
{
    private static readonly List<Touch> touches = [];
    private static readonly HashSet<KeyCode> held = [];
    private static readonly HashSet<KeyCode> down = [];
    private static readonly HashSet<KeyCode> up = [];

    public static int touchCount => touches.Count;

    /// <summary>The characters typed during the last frame.</summary>
    public static string inputString { get; private set; } = "";

    public static Touch GetTouch(int index) => touches[index];

    public static bool GetKey(KeyCode key) => held.Contains(key);

    public static bool GetKeyDown(KeyCode key) => down.Contains(key);

    public static bool GetKeyUp(KeyCode key) => up.Contains(key);

    /// <summary>How far the mouse moved this frame in pixels (y up); only a desktop host with a mouse reports it.</summary>
    public static Vector2 mouseDelta { get; internal set; }

    /// <summary>The secondary (right) mouse button is held.</summary>
    public static bool mouseRightButton { get; internal set; }

    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public static float mouseScroll { get; internal set; }

    /// <summary>The first touch, as a pointer position; the zero vector without touches.</summary>
    public static Vector2 pointerPosition => touches.Count > 0 ? touches[0].position : Vector2.Zero;

    internal static List<Touch> Touches => touches;

    internal static HashSet<KeyCode> Held => held;

    internal static HashSet<KeyCode> Down => down;

    internal static HashSet<KeyCode> Up => up;

    internal static void SetTyped(string text) => inputString = text;

    internal static void Reset()
    {
        touches.Clear();
        held.Clear();
        down.Clear();
        up.Clear();
        inputString = "";
        mouseDelta = Vector2.Zero;
        mouseRightButton = false;
        mouseScroll = 0f;
    }
}
