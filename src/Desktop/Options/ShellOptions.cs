using Tellumo.Engine;

namespace Tellumo.Desktop.Options;

/// <summary>The command-line options of the application shell and the simulated device.</summary>
public sealed class ShellOptions
{
    /// <summary>Preferences in command-line order; each value is an int or a string.</summary>
    public List<(string Key, object Value)> prefs { get; } = [];

    public string? inputScriptPath { get; set; }

    public List<InputScriptCommand> inputScript { get; set; } = [];

    public string? scene { get; set; }

    /// <summary>The package name of the story to start once the selection screen has its catalogue.</summary>
    public string? story { get; set; }

    public bool listen { get; set; }

    /// <summary>A picture, or a folder of them, the simulated camera sees instead of the room.</summary>
    public string? cameraImage { get; set; }

    /// <summary>The device options by name without the leading dashes, for the device profile.</summary>
    public Dictionary<string, string> device { get; } = new(StringComparer.Ordinal);
}
