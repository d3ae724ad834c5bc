using Tellumo.ContentServer.Packing;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Fuzz;

/// <summary>
/// A story package file as `check` reads it, with the application's components: the zip, then the
/// manifest, templates and assets as the stage loads them, then the story checks. A bad package is a
/// report with errors; nothing may throw.
/// </summary>
internal static class PackageTarget
{
    static PackageTarget() => StoryComponents.RegisterAll();

    public static void Run(byte[] package)
    {
        using var zip = new MemoryStream(package, writable: false);
        var entries = PackageArchive.Read(zip, PackageLimits.standard, out _);
        if (entries is not null)
        {
            StoryChecker.Check(entries, new CheckReport("fuzz"));
        }
    }
}
