using Tellumo.Engine;

namespace Tellumo.Desktop.Options;

/// <summary>The command-line options of the application shell and the simulated device.</summary>
public sealed class ShellOptions
{
    public const string Help = """
          --pref KEY=VALUE         set a preference before the first scene; an integer VALUE is stored
                                   as an int, anything else as a string (repeatable)
          --input-script FILE      play timed input from FILE (see README: tap, drag, tap-ui, key,
                                   type, screenshot, quit); a malformed line stops the start
          --scene NAME             open this scene instead of "Start" (Start, SelectStoryPad,
                                   SelectStoryPhone, Story, Quit)
          --device-model NAME      model name of the simulated phone ("HUAWEI ..." picks the vendor AR)
          --device-name NAME       device name of the simulated phone
          --language CULTURE       system language of the simulated phone, e.g. zh-CN or en-US
          --ar STATE               AR support: supported, needs-install or unsupported
          --permissions LIST       initial answers, e.g. camera=denied,microphone=granted
                                   (granted, denied, denied-forever)
          --vendor-ar STATE        the vendor AR service: installed, not-installed, not-capable, or a
                                   failure to simulate (install-timeout, camera-denied, too-old, ...)
        Settings: settings.json (feedback address, installer host, probe host) and device.json in the
        data folder; see README.
        """;

    /// <summary>Preferences in command-line order; each value is an int or a string.</summary>
    public List<(string Key, object Value)> prefs { get; } = [];

    public string? inputScriptPath { get; set; }

    public List<InputScriptCommand> inputScript { get; set; } = [];

    public string? scene { get; set; }

    /// <summary>The device options by name without the leading dashes, for the device profile.</summary>
    public Dictionary<string, string> device { get; } = new(StringComparer.Ordinal);
}
