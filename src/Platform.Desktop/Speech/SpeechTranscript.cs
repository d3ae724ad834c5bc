using System.Globalization;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// What a scripted recogniser hears, one run after another. Each line is seconds since the run
/// started and what happens then; "---" starts the next run; '#' starts a comment:
/// <code>
/// 1.2 result good
/// 1.8 result good morning
/// 2.0 completed
/// ---
/// 3.0 error
/// </code>
/// A result carries the whole text heard so far, so a later result may revise an earlier one.
/// Runs beyond the last section repeat the last section.
/// </summary>
public sealed class SpeechTranscript
{
    public enum EventKind
    {
        Result,
        Completed,
        Error,
    }

    public readonly record struct Event(double seconds, EventKind kind, string text);

    private SpeechTranscript(IReadOnlyList<IReadOnlyList<Event>> runs) => this.runs = runs;

    public IReadOnlyList<IReadOnlyList<Event>> runs { get; }

    public static SpeechTranscript Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>The transcript, or a <see cref="FormatException"/> naming the first line that cannot be read.</summary>
    public static SpeechTranscript Parse(string text)
    {
        var runs = new List<IReadOnlyList<Event>>();
        var current = new List<Event>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var comment = line.IndexOf('#');
            line = (comment >= 0 ? line[..comment] : line).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (line == "---")
            {
                runs.Add(current);
                current = [];
                continue;
            }

            current.Add(ReadEvent(line, n + 1, current.Count > 0 ? current[^1].seconds : 0));
        }

        runs.Add(current);
        return new SpeechTranscript(runs);
    }

    public IReadOnlyList<Event> Run(int number) => runs[Math.Min(number, runs.Count - 1)];

    private static Event ReadEvent(string line, int number, double previous)
    {
        var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || seconds > 3600)
        {
            throw new FormatException($"Transcript line {number}: '{parts[0]}' is not a time in seconds.");
        }

        if (seconds < previous)
        {
            throw new FormatException($"Transcript line {number}: the time goes back ({seconds} after {previous}).");
        }

        var kind = parts.Length > 1 ? parts[1] : "";
        return kind switch
        {
            "result" when parts.Length == 3 => new Event(seconds, EventKind.Result, parts[2]),
            "completed" when parts.Length == 2 => new Event(seconds, EventKind.Completed, ""),
            "error" when parts.Length == 2 => new Event(seconds, EventKind.Error, ""),
            _ => throw new FormatException($"Transcript line {number}: expected 'result TEXT', 'completed' or 'error' after the time."),
        };
    }
}
