/*
 * Runs particle emitters through emission, ageing, motion, stopping, seeding and copying on a
 * clock that moves only when a test steps it. Emitter turns a JSON text straight into a component,
 * with no file or package in between, and the HeadlessHost then advances it frame by frame. Many
 * cases fix minimum and maximum to one value or use a long lifetime, which takes chance and dying
 * particles out of the expected numbers.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.Particles;

/// <summary>Emitters stepped on the manual clock in frames of 1/64 s, which the tick clock and floats hold exactly.</summary>
public sealed class ParticleSystemTests : IDisposable
{
    private const float Frame = 1f / 64f;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lifetimes of 10 seconds keep each emitted particle in the count. With a duration of 1 the
    /// looping burst of 4 fires at 0, 1 and 2 seconds, so 2.5 seconds give 12. Rate 8 for 2 seconds
    /// gives 16, and two bursts of 2 make 20. Without looping, emission ends after one second at 8.
    /// The last case would reach 100 but stops at maxParticles.
    /// </summary>
    [Theory]
    [InlineData("\"emissionRate\": 8", 1f, 8)]
    [InlineData("\"emissionRate\": 8", 0.5f, 4)]
    [InlineData("\"emissionRate\": 0, \"bursts\": [ { \"time\": 0, \"count\": 5 }, { \"time\": 0.5, \"count\": 3 } ]", 0.25f, 5)]
    [InlineData("\"emissionRate\": 0, \"bursts\": [ { \"time\": 0, \"count\": 5 }, { \"time\": 0.5, \"count\": 3 } ]", 1f, 8)]
    [InlineData("\"emissionRate\": 0, \"duration\": 1, \"bursts\": [ { \"time\": 0, \"count\": 4 } ]", 2.5f, 12)]
    [InlineData("\"emissionRate\": 8, \"duration\": 1, \"loop\": false", 3f, 8)]
    [InlineData("\"emissionRate\": 8, \"duration\": 1, \"bursts\": [ { \"time\": 0.5, \"count\": 2 } ]", 2f, 20)]
    [InlineData("\"emissionRate\": 100, \"maxParticles\": 30", 1f, 30)]
    public void RateAndBurstsEmitOnTheFrameClock(string settings, float seconds, int expected)
    {
        // The settings are bare JSON members without braces, so a lifetime can be appended to them
        // here.
        var system = Emitter($$"""{ {{settings}}, "startLifetime": { "min": 10, "max": 10 } }""");
        host.AdvanceBy(seconds, Frame);
        Assert.Equal(expected, system.particleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var system = Emitter("""{ "emissionRate": 0, "loop": false, "duration": 0.1, "bursts": [ { "time": 0, "count": 5 } ], "startLifetime": { "min": 0.5, "max": 0.75 } }""");
        host.AdvanceBy(0.25f, Frame);
        // Emission ended after 0.1 seconds, yet all five remain, because the emitter's duration
        // does not shorten a particle's life.
        Assert.Equal(5, system.particleCount);
        Assert.All(system.particles.ToArray(), p => Assert.InRange(p.lifetime, 0.5f, 0.75f));
        // This brings the total to one second, past the longest lifetime of 0.75. With no loop and
        // no particle left, the emitter stops playing by itself.
        host.AdvanceBy(0.75f, Frame);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
    }

    /// <summary>
    /// Three keys lie at 0, 0.5 and 1 of a one-second life. At 0.75 the size factor is halfway
    /// between 2 and 3, and 2.5 times the start size of 2 is 5; the colour is halfway from green to
    /// blue. At 0.5 the middle keys apply unmixed: 2 × 2 is 4, in pure green.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4f, 0f, 1f, 0f)]
    [InlineData(0.75f, 5f, 0f, 0.5f, 0.5f)]
    public void SizeAndColourFollowTheirKeysOverLife(float age, float size, float r, float g, float b)
    {
        var system = Emitter("""
            { "emissionRate": 0, "bursts": [ { "time": 0, "count": 1 } ], "startLifetime": { "min": 1, "max": 1 }, "startSpeed": { "min": 0, "max": 0 },
              "startSize": { "min": 2, "max": 2 }, "sizeOverLifetime": [1, 2, 3], "startColor": [1, 1, 1, 0.5], "colorOverLifetime": ["#FF0000", "#00FF00", "#0000FF"] }
            """);
        host.AdvanceBy(age, Frame);
        var p = Assert.Single(system.particles.ToArray());
        Assert.Equal(age, p.age, 4);
        Assert.Equal(size, p.size, 4);
        // The start colour multiplies the keys, so its alpha of 0.5 comes through while the keys
        // themselves are opaque.
        Assert.Equal(new Vector4(r, g, b, 0.5f), new Vector4(p.color.r, p.color.g, p.color.b, p.color.a));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheirParentAndWorldOnesStay(ParticleSimulationSpace space, float expectedX)
    {
        var parent = new GameObject("Parent");
        var system = Emitter($$"""{ "simulationSpace": "{{space}}", "emissionRate": 0, "bursts": [ { "time": 0, "count": 1 } ], "startLifetime": { "min": 10, "max": 10 }, "startSpeed": { "min": 0, "max": 0 }, "shape": "Point" }""", parent.transform);
        // The particle must be born before the parent moves, or both spaces would start it at the
        // new place.
        host.Step(2, Frame);
        parent.transform.position = new Vector3(5f, 0f, 0f);
        host.Step(2, Frame);

        var p = Assert.Single(system.particles.ToArray());
        // Local particles are stored relative to the emitter and need its transform before the two
        // cases can be compared.
        var world = space == ParticleSimulationSpace.Local ? system.transform.TransformPoint(p.position) : p.position;
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void GravityPullsDownInTheWorldWhateverWayALocalEmitterIsTurned()
    {
        var parent = new GameObject("Parent");
        // Gravity applied in the emitter's own axes would pull sideways along X after this turn,
        // and the scale of 2 would double the distance.
        parent.transform.rotation = MathUtil.FromEuler(new Vector3(0f, 0f, 90f));
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var system = Emitter("""{ "emissionRate": 0, "bursts": [ { "time": 0, "count": 1 } ], "startLifetime": { "min": 10, "max": 10 }, "startSpeed": { "min": 0, "max": 0 }, "shape": "Point", "gravity": [0, -2, 0] }""", parent.transform);
        host.AdvanceBy(1f, Frame);

        var p = Assert.Single(system.particles.ToArray());
        var fall = system.transform.TransformPoint(p.position) - parent.transform.position;
        Assert.Equal(0f, fall.X, 4);
        // Half of 2 × 1² is a fall of 1; the margin of 0.05 allows for integrating in 64 steps.
        Assert.InRange(fall.Y, -1.05f, -0.95f);
    }

    [Fact]
    public void AOneShotDestroysItselfOnceItsLastParticleHasDied()
    {
        var system = Emitter("""{ "loop": false, "duration": 0.5, "emissionRate": 0, "stopAction": "Destroy", "bursts": [ { "time": 0, "count": 3 } ], "startLifetime": { "min": 1, "max": 1 } }""");
        // The object is kept in a local so that it can still be asked about after it is destroyed.
        var go = system.gameObject;
        host.AdvanceBy(0.75f, Frame);
        Assert.True(EngineObject.IsAlive(go));
        // Emission ended at 0.5 seconds but the particles live for 1, so the stop action has to
        // wait; it has taken effect by 1.25 seconds.
        Assert.Equal((false, 3), (system.isEmitting, system.particleCount));
        host.AdvanceBy(0.5f, Frame);
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void StoppingALoopingEmitterLetsItsParticlesLiveOutAndAStopActionEndIt()
    {
        var system = Emitter("""{ "emissionRate": 8, "stopAction": "Destroy", "startLifetime": { "min": 0.5, "max": 0.5 } }""");
        host.AdvanceBy(1f, Frame);
        system.Stop();
        var alive = system.particleCount;
        Assert.True(alive > 0);
        host.Step(1, Frame);
        // Stop without clear leaves the living particles alone and adds none, so the count is
        // unchanged a frame later.
        Assert.Equal(alive, system.particleCount);
        // The 0.6 seconds exceed the lifetime of 0.5, so even the youngest particle is gone and
        // the stop action can run.
        host.AdvanceBy(0.6f, Frame);
        Assert.False(EngineObject.IsAlive(system.gameObject));
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        const string Settings = """{ "emissionRate": 20, "shape": "Cone", "startSpeed": { "min": 0.5, "max": 2 }, "startSize": { "min": 0.1, "max": 0.3 }, "startLifetime": { "min": 1, "max": 3 } }""";
        var a = Emitter(Settings);
        var b = Emitter(Settings);
        var c = Emitter(Settings);
        c.seed = 2;
        // Clearing and playing again makes the whole run of this emitter come from the new seed,
        // with nothing left over from the first.
        c.Stop(clear: true);
        c.Play();
        host.AdvanceBy(1f, Frame);

        Assert.Equal(a.particles.ToArray(), b.particles.ToArray());
        // The seed changes where and how particles fly, not how many there are: the rate is fixed,
        // and the shortest life of 1 second outlasts the run.
        Assert.Equal(a.particleCount, c.particleCount);
        Assert.NotEqual(a.particles.ToArray(), c.particles.ToArray());
    }

    /// <summary>
    /// The bound is the largest start offset on any axis: the radius of 0.5, or half of the box's
    /// side of 1.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.Point, 0f)]
    [InlineData(ParticleShape.Sphere, 0.5f)]
    [InlineData(ParticleShape.Cone, 0.5f)]
    [InlineData(ParticleShape.Box, 0.5f)]
    public void ShapesEmitWithinTheirBoundsAtTheStartSpeed(ParticleShape shape, float bound)
    {
        var system = Emitter($$"""{ "shape": "{{shape}}", "shapeRadius": 0.5, "coneAngle": 30, "boxSize": [1, 1, 1], "emissionRate": 0, "bursts": [ { "time": 0, "count": 200 } ], "startSpeed": { "min": 1, "max": 1 }, "startLifetime": { "min": 10, "max": 10 } }""");
        host.Step(1, Frame);
        Assert.Equal(200, system.particleCount);
        foreach (var p in system.particles)
        {
            Assert.Equal(1f, p.velocity.Length(), 3);
            // The particles have already moved for one frame, so that step is taken back to find
            // where they were emitted.
            var start = p.position - (p.velocity * Frame);
            Assert.True(MathF.Abs(start.X) <= bound + 1e-4f && MathF.Abs(start.Y) <= bound + 1e-4f && MathF.Abs(start.Z) <= bound + 1e-4f, $"{shape} started at {start}");
            if (shape == ParticleShape.Cone)
            {
                // The speed is 1, so the Y part equals the cosine of the angle to the upward axis;
                // within 30 degrees it is at least about 0.866.
                Assert.True(p.velocity.Y >= MathF.Cos(30f * MathUtil.Deg2Rad) - 1e-4f, $"cone direction {p.velocity}");
            }
        }
    }

    [Fact]
    public void EmittingFromAnEmitterThatNeverPlayedScattersItsParticles()
    {
        var system = Emitter("""{ "playOnAwake": false, "shape": "Sphere", "startLifetime": { "min": 10, "max": 10 } }""");
        host.Step(1, Frame);
        Assert.Equal(0, system.particleCount);

        system.Emit(20);
        // Distinct positions show that the random source works without a Play; a fixed value would
        // stack all twenty on one point.
        Assert.Equal(20, system.particles.ToArray().Select(p => p.position).Distinct().Count());
        host.AdvanceBy(1f, Frame);
        Assert.Equal(20, system.particleCount);
    }

    [Fact]
    public void ACopyOfAPlayingEmitterStartsWithoutItsParticles()
    {
        var system = Emitter("""{ "emissionRate": 8, "startLifetime": { "min": 10, "max": 10 } }""");
        host.AdvanceBy(1f, Frame);
        var copy = EngineObject.Instantiate(system);
        host.Step(1, Frame);
        // The next particle is due only at 1.125 seconds, so the extra frame leaves the source at
        // 8. The copy has run for a single frame, too short for its first particle.
        Assert.Equal(8, system.particleCount);
        Assert.Equal(0, copy.particleCount);
        Assert.Equal(8f, copy.emissionRate);
    }

    private static ParticleSystem Emitter(string json, Transform? parent = null) =>
        ParticleEffect.Parse("Test", json).Instantiate(parent).GetComponent<ParticleSystem>()!;
}
