using BenchmarkDotNet.Running;
using Tellumo.Bench;

// Whole-process measurements run as named modes; everything else goes to BenchmarkDotNet.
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
    return await StageCycleMeasurement.Run();
}

if (args is ["stage-window", ..])
{
    return await StageWindowMeasurement.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
return 0;
