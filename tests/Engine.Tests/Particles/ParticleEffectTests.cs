/*
 * Loads particle effects from JSON files through Engine.Resources and checks the emitters they
 * produce, along with missing and broken files. Resources.root is static, so the constructor
 * points it at a temporary folder after writing a small texture there, and Dispose puts the former
 * value back. The Write helpers lay files out below that folder; effects and textures are then
 * asked for by their path without the extension.
 */
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Particles;

/// <summary>Effect files under a real built-in resources folder, loaded by path as the props load them.</summary>
public sealed class ParticleEffectTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the root before it is
    /// replaced.
    /// </summary>
    private readonly string savedRoot = Engine.Resources.root;

    public ParticleEffectTests()
    {
        Write("Particles/Textures/Dot.png", Png());
        Engine.Resources.root = folder.Path;
    }

    public void Dispose()
    {
        // The root is restored before the folder goes, so the static path does not point at a
        // removed directory.
        Engine.Resources.root = savedRoot;
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AnEffectLoadsByPathAndEachCopyIsANewEmitterUnderItsParent()
    {
        Write("Particles/Bubble/Buddle.json", """{ "emissionRate": 0, "bursts": [ { "time": 0, "count": 3 } ], "shape": "Sphere", "blendMode": "Additive", "texture": { "asset": "Particles/Textures/Dot" } }""");
        var joint = new GameObject("Joint");
        // The parent's scale of 3 shows that a copy keeps a local scale of 1 and is not adjusted
        // to cancel its parent.
        joint.transform.localScale = new System.Numerics.Vector3(3f, 3f, 3f);

        var effect = Assert.IsType<ParticleEffect>(Engine.Resources.Load<ParticleEffect>("Particles/Bubble/Buddle"));
        var first = effect.Instantiate(joint.transform);
        var second = effect.Instantiate(joint.transform);
        // The burst at time 0 is emitted by this step; the particle count of 3 below depends on
        // it.
        host.Step();

        Assert.Equal(("Buddle(Clone)", 2), (first.name, joint.transform.childCount));
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (first.transform.localPosition, first.transform.localScale));
        var system = first.GetComponent<ParticleSystem>()!;
        Assert.Equal((ParticleShape.Sphere, ParticleBlendMode.Additive, 3), (system.shape, system.blendMode, system.particleCount));
        Assert.Equal((2, 2), (system.texture!.width, system.texture.height));
        // Each copy needs its own burst list, or editing one emitter would change the other.
        Assert.NotSame(system.bursts, second.GetComponent<ParticleSystem>()!.bursts);
    }

    [Fact]
    public void AMissingEffectIsNullAndAttachesNothing()
    {
        var joint = new GameObject("Joint");
        // Calls the loader the way a caller with an optional effect would: the null result skips
        // Instantiate, so the joint gets no child.
        Engine.Resources.Load<ParticleEffect>("Particles/Tears/Tear_L")?.Instantiate(joint.transform);
        Assert.Null(Engine.Resources.Load<ParticleEffect>("Particles/Tears/Tear_L"));
        Assert.Equal(0, joint.transform.childCount);
    }

    /// <summary>
    /// The last two cases differ in kind: the array is valid JSON of the wrong shape, while the
    /// misspelt literal cannot be parsed at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"emisionRate\": 3 }", "unknown field 'emisionRate'")]
    [InlineData("{ \"shape\": \"Torus\" }", "shape: expected one of Point, Sphere, Cone, Box")]
    [InlineData("{ \"startSize\": 0.1 }", "startSize: expected an object of ParticleRange fields")]
    [InlineData("{ \"texture\": { \"asset\": \"Particles/Textures/Nope\" } }", "texture: no built-in texture 'Particles/Textures/Nope'")]
    [InlineData("[ 1, 2 ]", "an effect is a JSON object")]
    [InlineData("{ \"loop\": tru }", "not JSON")]
    public void ABrokenEffectIsRefusedWithItsFaultsAndLoadsAsNull(string json, string expected)
    {
        // The same text takes both routes: Parse throws with the detailed fault, whereas
        // Resources.Load turns the failure into null and a log line with the path.
        var error = Assert.Throws<InvalidDataException>(() => ParticleEffect.Parse("Broken", json));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);

        Write("Particles/Broken/Broken.json", json);
        Assert.Null(Engine.Resources.Load<ParticleEffect>("Particles/Broken/Broken"));
        Assert.True(host.HasLog("Particles/Broken/Broken cannot be read"));
    }

    private void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private void Write(string path, byte[] data)
    {
        var file = folder.File(path);
        // The paths are nested, and WriteAllBytes does not create missing directories.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }

    private static byte[] Png()
    {
        using var stream = new MemoryStream();
        // Sixteen bytes are 2×2 pixels of four channels, the size the texture check expects.
        new ImageWriter().WritePng(new byte[16], 2, 2, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
