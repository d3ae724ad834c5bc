namespace Tellumo.Testing;

/// <summary>The repository the tests run from, for the committed content they compare with.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tellumo.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Tellumo.slnx not found above the test binaries.");
    }
}
