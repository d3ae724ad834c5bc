namespace Tellumo.Fuzz;

/// <summary>Files the targets write, in a temporary folder of this process's own, removed when it exits.</summary>
internal static class Scratch
{
    private static readonly string root = Directory.CreateTempSubdirectory("tellumo-fuzz-").FullName;

    static Scratch() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove();

    public static string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    private static void Remove()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }
}
