/*
 * Holds the desktop program's settings as an immutable record and reads them from the argument
 * list. Parse starts from the defaults and goes through the words from left to right, replacing
 * the record with a changed copy for each option. Flags stand alone, and other options take the
 * next word as their value. The first problem ends the reading with a message and no options.
 */
using System.Globalization;

namespace Tellumo.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Repeats the defaults and the demo names that the properties and Parse hold, so a change
    /// there has to be made here as well.
    /// </summary>
    public const string Usage = """
        Usage: Tellumo [options]
          --window WxH             window size in pixels (default 1280x720)
          --data-dir PATH          folder for preferences, downloads, logs and screenshots
          --screenshot PATH        save one screenshot as PNG ...
          --screenshot-after SEC   ... this many seconds after start (default 1)
          --quit-after SEC         close the window after this many seconds
          --demo widgets|ar        show the demonstration screen or the simulated AR room
          --host URL               use the content server at URL instead of the built-in one
          --frame-times PATH       write one line per frame: seconds since start, frame milliseconds
          --msaa                   smooth 3D edges (4x multisampling; for machines with a graphics card)
          --help                   show this help
        """;

    /// <summary>
    /// In pixels; Parse accepts 160 to 16384.
    /// </summary>
    public int width { get; init; } = 1280;

    /// <summary>
    /// In pixels; Parse accepts 120 to 16384.
    /// </summary>
    public int height { get; init; } = 720;

    public string? dataDir { get; init; }

    public string? screenshot { get; init; }

    public double screenshotAfter { get; init; } = 1.0;

    /// <summary>
    /// Null when no time was given, which differs from 0, a valid time.
    /// </summary>
    public double? quitAfter { get; init; }

    public string? demo { get; init; }

    /// <summary>Base URL of another content server; null starts the built-in one.</summary>
    public string? host { get; init; }

    /// <summary>File that receives each frame's start (seconds) and duration (milliseconds).</summary>
    public string? frameTimes { get; init; }

    public bool help { get; init; }

    public bool msaa { get; init; }

    /// <summary>The options, or an error message for the first argument that cannot be understood.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // An empty argument list returns this unchanged. When an option is repeated, the later
        // value replaces the earlier one.
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--help")
            {
                options = options with { help = true };
                continue;
            }

            if (name == "--msaa")
            {
                options = options with { msaa = true };
                continue;
            }

            // Flags have been dealt with above, so the word needs a follower; this keeps the read
            // below inside the list.
            if (i + 1 >= args.Count)
            {
                return (null, $"{name} needs a value.");
            }

            // Moves past the value as well, so the loop goes on at the next option name. The word
            // is taken whatever it looks like, even if it starts with a dash.
            var value = args[++i];
            switch (name)
            {
                case "--window":
                    var parts = value.Split('x', 'X');
                    // The order matters: the ranges are tested only once both numbers have been
                    // read. "800x600" gives 800 and 600, "800x" fails on its empty second part,
                    // and "100x600" is refused because 100 is below 160.
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
                        || w is < 160 or > 16384 || h is < 120 or > 16384)
                    {
                        return (null, $"--window takes WIDTHxHEIGHT, for example 1280x720, not '{value}'.");
                    }

                    options = options with { width = w, height = h };
                    break;
                case "--host":
                    if (!Uri.TryCreate(value, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                    {
                        return (null, $"--host takes an http or https address, not '{value}'.");
                    }

                    // The stored address always ends in a slash, since resolving a relative path
                    // against a base without one replaces the base's last segment.
                    options = options with { host = value.EndsWith('/') ? value : value + "/" };
                    break;
                case "--data-dir":
                    options = options with { dataDir = value };
                    break;
                case "--frame-times":
                    options = options with { frameTimes = value };
                    break;
                case "--screenshot":
                    options = options with { screenshot = value };
                    break;
                case "--screenshot-after":
                    if (!TryReadSeconds(value, out var after))
                    {
                        return (null, $"--screenshot-after takes seconds, not '{value}'.");
                    }

                    options = options with { screenshotAfter = after };
                    break;
                case "--quit-after":
                    if (!TryReadSeconds(value, out var quit))
                    {
                        return (null, $"--quit-after takes seconds, not '{value}'.");
                    }

                    options = options with { quitAfter = quit };
                    break;
                case "--demo":
                    // The comparison is exact, so "AR" is refused.
                    if (value is not ("widgets" or "ar"))
                    {
                        return (null, $"Unknown demo '{value}' (there are: widgets, ar).");
                    }

                    options = options with { demo = value };
                    break;
                default:
                    return (null, $"Unknown option '{name}'.");
            }
        }

        return (options, null);
    }

    /// <summary>
    /// Accepts 0 up to but not including 86400 seconds, one day. The invariant culture makes the
    /// point the decimal sign everywhere: "1.5" is read and "1,5" is not. NaN fails the comparison
    /// with 0, and infinity the upper limit.
    /// </summary>
    private static bool TryReadSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && seconds < 86400;
}
