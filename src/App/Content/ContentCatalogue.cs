using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Tellumo.Engine;
using Tellumo.Formats.Catalogue;

namespace Velmora;

/// <summary>
/// The catalogue of story packages: the in-memory list every selection screen shares, and the catalogue
/// files in the data folder it is read from, merged with and saved to. The server's copy
/// (<c>xmlName</c> + "_bk.xml") is merged into the device's copy (<c>xmlName</c> + ".xml"), which also
/// records which packages are downloaded.
/// </summary>
public sealed class ContentCatalogue
{
    public const string DefaultXmlName = "Tellumo";

    /// <summary>Added to the name of a device catalogue that was found damaged and set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>The in-memory catalogue, kept for the whole process; null until a catalogue has been read.</summary>
    public static List<Content>? contents;

    static ContentCatalogue() => EngineLoop.ResetHooks += static () => contents = null;

    /// <summary>Version of the catalogue as a whole.</summary>
    public float version;

    /// <summary>Base name of the catalogue files and of the catalogue on the server.</summary>
    public string xmlName = DefaultXmlName;

    /// <summary>Called when saving a downloaded state leaves every entry downloaded.</summary>
    public Action? onCompletedCallback;

    public string DeviceCataloguePath => DataFile(xmlName + ".xml");

    public string ServerCataloguePath => DataFile(xmlName + "_bk.xml");

    public static string DataFile(string fileName) => Application.persistentDataPath + "/" + fileName;

    /// <summary>
    /// Reads a catalogue file into a new list. Returns its version, or -1 with <paramref name="infos"/> null
    /// when the file is missing or unusable. Entries whose name cannot safely be a file name, or whose URL
    /// is not HTTP(S), are left out with a log line.
    /// </summary>
    public float LoadXML(string filePathName, out List<Content>? infos) => Read(filePathName, out infos, out _);

    /// <summary>As <see cref="LoadXML"/>; <paramref name="damaged"/> tells a file whose text is unusable from one that could not be read.</summary>
    private float Read(string filePathName, out List<Content>? infos, out bool damaged)
    {
        Log.Info($"[LoadXML] filePath: {filePathName}");
        infos = null;
        damaged = false;
        if (!File.Exists(filePathName))
        {
            return -1;
        }

        float fileVersion;
        List<Content> entries;
        try
        {
            using var stream = File.OpenRead(filePathName);
            (fileVersion, entries) = CatalogueXml.Read(stream);
        }
        catch (Exception e) when (e is XmlException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            damaged = e is XmlException or InvalidDataException;
            Log.Warning($"[LoadXML] {filePathName} is not a usable catalogue: {Printable(e.Message)}");
            return -1;
        }

        Log.Info($"version: {CatalogueXml.FormatFloat(fileVersion)}");

        // Refused entries are dropped in place: a large catalogue is not copied again.
        var reservedNames = ReservedNames();
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!Content.IsSafeName(entry.name) || reservedNames.Contains(entry.name, CatalogueNames.NameComparer))
            {
                Log.Warning($"[LoadXML] Name refused: \"{Printable(entry.name)}\"");
                continue;
            }

            if (!Content.IsDownloadUrl(entry.url))
            {
                Log.Warning($"[LoadXML] Url refused: {entry.name} - \"{Printable(entry.url)}\"");
                continue;
            }

