using System.Text.Json;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The parents' corner's figures, per story package: kept only in the data folder, in one JSON file
/// that is replaced whole on every change, and never sent anywhere. A damaged file reads as no figures.
/// </summary>
public static class ParentStats
{
    public const string FileName = "parents-corner.json";

    /// <summary>Where the letters path keeps its figures: it is no story package, so no package has this name.</summary>
    public const string SpellingKey = "*SpellAWord";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    public static string path => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The figures by story package name; empty when nothing was kept or the file is damaged.</summary>
    public static SortedDictionary<string, StoryFigures> Read()
    {
        try
        {
            if (File.Exists(path))
            {
                var stored = JsonSerializer.Deserialize<SortedDictionary<string, StoryFigures>>(File.ReadAllText(path), Options);
                if (stored is not null && stored.Values.All(static f => f is not null))
                {
                    return new(stored, StringComparer.Ordinal);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"ParentStats: {FileName} could not be read ({e.Message}); starting again");
        }

        return new(StringComparer.Ordinal);
    }

    /// <summary>A story was put on the table.</summary>
    public static void RecordPlay(string story) => Change(story, static f => f.timesPlayed++);

    /// <summary>A child's line ended; the words of an English line read aloud count as learnt.</summary>
    public static void RecordLine(string story, LineOutcome outcome, string line) => Change(story, f =>
    {
        switch (outcome)
        {
            case LineOutcome.Read:
                f.linesRead++;
                foreach (var word in EnglishWords(line))
                {
                    AddOnce(f.wordsLearnt, word);
                }

                break;
            case LineOutcome.Modelled:
                f.linesModelled++;
                break;
            default:
                f.linesSkipped++;
                break;
        }
    });

    /// <summary>For the letters path: a letter the child found.</summary>
    public static void RecordLetter(string story, char letter) => Change(story, f => f.lettersFound.Add(char.ToUpperInvariant(letter).ToString()));

    /// <summary>For the letters path: a word the child found; it counts as learnt.</summary>
    public static void RecordWord(string story, string word) => Change(story, f =>
    {
        var w = word.Trim().ToLowerInvariant();
        if (w.Length > 0)
        {
            f.wordsFound.Add(w);
            AddOnce(f.wordsLearnt, w);
        }
    });

    /// <summary>Forgets every figure.</summary>
    public static void Clear()
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ParentStats: {FileName} could not be cleared ({e.Message})");
        }
    }

    private static void Change(string story, Action<StoryFigures> change)
    {
        if (story.Length == 0)
        {
            return;
        }

        var all = Read();
        if (!all.TryGetValue(story, out var figures))
        {
            figures = new StoryFigures();
            all[story] = figures;
        }

        change(figures);
        try
        {
            AtomicFile.Write(path, stream => JsonSerializer.Serialize(stream, all, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must never stop the story; only this change is lost.
            Log.Error($"ParentStats: {FileName} could not be written ({e.Message})");
        }
    }

    private static IEnumerable<string> EnglishWords(string line)
    {
        var word = new System.Text.StringBuilder();
        foreach (var c in line.Append(' '))
        {
            if (char.IsAsciiLetter(c) || (c == '\'' && word.Length > 0))
            {
                word.Append(char.ToLowerInvariant(c));
            }
            else if (word.Length > 0)
            {
                yield return word.ToString().TrimEnd('\'');
                word.Clear();
            }
        }
    }

    private static void AddOnce(List<string> list, string item)
    {
        if (!list.Contains(item, StringComparer.Ordinal))
        {
            list.Add(item);
        }
    }
}
