using BenchmarkDotNet.Running;
using Tellumo.Bench;

// Whole-process measurements run as named modes; everything else goes to BenchmarkDotNet.
// `--smoke` runs a mode briefly, or without a mode every benchmark once, to show they still work.
SmokeRun.enabled = args.Contains("--smoke");
args = [.. args.Where(a => a != "--smoke")];
if (args is ["download", ..])
{
    return await DownloadMeasurement.RunAsync();
}

if (args is ["packages", ..])
{
    return PackageMemoryMeasurement.Run();
}

if (args is ["selection", ..])
{
    return await SelectionStartMeasurement.Run();
}

if (args is ["stage", ..])
{
    return await StageCycleMeasurement.Run(args.Length > 1 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var cycles) ? cycles : StageCycleMeasurement.DefaultCycles);
}

if (args is ["stories", ..])
{
    return await StoriesMeasurement.Run(args[1..]);
}

if (args is ["stage-window", ..])
{
    return await StageWindowMeasurement.Run();
}

if (args is ["letters", var folder, ..])
{
    return LetterMeasurement.Run(folder, args.Length > 2 && int.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out var repeat) ? repeat : 0);
}

var benchmarks = typeof(FrameBenchmark).Assembly;
var summaries = SmokeRun.enabled ? SmokeRun.RunBenchmarks(benchmarks) : BenchmarkSwitcher.FromAssembly(benchmarks).Run(args);
return summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) ? 1 : 0;
