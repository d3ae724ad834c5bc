namespace Tellumo.Engine;

/// <summary>Keys the application and the desktop host react to. The phone's back key arrives as Escape.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Backspace,
    Space,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    F1,
    F11,
    F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
}
