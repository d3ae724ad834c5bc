/*
 * Checks that the global grade in RenderSettings follows the effect on the camera tagged
 * MainCamera and ignores one on another camera. The asserts come after host.Step(), because the
 * frame carries the effect's values into the static settings.
 */
using Tellumo.Engine.Media;
using Tellumo.Testing;

namespace Tellumo.Engine.Tests.Rendering;

public sealed class ColorGradingEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyTheMainCamerasGradeDrivesThePictureAndItComesOffWithTheEffect()
    {
        var lookup = new Texture2D(4, 2);
        var side = new GameObject("Telescope").AddComponent<Camera>().gameObject.AddComponent<ColorGradingEffect>();
        // Would show up as a weight of 0.8 if an untagged camera counted.
        side.Blend = 0.8f;
        host.Step();
        Assert.Equal(0f, RenderSettings.colorGradingWeight);

        var main = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>().gameObject.AddComponent<ColorGradingEffect>();
        // Above the range on purpose: the weight must arrive clamped to 1.
        main.Blend = 1.5f;
        main.lookupTexture = lookup;
        host.Step();
        Assert.Equal(1f, RenderSettings.colorGradingWeight);
        Assert.Same(lookup, RenderSettings.colorGradingLookup);

        EngineObject.Destroy(main.gameObject);
        host.Step();
        Assert.Equal(0f, RenderSettings.colorGradingWeight);
        Assert.Null(RenderSettings.colorGradingLookup);
    }
}
