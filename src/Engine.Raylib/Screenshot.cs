using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>Saves what has been drawn this frame as a PNG (Raylib's TakeScreenshot would drop the folder from the path).</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot: cannot create the folder for {path}: {e.Message}");
            return false;
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot saved: {path}");
        }
        else
        {
            Log.Error($"Screenshot: cannot write {path}");
        }

        return saved;
    }

    /// <summary>A new file name in the data folder, named by the local time.</summary>
    public static string NextPath() =>
        Path.Combine(Application.persistentDataPath, $"screenshot-{Clock.Now:yyyyMMdd-HHmmss-fff}.png");
}
