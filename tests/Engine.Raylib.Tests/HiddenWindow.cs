using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib.Tests;

/// <summary>
/// One hidden window for all the tests of a class. A window per test is not enough: an X server resets
/// when its last client leaves, and the window after a reset fails to open.
/// </summary>
public sealed class HiddenWindow : IDisposable
{
    private readonly DisplayConnection? display;

    public HiddenWindow()
    {
        display = DisplayConnection.TryOpen(out var problem);
        if (display is null)
        {
            skipReason = $"No window: {problem}.";
            return;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "Tellumo tests");
        if (!IsWindowReady())
        {
            skipReason = "The window did not open (no OpenGL 3.3?).";
        }
    }

    /// <summary>Why the tests that need the window cannot run; null when it is open.</summary>
    public string? skipReason { get; }

    public void Dispose()
    {
        if (skipReason is null)
        {
            CloseWindow();
        }

        display?.Dispose();
    }
}
