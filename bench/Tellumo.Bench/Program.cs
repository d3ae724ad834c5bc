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

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
return 0;
