/*
 * Tests a light sweep that runs across a UI image, using a headless engine whose clock the tests
 * move by hand. The constructor builds an inactive object, fills in the settings, activates it and
 * steps one frame, so each test begins with the start-up work done. The sweep tests then call
 * OnWaitAnim and watch two things: which material the image holds, and how far moveTime has run.
 * The last test builds its own object to see what happens on a graphic of another type.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Effects;

public sealed class SetFlowTexMaterialTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Image image;
    private readonly SetFlowTexMaterial sweep;

    public SetFlowTexMaterialTests()
    {
        var go = new GameObject("Shine");
        // Stays inactive until the fields below are set, so that start-up sees the shader, length
        // and skew and not their defaults.
        go.SetActive(false);
        image = go.AddComponent<Image>();
        var sheet = new Texture2D(200, 100);
        // The sprite is a part of a 200 by 100 sheet, which gives rates that all differ: width
        // 100/200 = 0.5, height 40/100 = 0.4, x offset 50/200 = 0.25, y offset 20/100 = 0.2.
        image.sprite = new Sprite(sheet, new Vector2(200, 100), new Rect(50, 20, 100, 40), new Vector2(0.5f));
        image.material = new Material();
        sweep = go.AddComponent<SetFlowTexMaterial>();
        sweep.shader = Shader.Find("UI/FlowLight");
        // Both this length and the skew below lie outside the accepted range; the first test
        // expects them back as 0.5 and 0.
        sweep.length = 0.8f;
        sweep.skewRadio = -1f;
        go.SetActive(true);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AtStartTheSpritesPlaceInItsTextureAndTheClampedSettingsAreWrittenAndTheImageKeepsTheDefaultMaterial()
    {
        Assert.Null(image.material);
        var material = sweep.imageMat!;
        Assert.Equal("UI/FlowLight", material.shader.name);
        Assert.Equal((0.5f, 0.4f, 0.25f, 0.2f), (sweep.widthRate, sweep.heightRate, sweep.xOffsetRate, sweep.yOffsetRate));
        Assert.Equal(
            [0.5f, 0.4f, 0.25f, 0.2f, 0.5f, 0f, 0.55f, 5f, 0.003f, 0.0003f, 0f],
            new[] { "_WidthRate", "_HeightRate", "_XOffset", "_YOffset", "_Lengthlitandlar", "_SkewRadio", "_Power", "_MoveSpeed", "_LargeWidth", "_LittleWidth", "_MoveTime" }.Select(material.GetFloat));
        Assert.Equal(Color.white, material.GetColor("_FlowlightColor"));
        Assert.Equal((0.5f, 0f), (sweep.length, sweep.skewRadio));
        Assert.All(new[] { "_WidthRate", "_MoveTime", "_FlowlightColor", "_Lengthlitandlar" }, p => Assert.True(material.HasProperty(p), p));
    }

    [Fact]
    public void ASweepGivesTheImageTheEffectMaterialForItsDurationAndASecondCallStartsItAgain()
    {
        sweep.OnWaitAnim(1f);
        Assert.Same(sweep.imageMat, image.material);
        host.AdvanceBy(0.5f);
        Assert.InRange(sweep.imageMat!.GetFloat("_MoveTime"), 0.45f, 0.55f);

        // Called with half of the first second still to run. If the first sweep's end still
        // counted, the material would be gone long before the check at 1.9 seconds.
        sweep.OnWaitAnim(2f);
        Assert.InRange(sweep.moveTime, 0f, 0.02f);
        host.AdvanceBy(1.9f);
        Assert.Same(sweep.imageMat, image.material);
        host.AdvanceBy(0.15f);
        Assert.Null(image.material);
        Assert.InRange(sweep.moveTime, 2f, 2.05f);
    }

    [Fact]
    public void ASweepOfNoTimeEndsAtOnceAndDisablingEndsARunningOne()
    {
        // No frame is stepped after this call, so the default material must be back by the time it
        // returns.
        sweep.OnWaitAnim(0f);
        Assert.Null(image.material);

        sweep.OnWaitAnim(3f);
        host.AdvanceBy(0.5f);
        sweep.enabled = false;
        Assert.Null(image.material);
        var stoppedAt = sweep.moveTime;
        host.AdvanceBy(0.5f);
        Assert.Equal(stoppedAt, sweep.moveTime);
    }

    [Fact]
    public void OnAGraphicThatIsNotAnImageTheSweepShowsNothing()
    {
        var go = new GameObject("Raw");
        go.SetActive(false);
        var raw = go.AddComponent<RawImage>();
        raw.material = new Material();
        var other = go.AddComponent<SetFlowTexMaterial>();
        other.shader = Shader.Find("UI/FlowLight");
        go.SetActive(true);
        host.Step();

        other.OnWaitAnim(1f);
        host.AdvanceBy(1.2f);
        Assert.Null(other.imageMat);
        Assert.Null(other.image);
        Assert.Null(raw.material);
    }
}
