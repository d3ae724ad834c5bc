/*
 * Turns script text into commands for InputScriptRunner without running anything. Parse trims and
 * numbers the lines, and ParseLine splits each into time, command word and remainder, then checks
 * the remainder by the command's own rules. ParseLine returns either a command or an error, so one
 * bad line costs only itself and the others still come back. Numbers go through TryNumber, which
 * sets one range for times, coordinates, spreads and durations alike.
 */
using System.Globalization;
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Timed input for demos, support and automated checks, one command a line:
/// "SECONDS tap X Y", "SECONDS drag X1 Y1 X2 Y2 DURATION", "SECONDS pinch X Y APART1 APART2 DURATION",
/// "SECONDS tap-ui NAME-OR-LABEL",
/// "SECONDS key KEYNAME", "SECONDS type TEXT", "SECONDS screenshot PATH", "SECONDS quit".
/// Seconds count from the start of the program; blank lines and lines starting with '#' are skipped.
/// </summary>
public static class InputScript
{
    /// <summary>The commands in time order (lines with the same time keep their order), or one error per malformed line.</summary>
    public static (List<InputScriptCommand> Commands, List<string> Errors) Parse(string text)
    {
        var commands = new List<InputScriptCommand>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also removes the carriage return that Windows line endings leave after the
            // split.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var (command, error) = ParseLine(i + 1, line);
            if (command is not null)
            {
                commands.Add(command);
            }
            else
            {
                errors.Add($"line {i + 1}: {error} in \"{line}\"");
            }
        }

        // The runner looks only at the front of its queue, so a late command placed first would
        // hold back earlier ones. OrderBy is stable, which keeps lines of equal time in script
        // order.
        return ([.. commands.OrderBy(c => c.time)], errors);
    }

    private static (InputScriptCommand? Command, string? Error) ParseLine(int number, string line)
    {
        // A null separator splits on white space, and the limit of three keeps the remainder
        // whole: "2 type hello  world" keeps both spaces inside its text.
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            return (null, "expected SECONDS COMMAND");
        }

        if (!TryNumber(parts[0], out var time))
        {
            return (null, $"\"{parts[0]}\" is not a time in seconds");
        }

        var rest = parts.Length > 2 ? parts[2].Trim() : "";
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The match is case-sensitive, so "Tap" is an unknown command, although key names ignore
        // case.
        switch (parts[1])
        {
            case "tap":
                // Numbers gives null for a wrong count as well as for a bad number, so both end in
                // the same usage error.
                return Numbers(args, 2) is { } tap
                    ? (new InputScriptCommand(number, time, InputScriptAction.Tap) { from = new Vector2((float)tap[0], (float)tap[1]) }, null)
                    : (null, "tap takes X Y");
            case "drag":
                return Numbers(args, 5) is { } drag
                    ? (new InputScriptCommand(number, time, InputScriptAction.Drag)
                    {
                        from = new Vector2((float)drag[0], (float)drag[1]),
                        to = new Vector2((float)drag[2], (float)drag[3]),
                        duration = drag[4],
                    }, null)
                    : (null, "drag takes X1 Y1 X2 Y2 SECONDS");
            case "pinch":
                return Numbers(args, 5) is { } pinch
                    ? (new InputScriptCommand(number, time, InputScriptAction.Pinch)
                    {
                        from = new Vector2((float)pinch[0], (float)pinch[1]),
                        apartFrom = (float)pinch[2],
                        apartTo = (float)pinch[3],
                        duration = pinch[4],
                    }, null)
                    : (null, "pinch takes X Y APART1 APART2 SECONDS");
            case "tap-ui":
                return rest.Length > 0 ? (new InputScriptCommand(number, time, InputScriptAction.TapUi) { text = rest }, null) : (null, "tap-ui takes a name or label");
            case "key":
                // Enum.TryParse also accepts numeric values, so "5" would come out as Tab; the int
                // check rejects it, and the digit key is written Alpha5. None parses as a name but
                // is no key, so it is refused and left out of the listed names.
                return args.Length == 1 && Enum.TryParse<KeyCode>(args[0], ignoreCase: true, out var key) && key != KeyCode.None && !int.TryParse(args[0], out _)
                    ? (new InputScriptCommand(number, time, InputScriptAction.Key) { key = key }, null)
                    : (null, $"key takes one key name ({string.Join(", ", Enum.GetNames<KeyCode>().Skip(1))})");
            case "type":
                return rest.Length > 0 ? (new InputScriptCommand(number, time, InputScriptAction.Type) { text = rest }, null) : (null, "type takes the text to type");
            case "screenshot":
                return rest.Length > 0 ? (new InputScriptCommand(number, time, InputScriptAction.Screenshot) { text = rest }, null) : (null, "screenshot takes a file path");
            case "quit":
                return rest.Length == 0 ? (new InputScriptCommand(number, time, InputScriptAction.Quit), null) : (null, "quit takes nothing");
            default:
                return (null, $"unknown command \"{parts[1]}\" (tap, drag, pinch, tap-ui, key, type, screenshot, quit)");
        }
    }

    /// <summary>
    /// All or nothing: an array comes back only when there are exactly count arguments and each one
    /// parses.
    /// </summary>
    private static double[]? Numbers(string[] args, int count)
    {
        if (args.Length != count)
        {
            return null;
        }

        var values = new double[count];
        for (var i = 0; i < count; i++)
        {
            if (!TryNumber(args[i], out values[i]))
            {
                return null;
            }
        }

        return values;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine. Zero and "1e3" pass;
    /// negative values, NaN and 1000000 or more do not.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0 && value < 1e6;
}
