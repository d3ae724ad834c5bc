/*
 * Checks that tweens run on the host's clock and land, wait, stop and clean up as asked. Tests
 * start tweens on a transform or through getter and setter lambdas, advance the host in fixed
 * steps, and compare the value last written. Tweens.count shows whether finished tweens have been
 * dropped.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.Core;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TweensEndExactlyOnTheirTargetsWhateverTheFrameLengths()
    {
        var go = new GameObject("a");
        var colour = new Color(0.1f, 0.2f, 0.3f, 1f);
        var target = new Color(0.7f, 0.11f, 0.93f, 0.37f);
        var value = 0f;
        go.transform.TweenScale(new Vector3(1.7f, 0.3f, 2.9f), 0.7f);
        Tweens.To(() => colour, c => colour = c, target, 0.33f);
        Tweens.Value(0.1f, 0.7f, 0.9f, v => value = v);

        // A 0.013 s step divides none of the three durations evenly, so the last update
        // overshoots. The exact comparisons below hold only if the end value is written as given
        // and not interpolated.
        host.AdvanceBy(1f, 0.013f);

        Assert.Equal(new Vector3(1.7f, 0.3f, 2.9f), go.transform.localScale);
        Assert.Equal(target, colour);
        Assert.Equal(0.7f, value);
        Assert.Equal(0, Tweens.count);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndTheDelayComesFirst()
    {
        // A start value outside the tween's 0 to 1 range shows whether the setter was called
        // during the delay.
        var value = -1f;
        var done = 0;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetDelay(0.5f).OnComplete(() => done++);

        host.AdvanceBy(0.45f, 0.05f);
        Assert.Equal(-1f, value);

        // 1.0 s in total less the 0.5 s delay is half of the duration, and 1 - (1 - 0.5)² is 0.75.
        host.AdvanceBy(0.55f, 0.05f); // halfway: out-quad gives 0.75
        Assert.Equal(0.75f, value, 3);
        Assert.Equal(0, done);

        host.AdvanceBy(0.6f, 0.05f);
        Assert.Equal(1f, value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void KillStopsWhereItIsOrCompletesOnRequest()
    {
        float a = 0, b = 0;
        var completed = new List<string>();
        var ta = Tweens.Value(0, 10, 1, v => a = v).OnComplete(() => completed.Add("a"));
        var tb = Tweens.Value(0, 10, 1, v => b = v).OnComplete(() => completed.Add("b"));
        host.AdvanceBy(0.25f);

        // A plain kill leaves the value where it is and skips OnComplete, while complete: true
        // writes the end value and calls it.
        ta.Kill();
        tb.Kill(complete: true);
        var frozen = a;
        host.AdvanceBy(1f);

        Assert.Equal(frozen, a);
        Assert.True(frozen is > 0 and < 10);
        Assert.Equal(10, b);
        Assert.Equal(["b"], completed);
    }

    [Fact]
    public void ATweenLinkedToADestroyedObjectStopsQuietly()
    {
        var go = new GameObject("a");
        go.transform.TweenScale(Vector3.Zero, 1f);
        host.Step(2);
        // Kept after two frames of shrinking, so that a tween still running after the destroy
        // would show as a smaller scale.
        var scale = go.transform.localScale;

        EngineObject.Destroy(go);
        host.AdvanceBy(1f);

        Assert.Equal(scale, go.transform.localScale);
        Assert.DoesNotContain(host.logs, l => l.Level == LogLevel.Error);
    }
}
