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
    }
}
