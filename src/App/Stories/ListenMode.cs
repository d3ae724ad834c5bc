using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Listen mode: the story on the stage plays itself, for a child who cannot or will not speak yet and
/// for parents to preview. The narrator reads the child's lines and the pointing hand does every step.
/// </summary>
public static class ListenMode
{
    static ListenMode() => EngineLoop.ResetHooks += static () => (on, always) = (false, false);

    /// <summary>The story started last listens; chosen on the detail panel each time a story starts.</summary>
    public static bool on;

    /// <summary>Every story started listens, whichever button starts it (the command line's choice).</summary>
    public static bool always;

    /// <summary>Called as a story starts: <paramref name="listen"/> is the child's choice on the detail panel.</summary>
    public static void Choose(bool listen) => on = listen || always;
}
