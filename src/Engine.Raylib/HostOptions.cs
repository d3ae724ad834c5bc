namespace Tellumo.Engine.Raylib;

/// <summary>How the desktop window opens and whether it takes a screenshot or quits on its own.</summary>
public sealed record HostOptions
{
    public int width { get; init; } = 1280;

    public int height { get; init; } = 720;

    /// <summary>Where to save one screenshot, taken <see cref="screenshotAfter"/> seconds after the window opens.</summary>
    public string? screenshotPath { get; init; }

    public double screenshotAfter { get; init; } = 1.0;

    /// <summary>Seconds after which the window closes by itself; none keeps it open.</summary>
    public double? quitAfter { get; init; }

    /// <summary>Waits for the display's refresh between frames; off for measuring frame times.</summary>
    public bool vsync { get; init; } = true;

    /// <summary>4× multisampled edges: smooth on a graphics card, but it costs software rendering a third of its frame rate.</summary>
    public bool msaa { get; init; }

    /// <summary>How many times faster than real time the engine clock runs; sounds play faster to keep pace.</summary>
    public double speed { get; init; } = 1.0;
}
