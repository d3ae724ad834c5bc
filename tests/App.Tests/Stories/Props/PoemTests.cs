/*
 * Tests the scene scripts of three poem models: a texture cycle that waits for its cue, a camera
 * colour grade that fades in with the poem, and a sheet of paper hidden until it is shown. Each
 * test builds its own objects, lets the host run their start-up, then calls the script's public
 * methods or destroys the model. Results are read from the renderer, from the component, or from
 * the global RenderSettings weight that the grade drives.
 */
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Props;

public sealed class PoemTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ToWangLunHoldsItsTextureCycleUntilAskedAndOnceCancelledItDoesNotStartAgain()
    {
        var poem = new GameObject("赠汪伦").AddComponent<赠汪伦>();
        var river = new GameObject("River");
        river.AddComponent<MeshFilter>();
        var renderer = river.AddComponent<MeshRenderer>();
        var textures = Pictures.Textures(3);
        renderer.sharedMaterial.mainTexture = textures[0];
        var cycle = river.AddComponent<CycleTextures>();
        cycle.texs = textures;
        poem.cycleTextures = cycle;

        // Longer than the cycle needs to change pictures, so an unchanged first texture shows that
        // the poem switched the cycle off at start.
        host.AdvanceBy(0.2f);
        Assert.False(cycle.enabled);
        Assert.Same(textures[0], renderer.sharedMaterial.mainTexture);

        poem.EnabelCycleTexture();
        host.Step();
        Assert.Same(textures[1], renderer.sharedMaterial.mainTexture);
        // The cycle goes from the second to the third texture within 0.05 seconds, so the 0.2
        // seconds used elsewhere would show any running cycle.
        host.AdvanceBy(0.05f);
        Assert.Same(textures[2], renderer.sharedMaterial.mainTexture);

        poem.DisabelCycleTexture();
        Assert.False(cycle.enabled);
        // Asking again after a cancel has no effect: the picture stays on the third texture.
        poem.EnabelCycleTexture();
        host.AdvanceBy(0.2f);
        Assert.Same(textures[2], renderer.sharedMaterial.mainTexture);
    }

    [Fact]
    public void QuietNightThoughtsBringsTheCamerasGradeUpOverFiveSecondsAndTakesItOffWithTheModel()
    {
        // The poem is given no reference to the camera; the MainCamera tag is there for it to be
        // found by.
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var grade = camera.gameObject.AddComponent<ColorGradingEffect>();
        var poem = new GameObject("静夜思").AddComponent<静夜思>();

        host.AdvanceBy(2.5f);
        // Halfway through the five seconds the blend is already above 0.6, so the rise is not
        // linear, which would give 0.5.
        Assert.InRange(grade.Blend, 0.6f, 0.9f);
        Assert.Equal(grade.Blend, RenderSettings.colorGradingWeight);
        host.AdvanceBy(2.6f);
        Assert.Equal(1f, grade.Blend);
        Assert.Equal(1f, RenderSettings.colorGradingWeight);

        EngineObject.Destroy(poem.gameObject);
        host.Step();
        host.Step();
        Assert.Equal(0f, grade.Blend);
        Assert.Equal(0f, RenderSettings.colorGradingWeight);
    }

    [Fact]
    public void TheGradeGoesOffWithItsEffectAndAPoemWithoutOneDoesNothing()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var grade = camera.gameObject.AddComponent<ColorGradingEffect>();
        grade.Blend = 0.5f;
        host.Step();
        Assert.Equal(0.5f, RenderSettings.colorGradingWeight);
        grade.enabled = false;
        // Checked without a step in between: disabling the effect resets the global weight within
        // the assignment.
        Assert.Equal(0f, RenderSettings.colorGradingWeight);

        // Leaves the camera without its effect before the poem starts, so the poem has to cope
        // with finding none and must log no error.
        EngineObject.Destroy(grade);
        new GameObject("静夜思").AddComponent<静夜思>();
        host.AdvanceBy(1f);
        Assert.Equal(0f, RenderSettings.colorGradingWeight);
        Assert.DoesNotContain(host.logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ThePaperIsHiddenFromTheStartUntilTheClipShowsIt()
    {
        var paper = new GameObject("Paper").AddComponent<MeshRenderer>();
        var pen = new GameObject("Pen").AddComponent<Pen>();
        pen.paperMeshRenderer = paper;
        host.Step();
        Assert.False(paper.enabled);
        pen.ShowMoive();
        Assert.True(paper.enabled);
    }
}
