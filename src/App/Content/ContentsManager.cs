/*
 * Loads the story catalogue and downloads its packages, reporting both through callbacks. On Start
 * it either fetches the server's catalogue, whose completion merges it into the device's copy and
 * notifies the listener, or reads the device's copy directly when Global.bDownloadXml is already
 * set. Package downloads go through the child ResourceServer and come back to DownloadEvent, which
 * checks the staged file, moves it into place and records the state. File handling and merging are
 * left to ContentCatalogue, whose entry list is static and therefore shared between instances.
 */
using Tellumo.Engine;
using Tellumo.Formats.Catalogue;

namespace Velmora;

/// <summary>
/// Keeps the in-memory catalogue in step with the content server, tells the selection screen when it
/// is ready, copies catalogue facts into the story configuration, and downloads story packages with a
/// checksum test. The resource server sits on a child of this object.
/// </summary>
public sealed class ContentsManager : Behaviour
{
    /// <summary>
    /// Receives null when no catalogue could be read, so handlers must accept that.
    /// </summary>
    public Action<List<Content>?>? notifyCallback;
    public Action? onCompletedCallback;
    /// <summary>
    /// A single slot for package progress: the latest callback given to DownloadContent replaces
    /// the earlier one and also hears downloads that were started by name.
    /// </summary>
    public Action<float>? contentCallback;
    public ResourceServer? resourceServer;
    /// <summary>
    /// Raised by the by-name DownloadContent, which returns 0 once this reaches
    /// Global.max_download_thread. The StoryItemData overload neither tests nor raises it.
    /// </summary>
    public int downloadThreadCount;

    /// <summary>
    /// Version and base name belong to this instance, while the entries behind contents are shared.
    /// </summary>
    private readonly ContentCatalogue catalogue = new();

    /// <summary>The in-memory catalogue, shared by every instance for the whole process; null until one has been read.</summary>
    public static List<Content>? contents
    {
        get => ContentCatalogue.contents;
        set => ContentCatalogue.contents = value;
    }

    /// <summary>Version of the catalogue as a whole.</summary>
    public float version
    {
        get => catalogue.version;
        set => catalogue.version = value;
    }

    /// <summary>Base name of the catalogue files and URL.</summary>
    public string xmlName
    {
        get => catalogue.xmlName;
        set => catalogue.xmlName = value;
    }

    public string CatalogueUrl(string name) => Global.host + "/android/" + name + ".xml";

    public void SetContent(string? val)
    {
        if (string.IsNullOrEmpty(val))
        {
            return;
        }

        // A catalogue already in memory is announced again after a delay instead of being fetched;
        // val is then ignored and xmlName stays as it was.
        if (contents is not null)
        {
            Log.Info("ContentsManager::SetContent(当前xml已经下载)");
            Invoke(nameof(DelayNotify), 1f);
            return;
        }

        Log.Info("ContentsManager::SetContent(当前xml没有下载， 进行下载)");
        Global.bExistDownload = false;
        // Must be set before the download completes, because the merge finds its files through
        // xmlName. For "Tellumo" the request names Tellumo_bk.xml, the same name
        // ServerCataloguePath builds.
        xmlName = val;
        Server()?.DownloadXML(CatalogueUrl(val), val + "_bk.xml", 1, DownloadXmlCompleted);
    }

    public void DelayNotify() => notifyCallback?.Invoke(contents);

    public void DownloadXmlCompleted(bool v)
    {
        Log.Info($"ContentsManager::DownLoadXmlCompleted({v})");
        Global.bDownloadXml = v;
        // Runs after a failed download too, so a catalogue already on the device is still read and
        // announced.
        MegreContent();
        notifyCallback?.Invoke(contents);
        // An empty list passes this test, so a catalogue without entries also counts as completed.
        if (contents is not null && contents.TrueForAll(c => c.downloaded))
        {
            onCompletedCallback?.Invoke();
        }
    }

    /// <summary>
    /// Copies the facts one way, from catalogue to story; an unknown filename leaves data
    /// untouched.
    /// </summary>
    public void SyncContent(StoryItemData data)
    {
        var index = GetContentIndex(data.filename);
        if (index < 0)
        {
            return;
        }

        var entry = contents![index];
        data.version = entry.version;
        data.downloaded = entry.downloaded;
        data.prize = entry.prize;
    }

    /// <summary>
    /// Gives -1 both for an unknown name and for a catalogue not yet read, so an index of 0 or more
    /// also proves that contents is not null.
    /// </summary>
    public int GetContentIndex(string name)
    {
        if (contents is null)
        {
            return -1;
        }

        return contents.FindIndex(c => CatalogueNames.NameComparer.Equals(c.name, name));
    }

