using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Tellumo.Bench;

/// <summary>
/// A run with `--smoke`: every measurement once or twice on small inputs, so CI finds a broken bench in
/// seconds. Its figures mean nothing.
/// </summary>
internal static class SmokeRun
{
    public static bool enabled { get; set; }

    /// <summary><paramref name="full"/>, or <paramref name="smoke"/> in a smoke run.</summary>
    public static T Of<T>(T full, T smoke) => enabled ? smoke : full;

    /// <summary>
    /// Each benchmark once, in this process; the jobs a benchmark class asks for are left out, since
    /// each would build another program first.
    /// </summary>
    public static Summary[] RunBenchmarks(Assembly assembly)
    {
        var job = Job.Dry.WithToolchain(InProcessEmitToolchain.Instance);
        // The figures mean nothing here, so the Debug build CI has already made will do.
        var config = DefaultConfig.Instance.AddJob(job).WithOptions(ConfigOptions.DisableOptimizationsValidator);
        var runs = assembly.GetTypes()
            .Where(t => t.GetMethods().Any(m => m.IsDefined(typeof(BenchmarkAttribute))))
            .Select(t => BenchmarkConverter.TypeToBenchmarks(t, config))
            .Select(run => new BenchmarkRunInfo([.. run.BenchmarksCases.Where(c => c.Job.Id == job.Id)], run.Type, run.Config))
            .ToArray();
        return BenchmarkRunner.Run(runs);
    }
}
