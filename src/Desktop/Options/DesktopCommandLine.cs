/*
 * Declares the program's options once, as static fields, and uses them for reading the command
 * line and for printing the help. Build gathers the fields into one root command when the class is
 * first used. Parse runs that command, turns its errors into sentences, and copies the values into
 * DesktopOptions for the window and ShellOptions for the rest. The custom parsers check single
 * values and report through AddError, so their messages reach the user by way of Describe. The
 * input script is read last, after the other options have been accepted.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Speech;

namespace Tellumo.Desktop.Options;

/// <summary>The desktop program's command line: the window's options, the shell's and the simulated phone's.</summary>
public static class DesktopCommandLine
{
    /// <summary>
    /// Widest help line, in characters, set on the help action in Build.
    /// </summary>
    private const int HelpWidth = 100;

    /// <summary>
    /// An absent option would read as (0, 0), so Parse asks for its result first and takes the
    /// defaults if there is none.
    /// </summary>
    private static readonly Option<(int Width, int Height)> window = new("--window")
    {
        HelpName = "WxH",
        Description = "window size in pixels (default 1280x720)",
        CustomParser = ParseWindow,
    };

    private static readonly Option<string> dataDir = new("--data-dir")
    {
        HelpName = "PATH",
        Description = "folder for preferences, downloads, logs and screenshots",
    };

    private static readonly Option<string> screenshot = new("--screenshot")
    {
        HelpName = "PATH",
        Description = "save one screenshot as PNG ...",
    };

    /// <summary>
    /// 0 is a valid time, so Parse has to tell an absent option from a 0 by its result and not by
    /// its value.
    /// </summary>
    private static readonly Option<double> screenshotAfter = new("--screenshot-after")
    {
        HelpName = "SEC",
        Description = "... this many seconds after start (default 1)",
        CustomParser = ParseSeconds,
    };

    private static readonly Option<double> quitAfter = new("--quit-after")
    {
        HelpName = "SEC",
        Description = "close the window after this many seconds",
        CustomParser = ParseSeconds,
    };

    /// <summary>
    /// The names appear here, in the test in ParseDemo and in its message; a new demo has to be
    /// added to all three.
    /// </summary>
    private static readonly Option<string> demo = new("--demo")
    {
        HelpName = "widgets|ar|effects|particles",
        Description = "show the demonstration screen, the simulated AR room, the story effects or the particle effects",
        CustomParser = ParseDemo,
    };

    private static readonly Option<string> host = new("--host")
    {
        HelpName = "URL",
        Description = "use the content server at URL instead of the built-in one",
        CustomParser = ParseHost,
    };

    private static readonly Option<string> frameTimes = new("--frame-times")
    {
        HelpName = "PATH",
        Description = "write one line per frame: seconds since start, frame milliseconds",
    };

    private static readonly Option<bool> msaa = new("--msaa")
    {
        Description = "smooth 3D edges (4x multisampling; for machines with a graphics card)",
    };

    /// <summary>
    /// The array type lets the option be repeated: "--pref a=1 --pref b=x" reaches ParsePrefs as
    /// one result with two tokens.
    /// </summary>
    private static readonly Option<(string Key, object Value)[]> prefs = new("--pref")
    {
        HelpName = "KEY=VALUE",
        Description = "set a preference before the first scene; an integer VALUE is stored as an int, anything else as a string (repeatable)",
        CustomParser = ParsePrefs,
    };

    private static readonly Option<string> inputScript = new("--input-script")
    {
        HelpName = "FILE",
        Description = "play timed input from FILE (see README: tap, drag, pinch, tap-ui, key, type, screenshot, quit); a malformed line stops the start",
    };

    private static readonly Option<string> scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "open this scene instead of \"Start\" (Start, SelectStoryPad, SelectStoryPhone, Story, Quit)",
    };

    private static readonly Option<string> story = new("--story")
    {
        HelpName = "NAME",
        Description = "open the stage for this story (its package name, e.g. Cabin) as if chosen on the carousel, downloading it first when needed",
    };

    private static readonly Option<bool> listen = new("--listen")
    {
        Description = "listen mode: every story started plays itself (the narrator reads the child's lines, the hand does each step)",
    };

    /// <summary>
    /// ParseSpeed accepts 0.1 to 32; the default comes from DesktopOptions.
    /// </summary>
    private static readonly Option<double> speed = new("--speed")
    {
        HelpName = "X",
        Description = "run the engine clock X times faster (default 1; sounds are played faster to keep pace)",
        CustomParser = ParseSpeed,
    };

    private static readonly Option<bool> quitAtEnd = new("--quit-at-end")
    {
        Description = "print \"story end: NAME\" and exit 0 when a story ends; exit 3 if --quit-after comes first",
    };

    // Letter cards: what the simulated camera sees, and one picture read on its own.
    private static readonly Option<string> cameraImage = new("--camera-image")
    {
        HelpName = "FILE|FOLDER",
        Description = "the simulated camera sees this PNG or JPEG picture (or a folder's pictures, in a loop) instead of the room",
    };

    private static readonly Option<string> readLetters = new("--read-letters")
    {
        HelpName = "IMAGE",
        Description = "print the letter recogniser's messages for one picture and \"= \" with the word they spell, then exit",
    };

    /// <summary>The simulated phone's options, read by the device profile under their names without the dashes.</summary>
    private static readonly Option<string>[] device =
    [
        new("--device-model") { HelpName = "NAME", Description = "model name of the simulated phone (\"HUAWEI ...\" picks the vendor AR)" },
        new("--device-name") { HelpName = "NAME", Description = "device name of the simulated phone" },
        new("--language") { HelpName = "CULTURE", Description = "system language of the simulated phone, e.g. zh-CN or en-US" },
        new("--ar") { HelpName = "STATE", Description = "AR support: supported, needs-install or unsupported" },
        new("--permissions") { HelpName = "LIST", Description = "initial answers, e.g. camera=denied,microphone=granted (granted, denied, denied-forever)" },
        new("--vendor-ar") { HelpName = "STATE", Description = "the vendor AR service: installed, not-installed, not-capable, or a failure to simulate (install-timeout, camera-denied, too-old, ...)" },
        new("--ads") { HelpName = "FAULT", Description = "make the house ads fail: none, no-fill, load-error or render-error" },
        new("--date") { HelpName = "YYYY-MM-DD", Description = "the local date the simulated phone's clock shows" },
    ];

    /// <summary>
    /// <see cref="DesktopSpeech.Configure"/> takes these out of the command line before it is parsed; they are
    /// declared here so that the help lists them and a missing value is named like any other.
    /// </summary>
    private static readonly Option<string>[] speech =
    [
        new("--speech") { HelpName = "typed|level|whisper", Description = "how a child's line is heard (default typed)" },
        new("--whisper-model") { HelpName = "PATH", Description = "the ggml model file Whisper recognises with (for --speech whisper)" },
        new("--speech-transcript") { HelpName = "PATH", Description = "play a recogniser transcript instead" },
        new("--mic-file") { HelpName = "PATH", Description = "the microphone hears this WAV or OGG file" },
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below the options and
    /// the device and speech arrays, which Build would otherwise find null.
    /// </summary>
    private static readonly RootCommand command = Build();

    // An "@file" word is a value like any other here, never a file of further arguments to read.
    private static readonly ParserConfiguration parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// The options and every problem with the command line, each a sentence for the user. The input
    /// script is read here so that a malformed line stops the start before the window opens.
    /// </summary>
    public static (DesktopOptions Options, ShellOptions Shell, List<string> Errors) Parse(IReadOnlyList<string> args)
    {
        var result = command.Parse(args, parsing);

        // The command's own errors are the unmatched words, told here in the program's wording.
        var errors = result.Errors.Where(e => e.SymbolResult is not CommandResult).Select(Describe).ToList();
        // Each unmatched word gets its own sentence: "--foo bar" gives one for '--foo' and one for
        // 'bar'.
        errors.AddRange(result.UnmatchedTokens.Select(token => $"Unknown option '{token}'."));
        var shell = new ShellOptions();
        // Values are read only from a line without errors; otherwise the caller gets plain
        // defaults with the messages.
        if (errors.Count > 0)
        {
            return (new DesktopOptions(), shell, errors);
        }

        // Help answers before anything else, so options it cut short are never read.
        if (result.Action is HelpAction)
        {
            return (new DesktopOptions { help = true }, shell, errors);
        }

        // Supplies the defaults for absent options, so that they are kept in one place, the record
        // itself.
        var defaults = new DesktopOptions();
        var (width, height) = result.GetResult(window) is null ? (defaults.width, defaults.height) : result.GetValue(window);
        // Options whose type cannot be null are tested for a result first. Without that, an absent
        // --quit-after would read as 0 and not as null, and an absent --speed as 0. The text
        // options are simply null when absent.
        var options = new DesktopOptions
        {
            width = width,
            height = height,
            dataDir = result.GetValue(dataDir),
            screenshot = result.GetValue(screenshot),
            screenshotAfter = result.GetResult(screenshotAfter) is null ? defaults.screenshotAfter : result.GetValue(screenshotAfter),
            quitAfter = result.GetResult(quitAfter) is null ? null : result.GetValue(quitAfter),
            demo = result.GetValue(demo),
            host = result.GetValue(host),
            frameTimes = result.GetValue(frameTimes),
            msaa = result.GetValue(msaa),
            speed = result.GetResult(speed) is null ? defaults.speed : result.GetValue(speed),
            quitAtEnd = result.GetValue(quitAtEnd),

            readLetters = result.GetValue(readLetters),
        };

        // Keeps the command-line order, repeated keys included; the empty list stands in for a
        // null when no preference was given.
        shell.prefs.AddRange(result.GetValue(prefs) ?? []);
        shell.scene = result.GetValue(scene);
        shell.story = result.GetValue(story);
        shell.listen = result.GetValue(listen);

        shell.cameraImage = result.GetValue(cameraImage);
        foreach (var option in device)
        {
            // Options that were not given leave no entry, so the reader of the dictionary can tell
            // them from given ones.
            if (result.GetValue(option) is { } value)
            {
                // Drops the two leading dashes: "--device-model" is stored as "device-model".
                shell.device[option.Name[2..]] = value;
            }
        }

        // Can still add errors after the options have been filled in, so a caller has to look at
        // Errors even when the options seem complete.
        if (result.GetValue(inputScript) is { } path)
        {
            ReadScript(shell, path, errors);
        }

        return (options, shell, errors);
    }

    /// <summary>The help text: every option, then the settings files.</summary>
    public static string Help()
    {
        var output = new StringWriter();
        // Runs the library's own help action on the same command, with its output caught in the
        // writer and not sent to the console.
        command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        output.Write("""
            Settings:
              settings.json (feedback address, installer host, probe host, ad identifiers) and
              device.json in the data folder; see README.
            """);
        return output.ToString();
    }

    /// <summary>
    /// The library's root command brings its own help and version options; the first is given a
    /// width and the second is removed. Single throws unless exactly one of each is found, and as
    /// this runs in a static initialiser, that would make the whole class unusable.
    /// </summary>
    private static RootCommand Build()
    {
        var root = new RootCommand("Tellumo: picture stories to read, hear and say, in Chinese and English.")
        {
            window, dataDir, screenshot, screenshotAfter, quitAfter, demo, host, frameTimes, msaa, prefs, inputScript, scene,
            story, listen, speed, quitAtEnd,

            cameraImage, readLetters,
        };
        // The speech options are added for the help and the missing-value check; Parse does not
        // copy their values.
        foreach (var option in device.Concat(speech))
        {
            root.Options.Add(option);
        }

        // The version is of no use to a parent.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        ((HelpAction)root.Options.OfType<HelpOption>().Single().Action!).MaxWidth = HelpWidth;
        return root;
    }

    private static string Describe(ParseError error)
    {
        // An error may hang on the option or on the argument below it; both lead to the same
        // option. Anything else gives null and keeps its own message.
        var option = error.SymbolResult switch
        {
            OptionResult o => o,
            ArgumentResult { Parent: OptionResult o } => o,
            _ => null,
        };
        // No tokens means the option stood without a value, so a final "--data-dir" becomes
        // "--data-dir needs a value." Messages from the custom parsers have a token and pass
        // through unchanged.
        return option is { Tokens.Count: 0 } ? $"{option.Option.Name} needs a value." : error.Message;
    }

    /// <summary>
    /// The first token can be read without a check because the option takes one value, and the
    /// library tests that before it calls the parser. The same holds for the other single-value
    /// parsers.
    /// </summary>
    private static (int, int) ParseWindow(ArgumentResult result)
    {
        var value = result.Tokens[0].Value;
        var parts = value.Split('x', 'X');
        // Exactly two parts are needed, so "800" and "800x600x2" both fail. The limits themselves
        // are allowed: "160x120" is the smallest window.
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            || w is < 160 or > 16384 || h is < 120 or > 16384)
        {
            result.AddError($"--window takes WIDTHxHEIGHT, for example 1280x720, not '{value}'.");
            return default;
        }

        return (w, h);
    }

    /// <summary>
    /// Shared by --screenshot-after and --quit-after, so the message takes the option's name from
    /// the parent result.
    /// </summary>
    private static double ParseSeconds(ArgumentResult result)
    {
        var value = result.Tokens[0].Value;
        // NaN needs its own test because it matches neither range pattern; infinity is caught by
        // the upper limit.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds is < 0 or >= 86400 || double.IsNaN(seconds))
        {
            result.AddError($"{((OptionResult)result.Parent!).Option.Name} takes seconds, not '{value}'.");
        }

        // Returned even after an error, as the recorded error makes Parse drop the value.
        return seconds;
    }

    private static double ParseSpeed(ArgumentResult result)
    {
        var value = result.Tokens[0].Value;
        // Both ends are allowed, so 0.1 and 32 pass while 0 and 33 are refused. NaN again slips
        // past the range patterns and is tested separately.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor) || factor is < 0.1 or > 32 || double.IsNaN(factor))
        {
            result.AddError($"--speed takes a factor from 0.1 to 32, not '{value}'.");
        }

        return factor;
    }

    private static string? ParseDemo(ArgumentResult result)
    {
        var value = result.Tokens[0].Value;
        if (value is not ("widgets" or "ar" or "effects" or "particles"))
        {
            result.AddError($"Unknown demo '{value}' (there are: widgets, ar, effects, particles).");
        }

        return value;
    }

    private static string? ParseHost(ArgumentResult result)
    {
        var value = result.Tokens[0].Value;
        // Needs a full address with its scheme; a bare host name or a path is refused, as is any
        // scheme but http and https.
        if (!Uri.TryCreate(value, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
        {
            result.AddError($"--host takes an http or https address, not '{value}'.");
            return null;
        }

        // Adds the closing slash only where it is missing, so the rest of the program can count on
        // one.
        return value.EndsWith('/') ? value : value + "/";
    }

    /// <summary>Preferences in command-line order; an integer value is stored as an int.</summary>
    private static (string Key, object Value)[] ParsePrefs(ArgumentResult result)
    {
        var parsed = new List<(string, object)>();
        foreach (var token in result.Tokens)
        {
            var text = token.Value;
            var equals = text.IndexOf('=');
            // Covers both a missing sign (-1) and an empty key (0), so "=5" is refused.
            if (equals <= 0)
            {
                result.AddError($"--pref takes KEY=VALUE, not \"{text}\".");
                // Goes on with the next token, so every malformed preference is reported in one
                // run.
                continue;
            }

            var key = text[..equals];
            // Only the first sign splits: "a=b=c" gives the key "a" and the value "b=c". Nothing
            // after the sign gives an empty string.
            var value = text[(equals + 1)..];
            // Only digits with an optional leading sign count as an integer: "-3" is stored as an
            // int and "007" as 7, while "1.5", a number with a space before it, and 3000000000,
            // which overflows an int, stay strings.
            parsed.Add(int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? (key, number) : (key, value));
        }

        return [.. parsed];
    }

    /// <summary>
    /// Reports problems by adding to the list and does not throw for an unreadable file; in that
    /// case the shell options are left as they were.
    /// </summary>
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

        // The parser returns the commands and the problems together, and each problem is prefixed
        // with the path so the user knows which file to open. The commands are stored even if
        // there are problems, so the error list alone decides whether the script may be played.
        var (commands, problems) = InputScript.Parse(text);
        errors.AddRange(problems.Select(p => $"{path}: {p}"));
        options.inputScriptPath = path;
        options.inputScript = commands;
    }
}
