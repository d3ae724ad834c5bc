namespace Tellumo.Engine;

/// <summary>The window's drawable size in pixels and the display's sleep setting.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int width { get; internal set; } = 1280;

    public static int height { get; internal set; } = 720;

    /// <summary>NeverSleep keeps the display awake while the program runs; the host honours it.</summary>
    public static int sleepTimeout { get; set; } = SystemSetting;

    public static bool fullScreen { get; set; }

    /// <summary>Set by the host when the window changes size.</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
