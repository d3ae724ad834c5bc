using System.Text;

namespace Tellumo.ContentServer.Publishing;

/// <summary>
/// The checks a word list must pass before it is published, because the device's reader rejects the
/// whole list over one bad line: a header of at least two columns, every row at least as wide, and a
/// first column of unique lower-case words in double quotes.
/// </summary>
internal static class WordListFile
{
    public static void Validate(string path)
    {
        using var reader = new StreamReader(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true));
        var header = reader.ReadLine() ?? throw new InvalidDataException($"{path}: the word list is empty.");
        var columns = header.Split(',').Length;
        if (columns < 2)
        {
            throw new InvalidDataException($"{path}: the header needs a word and a translation column.");
        }

        var words = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var lineNumber = 1;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var fields = line.Split(',');
            if (fields.Length < columns)
            {
                throw new InvalidDataException($"{path}:{lineNumber}: {fields.Length} fields, the header has {columns}.");
            }

            var word = fields[0];
            if (word.Length < 3 || word[0] != '"' || word[^1] != '"' || word != word.ToLowerInvariant())
            {
                throw new InvalidDataException($"{path}:{lineNumber}: the word must be lower case in double quotes.");
            }

            if (!words.Add(word))
            {
                throw new InvalidDataException($"{path}:{lineNumber}: {word} is listed twice.");
            }
        }
    }
}