            Log.Info("Name = " + entry.name);
            Log.Info("Url = " + Printable(entry.url));
            entries[kept++] = entry;
        }

        entries.RemoveRange(kept, entries.Count - kept);
        infos = entries;
        return fileVersion;
    }

    /// <summary>Writes <see cref="contents"/> and <see cref="version"/> to the file, replacing it whole or not at all.</summary>
    public void SaveXML(string filePathName)
    {
        var entries = contents;
        if (entries == null)
        {
            Log.Warning($"{filePathName} save failed!");
            return;
        }

        try
        {
            AtomicFile.Write(filePathName, stream => CatalogueXml.Write(stream, version, entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"{filePathName} save failed! {e.Message}");
        }
    }

    /// <summary>
    /// Merges the last server catalogue into the device catalogue and saves it. Only a server version above
    /// the device's changes anything; a package whose version rose must be downloaded again. A device
    /// catalogue whose text is damaged is set aside (<c>.damaged</c>) and the server's takes its place,
    /// with the packages on the device that pass their checksum counted as downloaded.
    /// </summary>
    public void MegreContent()
    {
        var devicePath = DeviceCataloguePath;
        var serverPath = ServerCataloguePath;
        if (File.Exists(devicePath))
        {
            var serverVersion = LoadXML(serverPath, out var serverEntries);
            var deviceVersion = Read(devicePath, out contents, out var damaged);
            if (serverVersion == -1)
            {
                Global.bServerValid = false;
            }

            // Set aside only for a server catalogue to start from: without one, the packages on the
            // device would later come back as not downloaded.
            if (damaged && serverEntries != null)
            {
                SetAside(devicePath);
                StartFrom(serverVersion, serverEntries);
                RecheckDownloads(contents);
            }
            else
            {
                version = deviceVersion;
                if (serverEntries != null && contents != null)
                {
                    if (deviceVersion >= serverVersion)
                    {
                        return;
                    }

                    if (!MergeEntries(contents, serverEntries))
                    {
                        Log.Warning($"[MegreContent] {serverPath} refused: the device catalogue would hold more than {CatalogueXml.MaxEntries} entries");
                        Global.bServerValid = false;
                        return;
                    }

                    version = serverVersion;
                }
            }
        }
        else
        {
            var serverVersion = LoadXML(serverPath, out var serverEntries);
            if (serverVersion == -1)
            {
                Global.bServerValid = false;
            }

            StartFrom(serverVersion, serverEntries);
        }

        SaveXML(devicePath);
    }

    // Without a usable device copy the server's is taken whole; a version of -1 (none) leaves the version as it was.
    private void StartFrom(float serverVersion, List<Content>? serverEntries)
    {
        contents = serverEntries;
        if (serverVersion != -1)
        {
            version = serverVersion;
        }
    }

    /// <summary>Records the downloaded state of the entry named exactly <paramref name="name"/> in the device file and in <see cref="contents"/>.</summary>
    public void SaveDownloadedState(string name, int v)
    {
        Log.Info($"{name} saved!");
        var devicePath = DeviceCataloguePath;
        if (File.Exists(devicePath))
        {
            RecordInFile(devicePath, name, v);
        }

        var entries = contents;
        if (entries == null)
        {
            return;
        }

        var index = entries.FindIndex(entry => string.Equals(entry.name, name, StringComparison.Ordinal));
        if (index >= 0)
        {
            entries[index] = entries[index] with { downloaded = v > 0 };
        }

        if (entries.TrueForAll(entry => entry.downloaded))
        {
            onCompletedCallback?.Invoke();
        }
    }

    private static void SetAside(string path)
    {
        var aside = path + DamagedSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"[MegreContent] {path} is damaged; kept as {aside}, the server's catalogue takes its place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[MegreContent] {path} is damaged and cannot be set aside: {e.Message}");
        }
    }

    // What the damaged file said about downloads is lost; a package on the device that passes its checksum still counts.
    private static void RecheckDownloads(List<Content>? entries)
    {
        for (var i = 0; i < (entries?.Count ?? 0); i++)
        {
            var entry = entries![i];
            entries[i] = entry with { downloaded = PassesChecksum(entry) };
        }
    }

    private static bool PassesChecksum(Content entry)
    {
        try
        {
            return CRC32.Passes(CRC32.CalcCRC32(DataFile(entry.name)), entry.crc32);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[MegreContent] {entry.name} cannot be checked: {e.Message}");
            return false;
        }
    }

    // Each server entry takes the first device entry of the same name, device entries before appended
    // ones; the index gives that answer without a scan per entry. Refused, untouched, when the result
    // would hold more than the catalogue limit.
    private static bool MergeEntries(List<Content> device, List<Content> server)
    {
        device.EnsureCapacity(device.Count + server.Count);
        var firstByName = new Dictionary<string, int>(device.Count + server.Count, CatalogueNames.NameComparer);
        for (var i = 0; i < device.Count; i++)
        {
            firstByName.TryAdd(device[i].name, i);
        }

        var added = server.Select(offered => offered.name).Where(n => !firstByName.ContainsKey(n)).Distinct(CatalogueNames.NameComparer).Count();
        if (device.Count + added > CatalogueXml.MaxEntries)
        {
            return false;
        }

        device.EnsureCapacity(device.Count + added);

        foreach (var offered in server)
        {
            if (firstByName.TryGetValue(offered.name, out var i))
            {
                var held = device[i];
                var versionRose = offered.version > held.version;
                device[i] = held with
                {
                    version = offered.version,
                    url = offered.url,
                    crc32 = offered.crc32,
                    prize = offered.prize,
                    downloaded = !versionRose && held.downloaded,
                };
            }
            else
            {
                firstByName.Add(offered.name, device.Count);
                device.Add(offered);
            }
        }

        return true;
    }

    // Only the attribute changes; everything else in the file is written back as it was.
    private static void RecordInFile(string path, string name, int v)
    {
        try
        {
            XDocument document;
            using (var reader = XmlReader.Create(path, CatalogueXml.ReaderSettings))
            {
                CatalogueXml.MoveToRoot(reader);
                document = XDocument.Load(reader);
            }

            var entry = document.Root is { Name.LocalName: "Contents" } root
                ? root.Elements().FirstOrDefault(element => (string?)element.Attribute("Name") == name)
                : null;
            if (entry == null)
            {
                return;
            }

            entry.SetAttributeValue("Downloaded", v.ToString(CultureInfo.InvariantCulture));
            AtomicFile.Write(path, stream =>
            {
                using var writer = XmlWriter.Create(stream, CatalogueXml.WriterSettings);
                document.Save(writer);
            });
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} save failed! {e.Message}");
        }
    }

    // A package must never be downloaded over, or deleted as, one of the files the catalogue itself keeps.
    /// <summary>The program's own files in the data folder; a package named like one would overwrite it.</summary>
    private static readonly string[] ProgramFileNames = [Preferences.DefaultFileName, "tellumo.log", "tellumo.log.1", "device.json", "permissions.json", "settings.json"];

    private string[] ReservedNames() => [xmlName + ".xml", xmlName + "_bk.xml", xmlName + ".xml.tmp", xmlName + ".xml" + DamagedSuffix, CatalogueNames.WordListFileName, .. ProgramFileNames];

    private static string Printable(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                builder.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
