using System.Globalization;
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Tellumo.Platform.Desktop.Ar;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// Every built-in particle effect over the simulated room, the rocket tail on a rocket flying round. Four emitters (sparkles, two fireworks and a
/// stream of bubbles) are turned up to hold 500 particles each, so the window shows what 2,000 particles cost;
/// the bubbles and tears, which clean up after themselves, are started again every two seconds.
/// </summary>
public static class ParticlesDemo
{
    public const string SceneName = "Particles";

    private const int HeavyParticles = 500;

    public static void Show(RaylibHost host)
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
        host.drawOverlay += () => DrawCount(host.text);
    }

    private static void Build()
    {
        SimulatedRoom.Build();
        SceneParts.Camera(new Vector3(0.1f, 1.25f, 1.5f), new Vector3(0.05f, 0.8f, -0.8f), Color.black);

        var rocket = new GameObject("Rocket");
        rocket.AddComponent<Orbit>();
        var body = SceneParts.Primitive("Rocket body", PrimitiveType.Capsule, Vector3.Zero, new Color(0.9f, 0.3f, 0.25f));
        body.transform.SetParent(rocket.transform, worldPositionStays: false);
        body.transform.localPosition = new Vector3(0f, 0.07f, 0f);
        body.transform.localScale = new Vector3(0.05f, 0.05f, 0.05f);
        Place("Particles/rocket_tail/rocketTail", rocket.transform, Vector3.Zero);
        Heavy(Place("Particles/Stars/Sparkles", null, new Vector3(-1.1f, 1.25f, -2f)), 1.6f);
        Heavy(Place("Particles/Fireworks/Firework", null, new Vector3(-0.7f, 1.95f, -2.3f)), 1.3f);
        var second = Place("Particles/Fireworks/Firework", null, new Vector3(0.3f, 2.05f, -2.3f));
        if (second is not null)
        {
            second.seed = 2;
            Heavy(second, 1.3f);
        }
        var bubbles = Place("Particles/Bubble/Buddle", null, new Vector3(0.55f, 0.55f, -0.5f));
        if (bubbles is not null)
        {
            bubbles.loop = true;
            bubbles.stopAction = ParticleStopAction.None;
            Heavy(bubbles, 1.8f);
        }

        Place("Particles/Smoke/Smoke", null, new Vector3(0.45f, 0.56f, -0.55f));
        Place("Particles/Halo/Halo", null, new Vector3(1.15f, 1.75f, -2.5f));

        var props = new GameObject("Props");
        props.AddComponent<OneShots>();
    }

    private static ParticleSystem? Place(string path, Transform? parent, Vector3 position)
    {
        if (Resources.Load<ParticleEffect>(path)?.Instantiate(parent) is not { } go)
        {
            Log.Error($"[ParticlesDemo] no effect {path}");
            return null;
        }

        go.transform.localPosition = position;
        return go.GetComponent<ParticleSystem>();
    }

    /// <summary>Turns an emitter up to a steady <see cref="HeavyParticles"/> live particles.</summary>
    private static void Heavy(ParticleSystem? system, float meanLifetime)
    {
        if (system is null)
        {
            return;
        }

        system.maxParticles = HeavyParticles;
        system.Stop(clear: true);
        system.Play();
        if (system.emissionRate <= 0f)
        {
            system.bursts = [new ParticleBurst(0f, HeavyParticles / 2)];
            system.duration = meanLifetime / 2f;
        }
        else
        {
            system.emissionRate = HeavyParticles * 1.1f / meanLifetime;
        }
    }

    private static void DrawCount(TextRenderer text)
    {
        var total = 0;
        foreach (var system in ParticleSystem.all)
        {
            total += system.particleCount;
        }

        text.Draw(string.Create(CultureInfo.InvariantCulture, $"{total:N0} particles · 粒子"), new Rect(24f, 20f, Screen.width - 48f, 40f), 28f, Color.white, HorizontalAlignment.Left);
    }

    /// <summary>Flies the rocket round above the table, so its world-space tail trails behind it.</summary>
    private sealed class Orbit : Behaviour
    {
        protected override void Update()
        {
            var (sin, cos) = MathF.SinCos(Time.time * 1.3f);
            transform.position = new Vector3(0.15f + (0.45f * cos), 0.95f + (0.12f * sin), -0.55f + (0.3f * sin));
        }
    }

    /// <summary>The shark's bubbles and tears, as its animation events would start them.</summary>
    private sealed class OneShots : Behaviour
    {
        protected override void Start() => InvokeRepeating(nameof(Again), 0f, 2f);

        private void Again()
        {
            Place("Particles/Bubble/Buddle", null, new Vector3(-0.3f, 0.6f, -0.4f));
            Place("Particles/Tears/Tear_L", null, new Vector3(-0.05f, 0.75f, -0.3f));
            Place("Particles/Tears/Tear_R", null, new Vector3(0.05f, 0.75f, -0.3f));
        }
    }
}
