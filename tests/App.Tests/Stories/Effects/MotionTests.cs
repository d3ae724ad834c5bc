/*
 * Steps three small motion components by chosen frame lengths and compares the result with figures
 * worked out by hand. The spin scales with frame time, the drift does not, and the cross-fade is
 * sampled on both sides of its middle.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Effects;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASpinTurnsByItsSpeedsTimesTheFrameTimeAboutTheObjectsOwnAxes()
    {
        var spinner = new GameObject("Spinner");
        // A tilted start makes turning about the object's own axes differ from turning about the
        // world's, so a wrong multiplication order is caught.
        spinner.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var start = spinner.transform.localRotation;
        spinner.AddComponent<RotationController>();

        host.Step(1, 0.1f);

        // In 0.1 seconds the turn is 2, 4 and 8, which means speeds of 20, 40 and 80 a second.
        var expected = start * MathUtil.FromEuler(new Vector3(2f, 4f, 8f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.transform.localRotation)) > 0.99999f);
    }

    [Fact]
    public void ADriftMovesTheSameStepAlongTheObjectsOwnZEveryFrameHoweverLong()
    {
        var drifter = new GameObject("Fish");
        // A quarter turn about Y lays the object's Z along world X. Two frames of very different
        // length, at 0.4 each, give the expected 0.8.
        drifter.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        drifter.AddComponent<fly>();

        host.Step(1, 0.01f);
        host.Step(1, 0.1f);

        Assert.True(Vector3.Distance(new Vector3(-0.8f, 0f, 0f), drifter.transform.position) < 1e-4f, drifter.transform.position.ToString());
    }

    [Fact]
    public void ACrossFadeHidesTheFirstImageJustBeforeTheMiddleAndShowsTheSecondFromIt()
    {
        var zoom = new GameObject("Zoom").AddComponent<Zoom>();
        var first = new GameObject("In").AddComponent<Image>();
        var second = new GameObject("Out").AddComponent<Image>();
        first.color = Color.red;
        (zoom.zoomIn, zoom.zoomOut) = (first, second);

        host.Step(1, 0.05f);
        Assert.Equal((1f, 0f), (first.color.a, second.color.a));
        // The colour was set to red, so white here shows that the fade replaces the whole colour
        // and not only alpha.
        Assert.Equal(Color.white, first.color);
        // The samples fall at about 1.3, 1.5, 1.65 and 1.85 seconds: untouched, first fading,
        // second appearing, finished.
        host.AdvanceBy(1.3f - 0.05f, 0.05f);
        Assert.Equal((1f, 0f), (first.color.a, second.color.a));
        host.AdvanceBy(0.2f, 0.05f);
        Assert.InRange(first.color.a, 0.01f, 0.9f);
        Assert.Equal(0f, second.color.a);
        host.AdvanceBy(0.15f, 0.05f);
        Assert.Equal(0f, first.color.a);
        Assert.InRange(second.color.a, 0.01f, 0.9f);
        host.AdvanceBy(0.2f, 0.05f);
        Assert.Equal((0f, 1f), (first.color.a, second.color.a));
    }
}
