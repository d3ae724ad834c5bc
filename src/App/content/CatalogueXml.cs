/*
 * Turns a catalogue stream into a version and a list of Content values, and writes the same shape
 * back. Read walks forward through the XML once, handing each child of the root to ReadEntry,
 * which takes its values from attributes alone. Numbers go through the Parse helpers, which raise
 * InvalidDataException on bad text, while malformed XML surfaces as XmlException. Both directions
 * use the invariant culture, so a file written under one locale reads the same under another.
 */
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
    /// <summary>Outside input: no DTD, no external entities, no resolver.</summary>
    internal static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>Indented, one element per line, the same bytes on every platform.</summary>
    internal static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Replace,
    };

    /// <summary>Reads a catalogue. Throws <see cref="XmlException"/> or <see cref="InvalidDataException"/> when the text is not a usable catalogue.</summary>
    public static (float Version, List<Content> Entries) Read(Stream stream)
    {
        // The settings leave CloseInput at its default of false, so disposing the reader leaves
        // the stream open for the caller.
        using var reader = XmlReader.Create(stream, ReaderSettings);
        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "Contents")
        {
            throw new InvalidDataException("The root element is not Contents.");
        }

        var versionText = reader.GetAttribute("Version");
        if (string.IsNullOrEmpty(versionText))
        {
            throw new InvalidDataException("The catalogue has no Version.");
        }

        // The root's version is parsed before any entry, so a bad one fails the read at once.
        var version = ParseFloat(versionText, "Contents Version");
        var entries = new List<Content>();
        // A self-closing root has no EndElement node, which the loop below relies on to stop.
        if (reader.IsEmptyElement)
        {
            return (version, entries);
        }

        reader.Read();
        // Skip consumes each child together with its end tag, so the EndElement that stops this
        // loop is the root's own.
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                // The child's element name is not checked: each element directly under the root
                // becomes an entry.
                entries.Add(ReadEntry(reader));
                // ReadEntry leaves the reader on the element. Skip then moves past it and anything
                // nested in it, landing on the next sibling, so another Read here would lose that
                // sibling.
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
    /// Only the six stored attributes are written; onProgress and progress exist at run time alone.
    /// Disposing the writer flushes it but leaves the stream open.
    /// </summary>
    public static void Write(Stream stream, float version, IEnumerable<Content> entries)
    {
        using var writer = XmlWriter.Create(stream, WriterSettings);
        writer.WriteStartDocument();
        writer.WriteStartElement("Contents");
        writer.WriteAttributeString("Version", FormatFloat(version));
        foreach (var entry in entries)
        {
            writer.WriteStartElement("Content");
            writer.WriteAttributeString("Name", entry.name);
            // ReadEntry treats 1 as downloaded and any other integer as not downloaded.
            writer.WriteAttributeString("Downloaded", entry.downloaded ? "1" : "0");
            writer.WriteAttributeString("Crc", entry.crc32.ToString(CultureInfo.InvariantCulture));
            writer.WriteAttributeString("Version", FormatFloat(entry.version));
            writer.WriteAttributeString("Prize", FormatFloat(entry.prize));
            writer.WriteAttributeString("Url", entry.url);
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
        writer.WriteEndDocument();
    }

    /// <summary>Shortest form that reads back to the same value, with a point as the decimal separator.</summary>
    public static string FormatFloat(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Downloaded and Version are required, because a missing attribute arrives as null and fails
    /// to parse. The others have defaults: an absent Crc gives 0, an absent Prize gives 1, though
    /// an explicit Prize of 0 stays 0, and an absent Name or Url becomes empty.
    /// </summary>
    private static Content ReadEntry(XmlReader reader)
    {
        var crcText = reader.GetAttribute("Crc");
        var prizeText = reader.GetAttribute("Prize");
        return new Content
        {
            name = reader.GetAttribute("Name") ?? "",
            downloaded = ParseInt(reader.GetAttribute("Downloaded"), "Downloaded") == 1,
            crc32 = string.IsNullOrWhiteSpace(crcText) ? 0 : ParseULong(crcText, "Crc"),
            version = ParseFloat(reader.GetAttribute("Version"), "Version"),
            prize = string.IsNullOrEmpty(prizeText) ? 1 : ParseFloat(prizeText, "Prize"),
            url = reader.GetAttribute("Url") ?? "",
            onProgress = null,
            progress = 0,
        };
    }

    private static float ParseFloat(string? text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(text, what);

    private static int ParseInt(string? text, string what) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(text, what);

    /// <summary>
    /// Negative values and values above the 64-bit range fail to parse too, and are reported with
    /// the same exception.
    /// </summary>
    private static ulong ParseULong(string text, string what) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(text, what);

    private static InvalidDataException NotANumber(string? text, string what) =>
        new($"{what} is not a number: \"{text}\".");
}
