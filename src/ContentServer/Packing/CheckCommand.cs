using Tellumo.Content.Packages;

namespace Tellumo.ContentServer.Packing;

/// <summary>`check PATH...`: checks story source folders or package files and prints a report; 1 when any has errors.</summary>
public static class CheckCommand
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: check <story folder or package>...");
            return 2;
        }

        var failed = false;
        foreach (var path in args)
        {
            var report = StoryChecker.Check(path);
            Console.WriteLine(report.Format());
            failed |= !report.ok;
        }

        return failed ? 1 : 0;
    }
}
