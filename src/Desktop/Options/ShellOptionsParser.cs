/*
 * Splits the command line in one pass: options known here go into a ShellOptions, and the other
 * arguments are returned in their order for another parser. Each known option consumes the
 * argument after it, and AddPref and ReadScript interpret the values that need more than storing.
 * Problems are gathered as messages rather than thrown, so one run can report several.
 */
using System.Globalization;
using Tellumo.Engine;

namespace Tellumo.Desktop.Options;

/// <summary>Takes the shell's options out of the command line and leaves the rest for the window host.</summary>
public static class ShellOptionsParser
{
    /// <summary>
    /// Written without dashes because the same text becomes the key in ShellOptions.device.
    /// </summary>
    private static readonly string[] DeviceOptions = ["device-model", "device-name", "language", "ar", "vendor-ar", "permissions"];

    public static (ShellOptions Options, List<string> Remaining, List<string> Errors) Parse(IReadOnlyList<string> args)
    {
        var options = new ShellOptions();
        var rest = new List<string>();
        var errors = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var known = name is "--pref" or "--input-script" or "--scene" || (name.StartsWith("--", StringComparison.Ordinal) && DeviceOptions.Contains(name[2..]));
            if (!known)
            {
                // Only this argument is passed on; its value, if it has one, is examined as an
                // argument of its own on the next turn.
                rest.Add(name);
                continue;
            }

            if (i + 1 >= args.Count)
            {
                errors.Add($"{name} needs a value.");
                break;
            }

            // Advancing i keeps the value from being read as an option, even when it starts with
            // dashes.
            var value = args[++i];
            switch (name)
            {
                case "--pref":
                    AddPref(options, value, errors);
                    break;
                case "--input-script":
                    ReadScript(options, value, errors);
                    break;
                case "--scene":
                    options.scene = value;
                    break;
                default:
                    // A repeated device option overwrites the earlier value, whereas repeated
                    // --pref entries accumulate.
                    options.device[name[2..]] = value;
                    break;
            }
        }

        return (options, rest, errors);
    }

    private static void AddPref(ShellOptions options, string text, List<string> errors)
    {
        var equals = text.IndexOf('=');
        // Rejects a missing sign (-1) and an empty key (0). Only the first sign splits, so a=b=c
        // gives key a and value b=c.
        if (equals <= 0)
        {
            errors.Add($"--pref takes KEY=VALUE, not \"{text}\".");
            return;
        }

        var key = text[..equals];
        var value = text[(equals + 1)..];
        // Text that fits an int is stored as one: -5 becomes a number, while 1.5, 3000000000 and
        // an empty value stay strings.
        options.prefs.Add(int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? (key, number) : (key, value));
    }

    private static void ReadScript(ShellOptions options, string path, List<string> errors)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.Add($"--input-script: {path} cannot be read: {e.Message}");
            return;
        }

        var (commands, problems) = InputScript.Parse(text);
        errors.AddRange(problems.Select(p => $"{path}: {p}"));
        options.inputScriptPath = path;
        options.inputScript = commands;
    }
}
