/*
 * Loads a ParticleSystem as a component of a story template, then plays it on the host's clock and
 * checks its settings and particles. Load wraps a template, a manifest and one picture into
 * in-memory entries for StoryPackage.FromEntries. The refusal cases start from the same working
 * Smoke template and swap one piece of text, so the expected error can be put down to that change.
 */
using System.Text;
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Particles;

/// <summary>A story package places an emitter with its own settings and picture, and copies of it play on their own.</summary>
public sealed class ParticlePackageTests : IDisposable
{
    /// <summary>
    /// The emitter sits one unit above its parent, and both the cone and the gravity point upwards;
    /// the height check in the test rests on this.
    /// </summary>
    private const string Smoke = """
        { "name": "Chimney", "children": [ { "name": "Smoke", "transform": { "position": [0, 1, 0] }, "components": [ { "type": "ParticleSystem", "fields": {
            "shape": "Cone", "coneAngle": 10, "emissionRate": 8, "bursts": [ { "time": 0, "count": 2 } ], "startLifetime": { "min": 3, "max": 4 },
            "sizeOverLifetime": [0.5, 2], "colorOverLifetime": ["#FFFFFF00", "#FFFFFFC0", "#FFFFFF00"], "gravity": [0, 0.1, 0],
            "simulationSpace": "World", "blendMode": "Alpha", "texture": { "asset": "Puff.png" }, "stopAction": "None" } } ] } ] }
        """;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APackagedEmitterLoadsWithItsFieldsAndPlays()
    {
        var package = Load(Smoke, out var errors);
        Assert.Empty(errors);

        var chimney = package!.LoadTemplate("Chimney")!.Instantiate()!;
        var system = chimney.transform.Find("Smoke")!.gameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal((ParticleShape.Cone, 10f, ParticleSimulationSpace.World), (system.shape, system.coneAngle, system.simulationSpace));
        Assert.Equal([new ParticleBurst(0f, 2)], system.bursts);
        Assert.Equal("Puff.png", Assert.IsType<Texture2D>(system.texture).name);

        host.AdvanceBy(1f, 1f / 64f);
        // A rate of 8 over one second plus the burst of 2 gives 10. The shortest lifetime is 3
        // seconds, so none has died yet.
        Assert.Equal(10, system.particleCount);
        // World simulation stores world positions, so they are compared with the emitter's height
        // of 1 without a transform.
        Assert.All(system.particles.ToArray(), p => Assert.True(p.position.Y >= 1f, $"{p.position} starts below the emitter"));
    }

    [Theory]
    [InlineData("\"shape\": \"Cone\"", "\"shape\": \"Ring\"", "ParticleSystem.shape: expected one of Point, Sphere, Cone, Box")]
    [InlineData("\"emissionRate\": 8", "\"emisionRate\": 8", "unknown field or property 'emisionRate'")]
    [InlineData("\"Puff.png\"", "\"Fog.png\"", "no asset 'Fog.png' in the package")]
    public void AWronglyWrittenEmitterRefusesThePackage(string original, string broken, string expected)
    {
        // The text to replace must occur in Smoke exactly as written, spaces included; otherwise
        // the template would stay intact, load, and fail this check.
        Assert.Null(Load(Smoke.Replace(original, broken, StringComparison.Ordinal), out var errors));
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    private static StoryPackage? Load(string template, out List<string> errors)
    {
        using var png = new MemoryStream();
        // The 64 bytes are 4×4 pixels of four channels.
        new ImageWriter().WritePng(new byte[64], 4, 4, ColorComponents.RedGreenBlueAlpha, png);
        var entries = new Dictionary<string, byte[]>
        {
            ["package.json"] = Encoding.UTF8.GetBytes("""{ "formatVersion": 1, "root": "Chimney" }"""),
            ["templates/Chimney.json"] = Encoding.UTF8.GetBytes(template),
            ["assets/Puff.png"] = png.ToArray(),
        };
        // FromEntries adds its faults to this list, which callers read whether or not a package is
        // returned.
        errors = [];
        return StoryPackage.FromEntries(entries, errors);
    }
}
