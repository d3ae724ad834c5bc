using Tellumo.Engine;

namespace Tellumo.Desktop.Shell;

/// <summary>The folder that holds preferences, downloads and the log, checked before anything is written to it.</summary>
public static class DataFolder
{
    /// <summary>
    /// Makes <paramref name="path"/> (the user's data folder when null) the data folder. Returns why it
    /// cannot be used, or null.
    /// </summary>
    public static string? Use(string? path)
    {
        var folder = Path.GetFullPath(path ?? Application.persistentDataPath);
        if (File.Exists(folder))
        {
            return $"The data folder {folder} is a file; name a folder with --data-dir.";
        }

        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Application.persistentDataPath = folder;
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {folder} cannot be written; name another with --data-dir. {e.Message}";
        }
    }
}
