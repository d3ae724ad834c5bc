/*
 * Walks up from the test binary's folder to the nearest one holding Tellumo.slnx, and keeps that
 * path, found once when the type initialises, for tests that read repository content.
 */
namespace Tellumo.Authoring.Tests;

internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Builtin => Path.Combine(Root, "content", "builtin");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tellumo.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Tellumo.slnx not found above " + AppContext.BaseDirectory);
    }
}
