/*
 * Passes argument lists to DesktopCommandLine.Parse and checks the three parts it returns: the
 * program's own options, the shell's settings, and the errors. Problems are returned as messages
 * and not thrown, so one call can report several of them. The texts are compared word for word, so
 * a changed message or help entry has to be changed here too. Only the input script test needs
 * files, which it writes to a temporary folder that Dispose deletes.
 */
using Tellumo.Desktop.Options;

namespace Tellumo.Desktop.Tests.Options;

public sealed class DesktopCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void NoArgumentsKeepEveryDefault()
    {
        var (options, shell, errors) = DesktopCommandLine.Parse([]);

        Assert.Empty(errors);
        // Comparing with a fresh instance relies on DesktopOptions having value equality, and so
        // covers options that are not named here.
        Assert.Equal(new DesktopOptions(), options);
        // Pins the numbers as well, since the comparison above would still pass if a default
        // changed in DesktopOptions itself.
        Assert.Equal((1280, 720, 1.0), (options.width, options.height, options.screenshotAfter));
        Assert.Null(options.quitAfter);
        Assert.Empty(shell.prefs);
        Assert.Empty(shell.device);
        Assert.Null(shell.scene);
    }

    [Fact]
    public void EveryWindowOptionIsRead()
    {
        // Some values sit on an edge: the size has a capital X, 0 is a valid time for
        // --quit-after, and the host is given without the closing slash that the result must have.
        var (options, _, errors) = DesktopCommandLine.Parse(
            ["--window", "800X600", "--data-dir", "/tmp/d", "--screenshot", "s.png", "--screenshot-after", "2.5", "--quit-after", "0",
             "--demo", "ar", "--host", "http://localhost:5000", "--frame-times", "f.txt", "--msaa"]);

        Assert.Empty(errors);
        // The whole object is compared, so an option that wrongly changes another one fails too.
        Assert.Equal(
            new DesktopOptions
            {
                width = 800,
                height = 600,
                dataDir = "/tmp/d",
                screenshot = "s.png",
                screenshotAfter = 2.5,
                quitAfter = 0,
                demo = "ar",
                host = "http://localhost:5000/",
                frameTimes = "f.txt",
                msaa = true,
            },
            options);
    }

    [Fact]
    public void ShellAndDeviceOptionsAreReadInOrderWithIntegerPreferencesAsInts()
    {
        var (_, shell, errors) = DesktopCommandLine.Parse(
            ["--pref", "level=3", "--scene", "Story", "--pref", "name=Mia=2", "--device-model", " HUAWEI Mate 40 ", "--language", "en-US",
             "--ar", "needs-install", "--permissions", "camera=denied", "--vendor-ar", "too-old", "--device-name", "Tab", "--pref", "level=-1",
             "--ads", "no-fill", "--date", "2021-07-31"]);

        Assert.Empty(errors);
        // Preferences form a list, not a map: order is kept and level appears twice. The key ends
        // at the first equals sign, so name=Mia=2 gives the value "Mia=2", and whole numbers,
        // negative ones included, become int.
        Assert.Equal([("level", (object)3), ("name", "Mia=2"), ("level", -1)], shell.prefs);
        Assert.Equal("Story", shell.scene);
        // These values are kept as given under the option's name without its dashes, including the
        // spaces around the model name. The scene has a property of its own and must not appear
        // here.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["device-model"] = " HUAWEI Mate 40 ",
                ["language"] = "en-US",
                ["ar"] = "needs-install",
                ["permissions"] = "camera=denied",
                ["vendor-ar"] = "too-old",
                ["device-name"] = "Tab",
                ["ads"] = "no-fill",
                ["date"] = "2021-07-31",
            },
            shell.device);
    }

    [Fact]
    public void TheLetterCardOptionsAreReadAndListed()
    {
        var (options, shell, errors) = DesktopCommandLine.Parse(["--camera-image", "cards/", "--read-letters", "pig.png"]);

        Assert.Empty(errors);
        Assert.Equal("cards/", shell.cameraImage);
        Assert.Equal("pig.png", options.readLetters);
        Assert.Contains("--camera-image <FILE|FOLDER>", DesktopCommandLine.Help());
        Assert.Contains("--read-letters <IMAGE>", DesktopCommandLine.Help());
        // An option at the end of the list has no value left to take, which gives one error and no
        // exception.
        Assert.Equal(["--camera-image needs a value."], DesktopCommandLine.Parse(["--camera-image"]).Errors);
        Assert.Equal(["--read-letters needs a value."], DesktopCommandLine.Parse(["--read-letters"]).Errors);
    }

    /// <summary>
    /// The last case puts a help word where --pref expects its value: it still asks for help, and
    /// no error about KEY=VALUE may appear.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--pref /?:")]
    public void HelpIsAskedFor(string arguments)
    {
        var (options, _, errors) = DesktopCommandLine.Parse(arguments.Split(' '));

        Assert.Empty(errors);
        Assert.True(options.help);
    }

    [Theory]
    [InlineData("@/")]
    [InlineData("@/etc/passwd")]
    public void AnAtWordIsAValueNotAFileOfArguments(string value)
    {
        Assert.Equal([$"--pref takes KEY=VALUE, not \"{value}\"."], DesktopCommandLine.Parse(["--pref", value]).Errors);
        Assert.Equal([$"Unknown option '{value}'."], DesktopCommandLine.Parse([value]).Errors);
    }

    /// <summary>
    /// The number cases cover text, values outside the range and NaN, which parses as a double but
    /// compares false with any bound, so a check such as "below the minimum or above the maximum"
    /// would let it through. In the last case --listen takes no value, so yes is read as an
    /// argument of its own.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'.")]
    [InlineData("stray", "Unknown option 'stray'.")]
    [InlineData("--window", "--window needs a value.")]
    [InlineData("--msaa --scene", "--scene needs a value.")]
    [InlineData("--speech", "--speech needs a value.")]
    [InlineData("--window 1280", "--window takes WIDTHxHEIGHT, for example 1280x720, not '1280'.")]
    [InlineData("--window 100x100", "--window takes WIDTHxHEIGHT, for example 1280x720, not '100x100'.")]
    [InlineData("--window 20000x720", "--window takes WIDTHxHEIGHT, for example 1280x720, not '20000x720'.")]
    [InlineData("--screenshot-after soon", "--screenshot-after takes seconds, not 'soon'.")]
    [InlineData("--quit-after -1", "--quit-after takes seconds, not '-1'.")]
    [InlineData("--quit-after 86400", "--quit-after takes seconds, not '86400'.")]
    [InlineData("--quit-after NaN", "--quit-after takes seconds, not 'NaN'.")]
    [InlineData("--demo cube", "Unknown demo 'cube' (there are: widgets, ar, effects, particles).")]
    [InlineData("--host ftp://example.org", "--host takes an http or https address, not 'ftp://example.org'.")]
    [InlineData("--host example.org", "--host takes an http or https address, not 'example.org'.")]
    [InlineData("--pref level", "--pref takes KEY=VALUE, not \"level\".")]
    [InlineData("--pref =3", "--pref takes KEY=VALUE, not \"=3\".")]
    [InlineData("--story", "--story needs a value.")]
    [InlineData("--speed", "--speed needs a value.")]
    [InlineData("--speed 0", "--speed takes a factor from 0.1 to 32, not '0'.")]
    [InlineData("--speed 64", "--speed takes a factor from 0.1 to 32, not '64'.")]
    [InlineData("--speed fast", "--speed takes a factor from 0.1 to 32, not 'fast'.")]
    [InlineData("--speed NaN", "--speed takes a factor from 0.1 to 32, not 'NaN'.")]
    [InlineData("--listen yes", "Unknown option 'yes'.")]
    public void AnUnusableArgumentIsNamedInTheError(string arguments, string error)
    {
        var (_, _, errors) = DesktopCommandLine.Parse(arguments.Split(' '));

        // Exactly one error is expected, so a bad value must not also be reported as an unknown
        // option.
        Assert.Equal([error], errors);
    }

    [Theory]
    [InlineData("", null, false, 1.0, false)]
    [InlineData("--story Dinner", "Dinner", false, 1.0, false)]
    [InlineData("--story Cabin --listen", "Cabin", true, 1.0, false)]
    [InlineData("--listen --speed 4", null, true, 4.0, false)]
    [InlineData("--speed 0.5 --quit-at-end", null, false, 0.5, true)]
    [InlineData("--pref SHOW_PRIVACY=0 --story Dinner --listen --speed 4 --quit-at-end", "Dinner", true, 4.0, true)]
    public void TheStoryOptionsAreRead(string arguments, string? story, bool listen, double speed, bool quitAtEnd)
    {
        // Without RemoveEmptyEntries the first case would pass one empty argument instead of none.
        var (options, shell, errors) = DesktopCommandLine.Parse(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Empty(errors);
        // The four values come from two objects: story and listen belong to the shell, speed and
        // quitAtEnd to the program's options.
        Assert.Equal((story, listen, speed, quitAtEnd), (shell.story, shell.listen, options.speed, options.quitAtEnd));
    }

    [Fact]
    public void EveryProblemIsReportedAtOnce()
    {
        var (_, _, errors) = DesktopCommandLine.Parse(["--window", "5x5", "--pref", "x", "--unknown"]);

        // The order counts in this comparison: the errors must come in the order of the arguments
        // that caused them.
        Assert.Equal(
            ["--window takes WIDTHxHEIGHT, for example 1280x720, not '5x5'.", "--pref takes KEY=VALUE, not \"x\".", "Unknown option '--unknown'."],
            errors);
    }

    [Fact]
    public void TheInputScriptIsReadAndItsMalformedLinesNamed()
    {
        var good = Path.Combine(folder, "good.txt");
        File.WriteAllText(good, "0.5 key Escape\n1 quit\n");
        var bad = Path.Combine(folder, "bad.txt");
        // The line has a valid time but an action that is not known, so the script can be read yet
        // not parsed.
        File.WriteAllText(bad, "0.5 wave\n");

        var (_, shell, errors) = DesktopCommandLine.Parse(["--input-script", good]);
        Assert.Empty(errors);
        Assert.Equal(good, shell.inputScriptPath);
        // One entry for each of the two lines; the line break at the end adds none.
        Assert.Equal(2, shell.inputScript.Count);

        (_, _, errors) = DesktopCommandLine.Parse(["--input-script", bad]);
        // Assert.Single returns the only element, so this also checks that there is just one
        // error. A malformed script is reported under its own path, a missing one below under the
        // option's name.
        Assert.StartsWith(bad + ": ", Assert.Single(errors), StringComparison.Ordinal);

        var missing = Path.Combine(folder, "missing.txt");
        (_, _, errors) = DesktopCommandLine.Parse(["--input-script", missing]);
        // Only the start is compared, because the reason that follows may differ between systems.
        Assert.StartsWith($"--input-script: {missing} cannot be read: ", Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void TheHelpListsEveryOptionAndTheSettingsFiles()
    {
        var help = DesktopCommandLine.Help();

        // Each entry is searched for with its placeholder, so renaming a placeholder fails as
        // well. A new option is only checked once it is added to this list.
        foreach (var option in new[]
        {
            "--window <WxH>", "--data-dir <PATH>", "--screenshot <PATH>", "--screenshot-after <SEC>", "--quit-after <SEC>", "--demo <widgets|ar|effects|particles>",
            "--host <URL>", "--frame-times <PATH>", "--msaa", "--pref <KEY=VALUE>", "--input-script <FILE>", "--scene <NAME>",
            "--device-model <NAME>", "--device-name <NAME>", "--language <CULTURE>", "--ar <STATE>", "--permissions <LIST>", "--vendor-ar <STATE>",
            "--ads <FAULT>", "--date <YYYY-MM-DD>", "--story <NAME>", "--listen", "--speed <X>", "--quit-at-end",
            "--help", "settings.json", "device.json", "--speech <typed|level|whisper>", "--whisper-model <PATH>", "--speech-transcript <PATH>", "--mic-file <PATH>",
        })
        {
            Assert.Contains(option, help, StringComparison.Ordinal);
        }

        Assert.DoesNotContain("--version", help, StringComparison.Ordinal);
        // The line is passed as the message, so a failure shows which one is longer than 100
        // characters.
        Assert.All(help.Split(Environment.NewLine), line => Assert.True(line.Length <= 100, line));
    }
}
