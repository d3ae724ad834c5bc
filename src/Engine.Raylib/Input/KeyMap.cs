/*
 * Pairs Raylib keys with engine key codes in one list, built once by the static initialiser, and
 * translates a key by searching it. ToKeyCode walks the list from the front and gives KeyCode.None
 * for a key the list does not hold. Supporting another key takes only a new pair in Build.
 */
using Raylib_cs;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>The keyboard keys the engine knows, by their Raylib key.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Key, KeyCode Code)> keys = Build();

    public static KeyCode ToKeyCode(KeyboardKey key)
    {
        foreach (var (k, code) in keys)
        {
            if (k == key)
            {
                return code;
            }
        }

        return KeyCode.None;
    }

    private static List<(KeyboardKey, KeyCode)> Build()
    {
        // Raylib keys are unique here but engine codes are not: Enter and KpEnter both give
        // Return.
        List<(KeyboardKey, KeyCode)> map =
        [
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.F1, KeyCode.F1),
            (KeyboardKey.F11, KeyCode.F11),
            (KeyboardKey.F12, KeyCode.F12),
        ];
        // Needs both enums to number A to Z without gaps: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, KeyCode.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }

        return map;
    }
}
