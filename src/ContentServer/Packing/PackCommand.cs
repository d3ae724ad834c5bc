using Tellumo.Content.Packages;

namespace Tellumo.ContentServer.Packing;

/// <summary>
/// `pack STORIES OUTPUT`: checks every story folder STORIES/&lt;Name&gt;/ and writes the package OUTPUT/&lt;Name&gt;.
/// A story that fails its check is not written; the exit code is then 1.
/// </summary>
public static class PackCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: pack <stories folder> <output folder>");
            return 2;
        }

        if (!Directory.Exists(args[0]))
        {
            Console.Error.WriteLine($"pack: no stories folder {args[0]}");
            return 2;
        }

        Directory.CreateDirectory(args[1]);
        var failed = false;
        foreach (var folder in Directory.GetDirectories(args[0]).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(folder);
            var entries = StorySource.Read(folder);
            var report = new CheckReport(folder);
            StoryChecker.Check(entries, report);
            if (!report.ok)
            {
                Console.Error.WriteLine(report.Format());
                failed = true;
                continue;
            }

            var package = Path.Combine(args[1], name);
            PackageBuilder.WriteFile(entries, package);
            Console.WriteLine($"packed {name} -> {package} ({new FileInfo(package).Length} bytes)");
        }

        return failed ? 1 : 0;
    }
}
