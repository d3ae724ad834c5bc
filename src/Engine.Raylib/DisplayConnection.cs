using System.Runtime.InteropServices;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// Proof that a window can open, asked before Raylib is: its InitWindow crashes the process when the
/// windowing system cannot be reached. On Linux this is a connection to the X server, kept open while
/// the window lives so that an X server started without -noreset is not reset between the check and the
/// window (a reset server refuses the window).
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    private const string X11 = "libX11.so.6";

    private nint display;

    private DisplayConnection(nint display) => this.display = display;

    /// <summary>The connection, or null and why no window can open.</summary>
    public static DisplayConnection? TryOpen(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayConnection(0);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "there is no display (DISPLAY is not set)";
            return null;
        }

        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                problem = $"the display {name} cannot be reached";
                return null;
            }

            return new DisplayConnection(connection);
        }
        catch (DllNotFoundException)
        {
            problem = $"the X11 library ({X11}) is not installed";
            return null;
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
