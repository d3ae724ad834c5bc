/*
 * Checks the particle effects found under the built-in content folder. The list of effects is read
 * from disk when the tests run, so one theory plays whatever files are there, while the other
 * checks that four named paths are in that same list. Playing needs the headless host, which xUnit
 * creates afresh with the class for each case and disposes after it.
 */
using Tellumo.Engine;

namespace Tellumo.App.Tests.Stage;

/// <summary>The application's built-in particle effects, loaded by path as the stories and props load them.</summary>
public sealed class BuiltinParticleEffectsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Every effect file shipped under "Particles/", by its resource path.</summary>
    public static TheoryData<string> Effects
    {
        get
        {
            var root = Path.Combine(AppContext.BaseDirectory, "content", "builtin");
            var files = Directory.EnumerateFiles(Path.Combine(root, "Particles"), "*.json", SearchOption.AllDirectories);
            // Turns content/builtin/Particles/Tears/Tear_L.json into Particles/Tears/Tear_L:
            // relative to the root, without extension, with forward slashes on any platform.
            // Ordinal sorting keeps the order independent of culture and file system.
            return [.. files.Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/')).Order(StringComparer.Ordinal)];
        }
    }

    [Theory]
    [InlineData("Particles/rocket_tail/rocketTail")]
    [InlineData("Particles/Bubble/Buddle")]
    [InlineData("Particles/Tears/Tear_L")]
    [InlineData("Particles/Tears/Tear_R")]
    public void TheEffectsTheStoriesNameAreThere(string path) => Assert.Contains(path, Effects);

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectPlaysWithItsPictureAndOneShotsRemoveThemselves(string path)
    {
        var joint = new GameObject("Joint");
        var copy = Resources.Load<ParticleEffect>(path)!.Instantiate(joint.transform);
        var system = copy.GetComponent<ParticleSystem>()!;
        Assert.NotNull(system.texture);

        host.AdvanceBy(1f);
        Assert.True(system.particleCount > 0, $"{path} shows nothing after a second");

        host.AdvanceBy(10f);
        // Eleven seconds have passed by now. An effect set to destroy itself must be gone and
        // leave the joint empty; any other must still be the joint's one child.
        var oneShot = system.stopAction == ParticleStopAction.Destroy;
        Assert.Equal(!oneShot, EngineObject.IsAlive(copy));
        Assert.Equal(oneShot ? 0 : 1, joint.transform.childCount);
    }
}
