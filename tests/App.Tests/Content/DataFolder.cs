using Tellumo.Engine;

namespace Velmora.Tests;

/// <summary>A fresh engine, and so a fresh catalogue state, with its own persistent data folder for one test.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly HeadlessHost host = new();

    public string Path => host.dataFolder;

    public string DeviceCatalogue => File(ContentCatalogue.DefaultXmlName + ".xml");

    public string ServerCatalogue => File(ContentCatalogue.DefaultXmlName + "_bk.xml");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a catalogue whose entries are given as raw attribute text, e.g. <c>Name="Frog" Downloaded="1" Version="1"</c>.</summary>
    public static void WriteCatalogue(string path, string version, params string[] entries)
    {
        var lines = entries.Select(attributes => $"  <Content {attributes} />");
        System.IO.File.WriteAllText(path, $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Contents Version=\"{version}\">\n{string.Join("\n", lines)}\n</Contents>\n");
    }

    public static string Entry(string name, int downloaded, float version, string url = "http://server/pkg", ulong crc = 0, float prize = 1) =>
        $"Name=\"{name}\" Downloaded=\"{downloaded}\" Crc=\"{crc}\" Version=\"{CatalogueXml.FormatFloat(version)}\" Prize=\"{CatalogueXml.FormatFloat(prize)}\" Url=\"{url}\"";

    public void Dispose() => host.Dispose();
}
