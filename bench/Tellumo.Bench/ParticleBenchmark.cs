/*
 * Keeps four emitters at a constant population and times whole engine frames over them. Setup
 * advances the scene until births and deaths balance and refuses to go on if the live count is
 * off; Frame then moves the first emitter and runs one frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tellumo.Engine;

namespace Tellumo.Bench;

/// <summary>
/// A steady-state headless frame with four emitters holding 500 particles each (2,000 live), one moving so
/// its world-space particles trail, each with size and colour over life, gravity and drag.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    private const int PerEmitter = 500;
    private static readonly long FrameTicks = Time.SecondsToTicks(1f / 60f);
    private HeadlessHost? host;
    private Transform? mover;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        ParticleShape[] shapes = [ParticleShape.Point, ParticleShape.Sphere, ParticleShape.Cone, ParticleShape.Box];
        for (var i = 0; i < shapes.Length; i++)
        {
            var system = new GameObject("Emitter " + i).AddComponent<ParticleSystem>();
            system.shape = shapes[i];
            system.maxParticles = PerEmitter;
            system.startLifetime = new ParticleRange(1f);
            // 500 births a second with a lifetime of 1 s hold 500 particles live, which is also
            // the cap.
            system.emissionRate = PerEmitter;
            system.startSize = new ParticleRange(0.05f, 0.1f);
            system.sizeOverLifetime = [0.5f, 1f, 1.5f];
            system.colorOverLifetime = [Color.clear, Color.white, new Color(1f, 0.5f, 0.2f, 0f)];
            system.gravity = new Vector3(0f, -0.5f, 0f);
            system.drag = 0.5f;
            // Emitters 0 and 2 simulate in world space; number 0 is also the one that moves.
            system.simulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            if (i == 0)
            {
                mover = system.transform;
            }
        }

        host.AdvanceBy(2f);
        var live = ParticleSystem.all.Sum(s => s.particleCount);
        // Allows one particle of difference per emitter, so 1,996 to 2,004 live particles pass.
        if (Math.Abs(live - (PerEmitter * shapes.Length)) > shapes.Length)
        {
            throw new InvalidOperationException($"{live} particles live, not {PerEmitter * shapes.Length}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The sine keeps the emitter between -1 and 1 on x however long the benchmark runs.
        mover!.position = new Vector3(MathF.Sin(Time.time), 0f, 0f);
        EngineLoop.RunFrame(FrameTicks);
    }
}
