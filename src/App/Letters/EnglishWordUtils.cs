using System.Data;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Says whether a spelled word is an English word and gives its translation, from "EnWords.csv" in the
/// data folder, downloaded once from the content server when it is missing. While the list is missing
/// or loading, or when spell checking is off, every word passes.
/// </summary>
public sealed class EnglishWordUtils : Behaviour
{
    public const string FileName = "EnWords.csv";

    public string pathName = "";

    /// <summary>Set by the loading thread once <see cref="englishWordsTable"/> is complete; read with acquire.</summary>
    public bool isReady => Volatile.Read(ref ready);

    public DataTable? englishWordsTable;
    public ResourceServer? resourceServer;

    private bool ready;

    public void DownloadCompleted(bool v)
    {
        if (v)
        {
            StartLoading();
        }
    }

    /// <summary>Parses the list and publishes it; runs on a worker thread, where a bad file must end the load rather than the program.</summary>
    public void LoadCsvFile()
    {
        Log.Info("EnglishWordUtils:LoadCsvFile");
        try
        {
            englishWordsTable = CSVFileHelper.OpenCSV(pathName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DataException or ArgumentException)
        {
            Log.Error($"EnglishWordUtils:LoadCsvFile: {e.Message}");
            return;
        }

        Volatile.Write(ref ready, true);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "EnglishWordUtils: Word Rows = {0}, Columns = {1}", englishWordsTable.Rows.Count, englishWordsTable.Columns.Count));
        isValid("pemmican", out _);
    }

    public bool isValid(string? word, out string translate)
    {
        translate = "";
        word ??= "";
        Log.Info($"EnglishWordUtils:isValid({word})");
        if (!Global.bSpellCheck)
        {
            Log.Info($"EnglishWordUtils:isValid({word}) = true");
            return true;
        }

        if (!isReady || englishWordsTable is not { } table)
        {
            Log.Info($"EnglishWordUtils:isValid({word}  = true)");
            return true;
        }

        if (table.Rows.Find("\"" + word.ToLowerInvariant() + "\"") is not { } row)
        {
            Log.Info($"EnglishWordUtils:isValid({word}  = false)");
            return false;
        }

        translate = table.Columns.Count > 1 ? row[1] as string ?? "" : "";
        Log.Info($"EnglishWordUtils:isValid({word}  = true)");
        return true;
    }

    protected override void Start()
    {
        Log.Info("EnglishWordUtils:Start");
        pathName = Application.persistentDataPath + "/" + FileName;
        try
        {
            if (File.Exists(pathName))
            {
                Log.Info("EnglishWordUtils::文件存在，直接加载");
                StartLoading();
            }
            else
            {
                Log.Info("EnglishWordUtils::文件不存在，从服务器下载");
                if (resourceServer is null)
                {
                    Log.Error("EnglishWordUtils: no resource server to download the word list with.");
                    return;
                }

                resourceServer.DownloadFile(Global.host + "/" + FileName, FileName, DownloadCompleted);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or OutOfMemoryException)
        {
            Log.Error(e.Message);
        }
    }

    private void StartLoading() => new Thread(LoadCsvFile) { IsBackground = true, Name = "EnglishWordUtils" }.Start();
}
