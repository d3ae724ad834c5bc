using System.Diagnostics;
using System.Reflection;

namespace Tellumo.Fuzz;

/// <summary>
/// Runs saved inputs through their targets without afl: by default every file of corpus/TARGET/ and
/// crashes/TARGET/ beside this project, whose crash cases stay fixed. One failure, or one input running
/// past the time limit, fails the replay.
/// </summary>
internal static class Replay
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    public static int Run(string[] args)
    {
        var cases = args switch
        {
            [] => SavedCases(),
            [var name, .. var files] when FuzzTargets.all.ContainsKey(name) && files.Length > 0 => files.Select(file => (name, file)).ToList(),
            _ => null,
        };
        if (cases is null)
        {
            Console.Error.WriteLine($"usage: replay [TARGET FILE...]; targets: {string.Join(", ", FuzzTargets.all.Keys)}");
            return 2;
        }

        if (cases.Count == 0)
        {
            Console.Error.WriteLine("replay: no saved inputs found");
            return 1;
        }

        var crashes = 0;
        var clock = Stopwatch.StartNew();
        foreach (var (name, file) in cases)
        {
            var input = File.ReadAllBytes(file);
            var run = Task.Run(() => FuzzTargets.all[name](input));
            try
            {
                if (!run.Wait(TimeLimit))
                {
                    // The input's thread cannot be stopped; the replay ends here.
                    Console.Error.WriteLine($"{name}: {file} still runs after {TimeLimit.TotalSeconds:0} s");
                    return 1;
                }
            }
            catch (AggregateException e)
            {
                crashes++;
                Console.Error.WriteLine($"{name}: {file} crashed: {e.InnerException}");
            }
        }

        Console.WriteLine($"fuzz replay: {cases.Count} inputs in {clock.Elapsed.TotalSeconds:0.0} s, {crashes} crashing");
        return crashes == 0 ? 0 : 1;
    }

    private static List<(string Target, string File)> SavedCases()
    {
        var folder = Path.GetFullPath(typeof(Replay).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "FuzzFolder").Value!);
        return [.. from kind in new[] { "corpus", "crashes" }
                   from name in FuzzTargets.all.Keys
                   let inputs = Path.Combine(folder, kind, name)
                   where Directory.Exists(inputs)
                   from file in Directory.EnumerateFiles(inputs).Order(StringComparer.Ordinal)
                   select (name, file)];
    }
}
