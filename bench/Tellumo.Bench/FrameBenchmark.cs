/*
 * Builds a scene whose load stays the same from frame to frame, then times single frames through
 * EngineLoop. Setup hands out the extra work by index, so the groups overlap: the first 50 objects
 * carry a timer, a tween and a coroutine at once.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tellumo.Engine;

namespace Tellumo.Bench;

/// <summary>
/// A steady-state headless frame: 1,000 active objects with a trivial Update, 200 pending timers,
/// 100 running tweens and 50 waiting coroutines.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private static readonly long FrameTicks = Time.SecondsToTicks(1f / 60f);
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("o" + i);
            var b = go.AddComponent<Spinner>();
            if (i < 200)
            {
                b.Invoke(nameof(Spinner.Never), 1e6f);
            }

            if (i < 100)
            {
                go.transform.TweenScale(new Vector3(2f, 2f, 2f), 1e6f);
            }

            if (i < 50)
            {
                b.StartCoroutine(Spinner.Wait());
            }
        }

        // Runs ten frames up front, so work done only in an object's first frames stays out of the
        // timing.
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => EngineLoop.RunFrame(FrameTicks);

    private sealed class Spinner : Behaviour
    {
        private float angle;

        public static IEnumerator Wait()
        {
            // A million seconds is about 60 million frames of 1/60 s, so the wait does not end
            // during a run.
            yield return new WaitForSeconds(1e6f);
        }

        public void Never() => angle = -1f;

        protected internal override void Update() => angle += Time.deltaTime;
    }
}