    public void DownloadContent(StoryItemData data, Action<float> callback)
    {
        var index = GetContentIndex(data.filename);
        if (index < 0)
        {
            return;
        }

        // Stored only for a known package; for an unknown one the method has already returned, and
        // the callback is never called.
        contentCallback = callback;
        var entry = contents![index];
        data.version = entry.version;
        data.prize = entry.prize;
        Server()?.DownloadFromUrl(entry, DownloadEvent);
    }

    /// <summary>By-name request with a cap on how many it starts; 1 when handled, 0 when refused, -1 when unknown.</summary>
    public int DownloadContent(string name)
    {
        if (downloadThreadCount >= Global.max_download_thread || contents is null)
        {
            return 0;
        }

        foreach (var entry in contents)
        {
            // Tested before the name is compared, so while the flag is set a non-empty catalogue
            // answers 0 even for a name it does not hold.
            if (Global.bExistDownload)
            {
                return 0;
            }

            if (!CatalogueNames.NameComparer.Equals(entry.name, name))
            {
                continue;
            }

            // A package that is present or already has progress counts as handled, which avoids a
            // second transfer of the same file.
            if (entry.downloaded || entry.progress > 0)
            {
                return 1;
            }

            downloadThreadCount++;
            Server()?.DownloadFromUrl(entry, DownloadEvent);
            return 1;
        }

        return -1;
    }

    /// <summary>
    /// Progress of every package download. A finished transfer is checked in its staging file and only
    /// an accepted one replaces the package, so a bad download never costs the child an earlier good copy.
    /// </summary>
    public void DownloadEvent(Content info)
    {
        // A local copy, so a rejected file reports -1 to the callback without changing the entry:
        // 0.4 is passed on as it is, while 1 becomes -1 if the check or the move fails.
        var progress = info.progress;
        if (progress >= 1f)
        {
            Log.Info($"ContentsManager::DownloadEvent([{name}]下载完成)");
            var staged = ResourceServer.StagingPath(info.name);
            var c = CRC32.CalcCRC32(staged);
            Log.Info($"[CRC32] {info.name} = {c} - {info.crc32}]");
            // The move is tried only after the checksum passes, and a failed move is treated like
            // a failed checksum: the staged file is deleted and the earlier package stays.
            if (CRC32.Passes(c, info.crc32) && MoveIntoPlace(staged, ContentCatalogue.DataFile(info.name)))
            {
                Log.Info("校验成功");
                // Recorded after the move, so the catalogue does not claim a package that never
                // reached its place. If this was the last one missing, onCompletedCallback fires
                // before the progress callback below.
                SaveDownloadedState(info.name, 1);
            }
            else
            {
                Log.Info("校验失败");
                DeleteIfExists(staged);
                progress = -1f;
            }
        }

        contentCallback?.Invoke(progress);
    }

    public float LoadXML(string filePathName, out List<Content>? infos) => catalogue.LoadXML(filePathName, out infos);

    public void SaveXML(string filePathName) => catalogue.SaveXML(filePathName);

    public void MegreContent() => catalogue.MegreContent();

    public void SaveDownloadedState(string contentName, int state) => catalogue.SaveDownloadedState(contentName, state);

    /// <summary>
    /// The lambda reads the field when it is called, so a handler assigned after Awake is still
    /// reached.
    /// </summary>
    protected override void Awake() => catalogue.onCompletedCallback = () => onCompletedCallback?.Invoke();

    protected override void Start()
    {
        if (!Global.bDownloadXml)
        {
            Log.Info("[ContentsManager] 下载配置文件");
            SetContent(xmlName);
            return;
        }

        Log.Info("[ContentsManager] 直接读取配置文件");
        if (!File.Exists(catalogue.DeviceCataloguePath))
        {
            return;
        }

        // Empties the old list in place, so code still holding it sees no stale entries; the file
        // is then read into a new list. An unusable file gives version -1 and null contents.
        contents?.Clear();
        catalogue.version = LoadXML(catalogue.DeviceCataloguePath, out var read);
        contents = read;
        if (notifyCallback is null)
        {
            Log.Error("notifyCallback = null");
            return;
        }

        notifyCallback(contents);
    }

    private ResourceServer? Server()
    {
        // Looked up once and then kept; inactive children are searched too.
        resourceServer ??= GetComponentInChildren<ResourceServer>(includeInactive: true);
        if (resourceServer is null)
        {
            Log.Error("[ContentsManager] no ResourceServer below " + name);
        }

        return resourceServer;
    }

    /// <summary>
    /// Turns a failed move into false, so DownloadEvent can reject the package instead of throwing.
    /// </summary>
    private static bool MoveIntoPlace(string staged, string target)
    {
        try
        {
            File.Move(staged, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ContentsManager] {target} cannot be replaced: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// A staged file that cannot be deleted is only logged, so the failure still reaches the
    /// progress callback.
    /// </summary>
    private static void DeleteIfExists(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ContentsManager] {path} cannot be deleted: {e.Message}");
        }
    }
}
