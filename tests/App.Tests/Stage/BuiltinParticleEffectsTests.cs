using Tellumo.Engine;

namespace Tellumo.App.Tests.Stage;

/// <summary>The application's built-in particle effects, loaded by the paths the stories and props use.</summary>
public sealed class BuiltinParticleEffectsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Particles/rocket_tail/rocketTail", false)]
    [InlineData("Particles/Bubble/Buddle", true)]
    [InlineData("Particles/Tears/Tear_L", true)]
    [InlineData("Particles/Tears/Tear_R", true)]
    [InlineData("Particles/Smoke/Smoke", false)]
    [InlineData("Particles/Fireworks/Firework", false)]
    [InlineData("Particles/Stars/Sparkles", false)]
    [InlineData("Particles/Halo/Halo", false)]
    public void EachEffectPlaysWithItsPictureAndOneShotsRemoveThemselves(string path, bool oneShot)
    {
        var joint = new GameObject("Joint");
        var copy = Resources.Load<ParticleEffect>(path)!.Instantiate(joint.transform);
        var system = copy.GetComponent<ParticleSystem>()!;
        Assert.NotNull(system.texture);

        host.AdvanceBy(1f);
        Assert.True(system.particleCount > 0, $"{path} shows nothing after a second");

        host.AdvanceBy(10f);
        Assert.Equal(!oneShot, EngineObject.IsAlive(copy));
        Assert.Equal(oneShot ? 0 : 1, joint.transform.childCount);
    }
}
