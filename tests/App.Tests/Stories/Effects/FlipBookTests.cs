/*
 * Steps the texture and sprite flip books by exact frame lengths and checks which picture is
 * showing. Surface builds a bare quad, a cycle component is added with its pictures, and the first
 * host step starts it, so pictures must be assigned before that step. The remaining tests cover
 * separate materials, cancelling, destroying and having no pictures at all.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Effects;

public sealed class FlipBookTests : IDisposable
{
    /// <summary>
    /// Four of these frames make the 0.04-second interval, so the tests can stop one frame short of
    /// a change.
    /// </summary>
    private const float Frame = 0.01f;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACycleThatDoesNotLoopShowsTheSecondTextureAtStartTheThirdAfterItsIntervalAndStopsThere()
    {
        var (surface, renderer) = Surface();
        var textures = Pictures.Textures(3);
        var cycle = surface.AddComponent<CycleTextures>();
        cycle.texs = textures;
        cycle.loop = false;

        // The first frame already moves on to texture 1. Three more frames reach only 0.03 seconds
        // after that, and the fourth brings texture 2.
        host.Step(1, Frame);
        Assert.Same(textures[1], renderer.sharedMaterial.mainTexture);
        host.Step(3, Frame);
        Assert.Same(textures[1], renderer.sharedMaterial.mainTexture);
        host.Step(1, Frame);
        Assert.Same(textures[2], renderer.sharedMaterial.mainTexture);

        host.AdvanceBy(1f, Frame);
        Assert.Same(textures[2], renderer.sharedMaterial.mainTexture);
        // Holding the last texture is not enough; the repeating call itself must have ended.
        Assert.False(cycle.IsInvoking("UpdateTexture"));
    }

    [Theory]
    [InlineData(typeof(SeaSurface))]
    [InlineData(typeof(Water))]
    [InlineData(typeof(CycleTextures))]
    public void LoopingCyclesGoRoundOneTextureEveryFourHundredthsOfASecond(Type kind)
    {
        var (surface, renderer) = Surface();
        var textures = Pictures.Textures(3);
        var cycle = surface.AddComponent((Component)Activator.CreateInstance(kind)!);
        // The component type is known only at run time, so the field is set by name. Renaming texs
        // in one of the three classes breaks this test at run time, not when compiling.
        kind.GetField("texs")!.SetValue(cycle, textures);

        var shown = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // One frame for the start, then four for each interval. The five samples fall on
            // frames 1, 5, 9, 13 and 17 and give T1, T2, T0, T1, T2.
            host.Step(i == 0 ? 1 : 4, Frame);
            shown.Add(((Texture2D)renderer.sharedMaterial.mainTexture!).name);
        }

        Assert.Equal(["T1", "T2", "T0", "T1", "T2"], shown);
    }

    [Fact]
    public void TheCycleChangesOnlyItsOwnCopyOfASharedMaterialAndEndsWithItsObjectOrWhenCancelled()
    {
        var (first, firstRenderer) = Surface();
        // Copied before a cycle is added to either object, so both renderers begin with the same
        // material and the later difference comes from the cycles.
        var second = EngineObject.Instantiate(first);
        var textures = Pictures.Textures(3);
        var sea = first.AddComponent<SeaSurface>();
        sea.texs = textures;
        var cycle = second.AddComponent<CycleTextures>();
        cycle.texs = textures;
        host.Step(1, Frame);

        var secondRenderer = second.GetComponent<MeshRenderer>()!;
        Assert.NotSame(firstRenderer.sharedMaterial, secondRenderer.sharedMaterial);
        Assert.Same(textures[1], secondRenderer.sharedMaterial.mainTexture);

        cycle.CancelCycle();
        host.AdvanceBy(0.2f, Frame);
        Assert.Same(textures[1], secondRenderer.sharedMaterial.mainTexture);
        // Turning the component off and on must not revive a cancelled cycle; 0.2 seconds would
        // span five intervals.
        cycle.enabled = false;
        cycle.enabled = true;
        host.AdvanceBy(0.2f, Frame);
        Assert.Same(textures[1], secondRenderer.sharedMaterial.mainTexture);

        EngineObject.Destroy(first);
        // Destruction takes effect with the frame, so a step is needed before asking whether the
        // call is still pending.
        host.Step(1, Frame);
        Assert.False(sea.IsInvoking());
    }

    [Fact]
    public void ASpriteFlipBookShowsEverySpriteInTurnSixteenASecondFromTheFirst()
    {
        var image = new GameObject("Pic").AddComponent<Image>();
        var sprites = Pictures.Sprites(4);
        image.gameObject.AddComponent<PicAnimator>().pics = sprites;

        var shown = new List<int>();
        host.Step(1, Frame / 4);
        shown.Add(Array.IndexOf(sprites, image.sprite));
        for (var i = 0; i < 4; i++)
        {
            // With steps of 0.0025 seconds, a sixteenth of a second is 25 steps. This runs 24 of
            // them, where the sprite must be unchanged, and the next single step must change it.
            host.AdvanceBy(0.0625f - (Frame / 4), Frame / 4);
            Assert.Equal(shown[^1], Array.IndexOf(sprites, image.sprite));
            host.Step(1, Frame / 4);
            shown.Add(Array.IndexOf(sprites, image.sprite));
        }

        Assert.Equal([0, 1, 2, 3, 0], shown);
    }

    [Fact]
    public void AFlipBookWithoutPicturesDoesNotStart()
    {
        var (surface, _) = Surface();
        var cycle = surface.AddComponent<CycleTextures>();
        var pictures = surface.AddComponent<PicAnimator>();
        host.Step();
        Assert.False(cycle.IsInvoking());
        Assert.False(pictures.IsInvoking());
        Assert.True(host.HasLog("CycleTextures on 'Surface' has no textures to cycle"));
    }

    private static (GameObject Surface, MeshRenderer Renderer) Surface()
    {
        var surface = new GameObject("Surface");
        surface.AddComponent<MeshFilter>().primitive = PrimitiveType.Quad;
        var renderer = surface.AddComponent<MeshRenderer>();
        return (surface, renderer);
    }
}
