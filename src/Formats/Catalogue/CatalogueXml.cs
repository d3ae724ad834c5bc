using System.Buffers;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Velmora;

/// <summary>
/// The catalogue file format, shared by the server's file and the device's copy: a <c>Contents</c> root
/// with the catalogue <c>Version</c> and one element per package.
/// </summary>
public static class CatalogueXml
{
    /// <summary>
    /// Most entries a catalogue may hold, the server's or the device's. Far above any real shelf of stories,
    /// it bounds the device file (a few megabytes) and the time every visit of the selection screen takes to read it.
    /// </summary>
    public const int MaxEntries = 20_000;

    /// <summary>
    /// Highest version a catalogue or package may carry: above 2^24 a float no longer rises by one, so a
    /// version beyond it could never be followed by a later one and would pin every device that read it.
    /// </summary>
    public const float MaxVersion = 16_777_216f;

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    // What an attribute value cannot hold as it is: markup, the white space a reader would normalise, and
    // characters XML cannot carry at all.
    private static readonly SearchValues<char> AttributeSpecials = SearchValues.Create(
        [.. "&<>\"", .. Enumerable.Range(0, 0x20).Select(c => (char)c), '\uFFFE', '\uFFFF']);

    /// <summary>Outside input: no DTD, no external entities, no resolver.</summary>
    public static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>For rewriting a loaded document: the same layout <see cref="Write"/> gives.</summary>
    public static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = Utf8WithoutMark,
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    /// <summary>Reads a catalogue. Throws <see cref="XmlException"/> or <see cref="InvalidDataException"/> when the text is not a usable catalogue.</summary>
    public static (float Version, List<Content> Entries) Read(Stream stream)
    {
        using var reader = XmlReader.Create(stream, ReaderSettings);
        MoveToRoot(reader);
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "Contents")
        {
            throw new InvalidDataException("The root element is not Contents.");
        }

        var versionText = reader.GetAttribute("Version");
        if (string.IsNullOrEmpty(versionText))
        {
            throw new InvalidDataException("The catalogue has no Version.");
        }

        var version = ParseVersion(versionText, "Contents Version");
        var entries = new List<Content>();
        if (reader.IsEmptyElement)
        {
            return (version, entries);
        }

        reader.Read();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                if (entries.Count == MaxEntries)
                {
                    throw new InvalidDataException($"The catalogue holds more than {MaxEntries} entries.");
                }

                entries.Add(ReadEntry(reader));
                reader.Skip();
            }
            else
            {
                reader.Read();
            }
        }

        // Whatever follows the root must still be well-formed.
        while (reader.Read())
        {
        }

        return (version, entries);
    }

    /// <summary>
    /// Moves to the root element. Throws <see cref="XmlException"/> for a damaged XML declaration too, which
    /// the runtime's reader can report as an argument error while it switches to the encoding declared.
    /// </summary>
    public static void MoveToRoot(XmlReader reader)
    {
        try
        {
            reader.MoveToContent();
        }
        catch (ArgumentException e)
        {
            throw new XmlException("The XML declaration is damaged.", e);
        }
    }

    /// <summary>
    /// Writes a catalogue, indented, one element per line, the same bytes on every platform. Written
    /// directly rather than through <see cref="XmlWriter"/>, which takes several times as long for a
    /// catalogue of thousands of entries.
    /// </summary>
    public static void Write(Stream stream, float version, IEnumerable<Content> entries)
    {
        using var writer = new StreamWriter(stream, Utf8WithoutMark, bufferSize: 64 * 1024, leaveOpen: true);
        writer.Write("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Contents Version=\"");
        writer.Write(FormatFloat(version));
        writer.Write("\">\n");
        foreach (var entry in entries)
        {
            writer.Write("  <Content Name=\"");
            WriteAttributeValue(writer, entry.name);
            writer.Write(entry.downloaded ? "\" Downloaded=\"1\" Crc=\"" : "\" Downloaded=\"0\" Crc=\"");
            writer.Write(entry.crc32.ToString(CultureInfo.InvariantCulture));
            writer.Write("\" Version=\"");
            writer.Write(FormatFloat(entry.version));
            writer.Write("\" Prize=\"");
            writer.Write(FormatFloat(entry.prize));
            writer.Write("\" Url=\"");
            WriteAttributeValue(writer, entry.url);
            writer.Write("\" />\n");
        }

        writer.Write("</Contents>\n");
    }

    /// <summary>Whether a number can be a catalogue or package version: from 0 to <see cref="MaxVersion"/>.</summary>
    public static bool IsVersion(float value) => value is >= 0 and <= MaxVersion;

    /// <summary>Shortest form that reads back to the same value, with a point as the decimal separator.</summary>
    public static string FormatFloat(float value) => value.ToString(CultureInfo.InvariantCulture);

    // One pass over the attributes; the element keeps the reader's position.
    private static Content ReadEntry(XmlReader reader)
    {
        string? name = null, downloaded = null, crc = null, version = null, prize = null, url = null;
        while (reader.MoveToNextAttribute())
        {
            switch (reader.LocalName)
            {
                case "Name": name ??= reader.Value; break;
                case "Downloaded": downloaded ??= reader.Value; break;
                case "Crc": crc ??= reader.Value; break;
                case "Version": version ??= reader.Value; break;
                case "Prize": prize ??= reader.Value; break;
                case "Url": url ??= reader.Value; break;
            }
        }

        reader.MoveToElement();
        return new Content
        {
            name = name ?? "",
            downloaded = ParseInt(downloaded, "Downloaded") == 1,
            crc32 = string.IsNullOrWhiteSpace(crc) ? 0 : ParseULong(crc, "Crc"),
            version = ParseVersion(version, "Version"),
            prize = string.IsNullOrEmpty(prize) ? 1 : ParseFloat(prize, "Prize"),
            url = url ?? "",
            onProgress = null,
            progress = 0,
        };
    }

    private static void WriteAttributeValue(StreamWriter writer, string? value)
    {
        var text = value.AsSpan();
        while (!text.IsEmpty)
        {
            var special = text.IndexOfAny(AttributeSpecials);
            if (special < 0)
            {
                writer.Write(text);
                return;
            }

            writer.Write(text[..special]);
            writer.Write(text[special] switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                '"' => "&quot;",
                '\t' => "&#x9;",
                '\n' => "&#xA;",
                '\r' => "&#xD;",
                var c => throw new ArgumentException($"U+{(int)c:X4} cannot be written in XML."),
            });
            text = text[(special + 1)..];
        }
    }

    private static float ParseFloat(string? text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw NotANumber(text, what);

    private static float ParseVersion(string? text, string what)
    {
        var value = ParseFloat(text, what);
        return IsVersion(value) ? value : throw new InvalidDataException($"{what} is not a version from 0 to {MaxVersion}: \"{text}\".");
    }

    private static int ParseInt(string? text, string what) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(text, what);

    private static ulong ParseULong(string text, string what) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(text, what);

    private static InvalidDataException NotANumber(string? text, string what) =>
        new($"{what} is not a number: \"{text}\".");
}
