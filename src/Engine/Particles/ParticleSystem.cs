using System.Numerics;
using Tellumo.Engine.Media;

// Run-time state is marked [NonSerialized] so that a copy of a playing emitter starts afresh instead of sharing its particles.
#pragma warning disable SYSLIB0050

namespace Tellumo.Engine;

/// <summary>
/// Emits, moves and ages textured particles that the renderer draws facing the camera. Settings are public
/// fields (packages and effect files set them); sizes, speeds and shapes are in the emitter's units and scale
/// with it. It steps on the frame clock and draws its random numbers from <see cref="seed"/>, so a run is
/// repeatable; particles live in one array allocated up front, so a steady stream allocates nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static readonly List<ParticleSystem> enabledSystems = [];

    /// <summary>Seconds of one emission cycle; bursts are timed within it.</summary>
    public float duration = 5f;

    /// <summary>Starts the cycle again when it ends; otherwise emission stops after <see cref="duration"/>.</summary>
    public bool loop = true;

    public bool playOnAwake = true;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int maxParticles = 1000;

    public int seed = 1;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange startLifetime = new(2f);

    /// <summary>Units per second along the shape's direction.</summary>
    public ParticleRange startSpeed = new(1f);

    /// <summary>Width of a particle in units.</summary>
    public ParticleRange startSize = new(0.1f);

    /// <summary>Degrees.</summary>
    public ParticleRange startRotation = new(0f);

    /// <summary>Degrees per second.</summary>
    public ParticleRange rotationSpeed = new(0f);

    public Color startColor = Color.white;

    /// <summary>Factors of the start size, spread evenly from birth to death; none keeps the start size.</summary>
    public float[] sizeOverLifetime = [];

    /// <summary>Colours multiplied with the start colour, spread evenly from birth to death; none keeps the start colour.</summary>
    public Color[] colorOverLifetime = [];

    /// <summary>Acceleration in world units per second squared (rising bubbles have a positive y).</summary>
    public Vector3 gravity = Vector3.Zero;

    /// <summary>The share of its speed a particle loses per second.</summary>
    public float drag;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    public ParticleBurst[] bursts = [];

    public ParticleShape shape = ParticleShape.Cone;

    public float shapeRadius = 0.1f;

    /// <summary>Degrees between local y and the outermost direction of a cone.</summary>
    public float coneAngle = 25f;

    public Vector3 boxSize = Vector3.One;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;

    /// <summary>The particle picture; without one the renderer draws a soft round dot.</summary>
    public Texture2D? texture;

    public ParticleStopAction stopAction = ParticleStopAction.None;

    [NonSerialized]
    private Particle[] buffer = [];

    [NonSerialized]
    private int count;

    [NonSerialized]
    private float cycleTime;

    [NonSerialized]
    private float emissionDebt;

    [NonSerialized]
    private bool emitting;

    [NonSerialized]
    private bool played;

    [NonSerialized]
    private ParticleRandom random;

    [NonSerialized]
    private bool seeded;

    /// <summary>The emitters that are enabled on active objects, for the host's drawing.</summary>
    public static IReadOnlyList<ParticleSystem> all => enabledSystems;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> particles => buffer.AsSpan(0, count);

    public int particleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    public bool isEmitting => emitting;

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool isPlaying => emitting || count > 0;

    /// <summary>The factor the emitter's world scale gives sizes when drawn: local particles take it as they are drawn, world ones took it at birth.</summary>
    public float drawScale => simulationSpace == ParticleSimulationSpace.Local ? UniformScale() : 1f;

    /// <summary>Starts a new emission cycle, unless one is running; with no particles alive it starts the seed's sequence again.</summary>
    public void Play()
    {
        if (emitting)
        {
            return;
        }

        // Starting from nothing replays the seed's sequence.
        if (count == 0)
        {
            random = new ParticleRandom(seed);
        }

        played = true;

        EnsureBuffer();
        emitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    /// <summary>Stops emitting; live particles live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particleTotal"/> particles at once, whether or not the emitter is playing.</summary>
    public void Emit(int particleTotal)
    {
        if (particleTotal <= 0)
        {
            return;
        }

        if (!seeded)
        {
            Reseed();
        }

        EnsureBuffer();
        var frame = SpawnFrame.Of(this);
        for (var i = 0; i < particleTotal && count < buffer.Length; i++)
        {
            Spawn(frame);
        }
    }

    /// <summary>Advances the emitter by <paramref name="dt"/> seconds: emits what is due, then moves and ages every particle.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || (!emitting && count == 0))
        {
            return;
        }

        if (emitting)
        {
            Emit(DueParticles(dt));
        }

        Advance(dt);
        if (stopAction == ParticleStopAction.Destroy && played && !emitting && count == 0)
        {
            Destroy(gameObject);
        }
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable() => enabledSystems.Add(this);

    protected internal override void OnDisable() => enabledSystems.Remove(this);

    protected internal override void Update() => Simulate(Time.deltaTime);

    internal static void Reset() => enabledSystems.Clear();

    /// <summary>Moves the cycle on and counts the particles its rate and bursts owe for this step.</summary>
    private int DueParticles(float dt)
    {
        var from = cycleTime;
        var to = from + dt;
        var due = 0;
        var cycleEnd = MathF.Max(duration, 0.0001f);
        var emittingTime = MathF.Min(to, cycleEnd) - from;
        due += BurstsBetween(from, MathF.Min(to, cycleEnd));
        if (to >= cycleEnd)
        {
            if (loop)
            {
                to = (to - cycleEnd) % cycleEnd;
                emittingTime += to;
                due += BurstsBetween(0f, to);
            }
            else
            {
                emitting = false;
            }
        }

        cycleTime = emitting ? to : cycleEnd;
        emissionDebt += MathF.Max(0f, emissionRate) * emittingTime;
        var fromRate = (int)emissionDebt;
        emissionDebt -= fromRate;
        return due + fromRate;
    }

    private int BurstsBetween(float from, float to)
    {
        var due = 0;
        foreach (var burst in bursts)
        {
            if (burst.time >= from && burst.time < to)
            {
                due += burst.count;
            }
        }

        return due;
    }

    private void Advance(float dt)
    {
        var acceleration = simulationSpace == ParticleSimulationSpace.World ? gravity : transform.InverseTransformDirection(gravity) / UniformScale();
        var keep = MathF.Max(0f, 1f - (drag * dt));
        var i = 0;
        while (i < count)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                buffer[i] = buffer[--count];
                continue;
            }

            p.velocity = (p.velocity + (acceleration * dt)) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.rotationSpeed * dt;
            Age(ref p);
            i++;
        }
    }

    private void Age(ref Particle p)
    {
        var t = p.age / p.lifetime;
        p.size = p.startSize * (sizeOverLifetime.Length == 0 ? 1f : Sample(sizeOverLifetime, t));
        p.color = colorOverLifetime.Length == 0 ? startColor : startColor * Sample(colorOverLifetime, t);
    }

    private static float Sample(float[] keys, float t)
    {
        var (i, k) = KeyAt(keys.Length, t);
        return i + 1 < keys.Length ? keys[i] + ((keys[i + 1] - keys[i]) * k) : keys[i];
    }

    private static Color Sample(Color[] keys, float t)
    {
        var (i, k) = KeyAt(keys.Length, t);
        return i + 1 < keys.Length ? Color.LerpUnclamped(keys[i], keys[i + 1], k) : keys[i];
    }

    private static (int Index, float Fraction) KeyAt(int keyCount, float t)
    {
        var x = Math.Clamp(t, 0f, 1f) * (keyCount - 1);
        var i = (int)x;
        return (i, x - i);
    }

    private void Spawn(in SpawnFrame frame)
    {
        var (position, direction) = ShapePoint();
        var speed = startSpeed.Pick(ref random);
        var size = startSize.Pick(ref random);
        if (frame.world)
        {
            position = Vector3.Transform(position, frame.localToWorld);
            direction = Vector3.TransformNormal(direction, frame.localToWorld);
            size *= frame.scale;
        }

        ref var p = ref buffer[count++];
        p.position = position;
        p.velocity = direction * speed;
        p.age = 0f;
        p.lifetime = MathF.Max(startLifetime.Pick(ref random), 0.0001f);
        p.startSize = size;
        p.rotation = startRotation.Pick(ref random);
        p.rotationSpeed = rotationSpeed.Pick(ref random);
        Age(ref p);
    }

    /// <summary>A starting point and unit direction (scaled by the emitter's scale once it reaches world space) in local space.</summary>
    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                var outward = random.OnUnitSphere();
                return (outward * (shapeRadius * MathF.Cbrt(random.NextFloat())), outward);
            case ParticleShape.Cone:
                var angle = random.NextFloat() * MathF.Tau;
                var along = MathF.Sqrt(random.NextFloat());
                var (sin, cos) = MathF.SinCos(angle);
                var rim = new Vector3(cos, 0f, sin);
                var spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * MathUtil.Deg2Rad) * along;
                return (rim * (shapeRadius * along), Vector3.Normalize(Vector3.UnitY + (rim * spread)));
            case ParticleShape.Box:
                var offset = new Vector3(random.NextFloat() - 0.5f, random.NextFloat() - 0.5f, random.NextFloat() - 0.5f) * boxSize;
                return (offset, Vector3.UnitY);
            default:
                return (Vector3.Zero, random.OnUnitSphere());
        }
    }

    private void Reseed()
    {
        random = new ParticleRandom(seed);
        seeded = true;
    }

    private void EnsureBuffer()
    {
        var capacity = Math.Max(0, maxParticles);
        if (buffer.Length != capacity)
        {
            Array.Resize(ref buffer, capacity);
            count = Math.Min(count, capacity);
        }
    }

    private float UniformScale()
    {
        var s = transform.lossyScale;
        var scale = (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
        return scale > 0f ? scale : 1f;
    }

    /// <summary>What every particle born in one step shares: the emitter's placement, read once.</summary>
    private readonly struct SpawnFrame
    {
        public readonly bool world;
        public readonly Matrix4x4 localToWorld;
        public readonly float scale;

        private SpawnFrame(bool world, Matrix4x4 localToWorld, float scale)
        {
            this.world = world;
            this.localToWorld = localToWorld;
            this.scale = scale;
        }

        public static SpawnFrame Of(ParticleSystem system) =>
            system.simulationSpace == ParticleSimulationSpace.World
                ? new SpawnFrame(true, system.transform.localToWorldMatrix, system.UniformScale())
                : new SpawnFrame(false, Matrix4x4.Identity, 1f);
    }
}
