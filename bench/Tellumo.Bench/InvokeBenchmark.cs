using BenchmarkDotNet.Attributes;
using Tellumo.Engine;

namespace Tellumo.Bench;

/// <summary>A timer fired by method name against calling the same method directly.</summary>
[MemoryDiagnoser]
public class InvokeBenchmark
{
    private static readonly long FrameTicks = Time.SecondsToTicks(0.02f);
    private HeadlessHost? host;
    private Target? target;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        target = new GameObject("t").AddComponent<Target>();

        // Due every frame, so each frame fires it exactly once.
        target.InvokeRepeating(nameof(Target.Tick), 0f, 0.02f);
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(Baseline = true)]
    public void DirectCall() => target!.Tick();

    /// <summary>The timer stage alone: the clock moves one frame and the timer, due every frame, fires by name.</summary>
    [Benchmark]
    public void TimerByName()
    {
        Time.BeginFrame(FrameTicks);
        Timers.RunDue();
    }

    private sealed class Target : Behaviour
    {
        public int count;

        // Not inlined, so the baseline is a real call like the timer's.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        public void Tick() => count++;
    }
}
