namespace Tellumo.Desktop.Options;

/// <summary>How the desktop program runs: its window, data folder, content server and demonstrations.</summary>
public sealed record DesktopOptions
{
    public int width { get; init; } = 1280;

    public int height { get; init; } = 720;

    public string? dataDir { get; init; }

    public string? screenshot { get; init; }

    public double screenshotAfter { get; init; } = 1.0;

    public double? quitAfter { get; init; }

    public string? demo { get; init; }

    /// <summary>Base URL of another content server; null starts the built-in one.</summary>
    public string? host { get; init; }

    /// <summary>File that receives each frame's start (seconds) and duration (milliseconds).</summary>
    public string? frameTimes { get; init; }

    public bool help { get; init; }

    public bool msaa { get; init; }

    /// <summary>How many times faster than real time the engine clock runs.</summary>
    public double speed { get; init; } = 1.0;

    /// <summary>Quit when a story ends, saying which on standard output.</summary>
    public bool quitAtEnd { get; init; }

    /// <summary>A picture to read letter cards from, printing the recogniser's messages, instead of opening the window.</summary>
    public string? readLetters { get; init; }
}
