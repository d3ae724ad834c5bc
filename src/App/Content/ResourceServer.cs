using System.Collections;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Fetches files from the content server into the data folder. Downloads are coroutines of this
/// component, so they stop with its scene. Package bodies land in a staging file beside their target
/// (<see cref="StagingPath"/>); the contents manager checks the checksum there and only then replaces
/// an earlier good copy.
/// </summary>
public sealed class ResourceServer : Behaviour
{
    /// <summary>Where a package download is written until it is verified. The ".." keeps it apart from every catalogue name, which may never contain one.</summary>
    public static string StagingPath(string name) => ContentCatalogue.DataFile(name) + "..part";

    /// <summary>Largest catalogue accepted from the server; far above any real one, it stops a body that never ends.</summary>
    public const int MaxCatalogueBytes = 4 * 1024 * 1024;

    /// <summary>Removes the staging files of downloads that a killed run left behind; called at start, before any download.</summary>
    public static void RemoveStagingFiles()
    {
        var folder = Application.persistentDataPath;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*..part").Concat(Directory.EnumerateFiles(folder, "*.download")))
        {
            try
            {
                File.Delete(path);
                Log.Info($"[ResourceServer] removed the unfinished download {Path.GetFileName(path)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[ResourceServer] cannot remove the unfinished download {path}: {e.Message}");
            }
        }
    }

    public void DownloadXML(string url, string fileName, float version, Action<bool> onProgress) => Download(url, fileName, MaxCatalogueBytes, onProgress);

    public void DownloadFile(string url, string fileName, Action<bool> onProgress) => Download(url, fileName, 0, onProgress);

    private void Download(string url, string fileName, long maxBytes, Action<bool> onProgress)
    {
        if (!Content.IsSafeName(fileName))
        {
            Log.Error($"[ResourceServer] refused to write \"{fileName}\": not a plain file name");
            onProgress(false);
            return;
        }

        StartCoroutine(PlainDownload(url, fileName, maxBytes, onProgress));
    }

    public void DownloadFromUrl(Content info, Action<Content> onProgress)
    {
        if (!Content.IsSafeName(info.name) || !Content.IsDownloadUrl(info.url))
        {
            Log.Error($"[ResourceServer] refused to download \"{info.name}\" from \"{info.url}\"");
            var refused = info;
            refused.progress = -1f;
            onProgress(refused);
            return;
        }

        StartCoroutine(PackageDownload(info, onProgress));
    }

    /// <summary>
    /// A step-wise task: loads the package stored in the data folder under <paramref name="fileName"/> and
    /// places one copy of its object of that name in the scene. The package stays loaded.
    /// </summary>
    public IEnumerator LoadBundleFile(string fileName)
    {
        var path = ContentCatalogue.DataFile(fileName);
        var bundle = Content.IsSafeName(fileName) ? StoryPackage.LoadFromFile(path) : null;
        if (bundle is null)
        {
            Log.Info("CreateModel:bundle = null [" + path + "]");
        }
        else
        {
            Log.Info("CreateModel:bundle = ok [" + path + "]");
            bundle.LoadTemplate(fileName)?.Instantiate();
        }

        yield return null;
    }

    /// <summary>Writes the first <paramref name="length"/> bytes to the file, replacing it; failures are logged only.</summary>
    public void CreateFile(string pathName, byte[] bytes, int length)
    {
        try
        {
            if (File.Exists(pathName))
            {
                File.Delete(pathName);
            }

            using var stream = File.Create(pathName);
            stream.Write(bytes, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to now, both on the local clock.</summary>
    public static string GetTimeStamp()
    {
        var seconds = (Clock.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
        return Math.Round(seconds).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static IEnumerator PlainDownload(string url, string fileName, long maxBytes, Action<bool> onProgress)
    {
        var path = ContentCatalogue.DataFile(fileName);
        using var request = HttpFileRequest.Get(url, path);
        request.maxBytes = maxBytes;
        request.Send();
        yield return request;

        if (request.result is HttpRequestResult.ConnectionError or HttpRequestResult.ProtocolError)
        {
            Log.Error(request.error ?? "");
            onProgress(false);
            yield break;
        }

        if (!string.IsNullOrEmpty(request.error))
        {
            Log.Error($"[ResourceServer] {fileName} - {request.error}");
            onProgress(false);
            yield break;
        }

        Log.Info("save to: " + path);
        onProgress(true);
    }

    private static IEnumerator PackageDownload(Content info, Action<Content> onProgress)
    {
        var copy = info;
        var fileName = copy.name;
        copy.progress = 0.001f;
        using var request = HttpFileRequest.Get(copy.url, StagingPath(fileName));
        request.timeout = Global.download_timeout;
        request.Send();

        if (request.result is HttpRequestResult.ConnectionError or HttpRequestResult.ProtocolError)
        {
            Log.Error(request.error ?? "");
            copy.progress = -1f;
            onProgress(copy);
            yield break;
        }

        while (true)
        {
            if (request.isDone)
            {
                if (string.IsNullOrEmpty(request.error))
                {
                    copy.progress = 1f;
                }
                else
                {
                    copy.progress = -1f;
                    Log.Error($"[ResourceServer] {fileName} - {request.error}");
                }

                onProgress(copy);
                yield break;
            }

            copy.progress = request.downloadProgress;
            onProgress(copy);
            yield return null;
        }
    }
}
