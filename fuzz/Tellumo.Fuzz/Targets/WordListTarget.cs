using System.Data;
using System.Text;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Fuzz;

/// <summary>
/// A word list as the content server sends "EnWords.csv": read into a table, then loaded as the word
/// checker's worker loads it and a few of its words checked. A list that is read must find every word
/// it stores in quotes, with that row's translation.
/// </summary>
internal static class WordListTarget
{
    private static readonly string file = Path.Combine(Scratch.Folder("word-list"), EnglishWordUtils.FileName);

    public static void Run(byte[] list)
    {
        File.WriteAllBytes(file, list);
        DataTable? table;
        try
        {
            table = CSVFileHelper.OpenCSV(file);
        }
        // An empty file, a short line, a column named twice, or a repeated word, which the primary key refuses.
        catch (Exception e) when (e is InvalidDataException or ArgumentException or DuplicateNameException)
        {
            table = null;
        }

        Global.bSpellCheck = true;
        var words = new EnglishWordUtils { pathName = file };
        words.LoadCsvFile();
        if (words.isReady != table is not null)
        {
            throw new FaultException($"the checker's load and the reader disagree on whether the list reads (ready: {words.isReady})");
        }

        var lines = Encoding.UTF8.GetString(list).Split('\n', 6);
        foreach (var line in lines.Skip(1).Take(4))
        {
            var key = line.Split(',')[0].TrimEnd('\r');
            words.isValid(key, out _);
            if (table is not null && key is ['"', .. var word, '"'] && word == word.ToLowerInvariant() && table.Rows.Find(key) is { } row)
            {
                if (!words.isValid(word, out var translate) || translate != (table.Columns.Count > 1 ? (string)row[1] : ""))
                {
                    throw new FaultException($"the stored word \"{word}\" is not found with its translation");
                }
            }
        }
    }
}
