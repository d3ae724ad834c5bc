using System.Diagnostics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// Drives the real "Story" scene headless over the simulated room as a child would: open the stage,
/// let the planes be found, tap one, play the story for a while, close the model and leave. Twenty
/// such cycles (or as many as asked for) run in one process, each on the next shipped story in the catalogue's
/// order; the managed heap and the resident set after each cycle are compared with the first cycle's. With
/// more cycles than stories, the change per cycle after the first round is given too: that round pays once
/// for each story's first play (its code compiled, its first-use caches), so what is left is real growth.
/// Then a 20 MB package is placed a few times, timed on the wall clock from the placement tap to the frame
/// the model is in the scene.
/// </summary>
internal static class StageCycleMeasurement
{
    private const float PlaySeconds = 8f;

    public static int DefaultCycles => SmokeRun.Of(20, 2);

    private static int BigPlacements => SmokeRun.Of(5, 1);

    public static async Task<int> Run(int cycles)
    {
        using var host = new HeadlessHost();

        // The host's captured log would grow with every line; keep only counts.
        Log.ClearSinks();
        var log = new CountingLogSink();
        Log.AddSink(log);
        using var recognizer = BenchStage.Install(cycles * 4);
        var stories = StoriesMeasurement.ShippedStories();
        await BenchStage.CopyShippedStories(host.dataFolder, stories);

        var samples = new List<(long Heap, long Rss, long Compiled)>();
        var placements = new List<double>();
        var linesPerCycle = new List<int>();
        for (var i = 0; i < cycles; i++)
        {
            var before = log.lines;
            placements.Add(Cycle(host, stories[i % stories.Count], play: true));
            samples.Add(Measure());
            linesPerCycle.Add(log.lines - before);
        }

        Console.WriteLine($"{cycles} cycles of place, play {PlaySeconds} s, close, leave, through the {stories.Count} shipped stories:");
        for (var i = 0; i < cycles; i++)
        {
            Console.WriteLine($"  cycle {i + 1,2} ({stories[i % stories.Count]}): heap {samples[i].Heap / 1e6,7:0.00} MB ({Change(samples[0].Heap, samples[i].Heap)}), RSS {samples[i].Rss / 1e6,6:0.0} MB ({Change(samples[0].Rss, samples[i].Rss)}), {samples[i].Compiled,6} methods compiled, tap to model {placements[i],6:0.0} ms, {linesPerCycle[i]} log lines");
        }

        if (cycles > stories.Count)
        {
            var (from, to, later) = (samples[stories.Count - 1], samples[^1], cycles - stories.Count);
            Console.WriteLine($"after the first round: heap {(to.Heap - from.Heap) / 1e3 / later:+0.0;-0.0} KB, RSS {(to.Rss - from.Rss) / 1e3 / later:+0;-0} KB per cycle over {later} cycles");
        }

        var placed = log.placed;
        var big = Path.Combine(host.dataFolder, "Big");
        PackageMemoryMeasurement.WritePackage(big);
        var bigTimes = new List<double>();
        for (var i = 0; i < BigPlacements; i++)
        {
            bigTimes.Add(Cycle(host, "Big", play: false));
        }

        Console.WriteLine($"models placed: {placed} of {cycles}");
        Console.WriteLine($"Big ({new FileInfo(big).Length / 1e6:0.0} MB): tap to model {string.Join(", ", bigTimes.Select(t => $"{t:0}"))} ms");
        return 0;
    }

    /// <summary>One visit to the stage; gives the milliseconds from the placement tap to the model in the scene.</summary>
    private static double Cycle(HeadlessHost host, string story, bool play)
    {
        Preferences.SetString(PreferenceKeys.StoryTitle, story);
        Preferences.SetString(PreferenceKeys.StoryName, story);
        Preferences.SetInt(PreferenceKeys.StoryPrize, 1);
        SceneManager.LoadSceneNow(SceneNames.Story);
        host.AdvanceBy(6f);

        var main = MainPanel.mainPanel ?? throw new InvalidOperationException("the stage has no main panel");
        var timer = Stopwatch.StartNew();
        host.input.TouchDown(0, new System.Numerics.Vector2(Screen.width / 2f, Screen.height * 0.22f));
        host.Step();
        host.input.TouchUp(0);
        while (main.wordObj is null)
        {
            if (timer.Elapsed.TotalSeconds > 30)
            {
                throw new TimeoutException($"the {story} model was not placed in 30 s");
            }

            host.Step();
        }

        host.Step();
        var placed = timer.Elapsed.TotalMilliseconds;
        if (play)
        {
            host.AdvanceBy(PlaySeconds);
        }

        main.OnClose();
        host.Step(2);
        main.OnClose();
        host.Step(3);
        return placed;
    }

    /// <summary>The heap and resident set once the stage's leftovers are collected, and how many methods the JIT has compiled so far (new code is resident too).</summary>
    private static (long Heap, long Rss, long Compiled) Measure()
    {
        StoryPackage.ReleaseUnusedAssets();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), self.WorkingSet64, System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    private sealed class CountingLogSink : ILogSink
    {
        public int lines;
        public int placed;

        public void Write(in LogEntry entry)
        {
            lines++;
            if (entry.Message.StartsWith("CreateModel:bundle = ok", StringComparison.Ordinal))
            {
                placed++;
            }
        }
    }

    private static string Change(long from, long to) => $"{(to - from) * 100.0 / from:+0.0;-0.0}%";
}
