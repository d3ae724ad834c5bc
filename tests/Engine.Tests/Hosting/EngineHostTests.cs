/*
 * Checks that a host which installs drawing takes over the render callback, the font metrics and
 * picture decoding, and gives them back when disposed. Frames are run through EngineLoop directly,
 * so the same call can be made with and without a live host.
 */
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Hosting;

public class EngineHostTests
{
    [Fact]
    public void ADrawingHostOwnsTheEngineHooksUntilItIsDisposed()
    {
        var metrics = new FixedMetrics();
        var drawn = 0;
        using (new DrawingHost(metrics, () => drawn++))
        {
            EngineLoop.RunFrame(Time.SecondsToTicks(0.02f));
            Assert.Equal(1, drawn);
            Assert.Same(metrics, FontMetrics.current);
            Assert.True(VideoPlayer.decodePictures);
        }

        // A window host's drawing is disposed with it: a frame after that must not reach it.
        EngineLoop.RunFrame(Time.SecondsToTicks(0.02f));
        Assert.Equal(1, drawn);
        Assert.Same(HeadlessFontMetrics.instance, FontMetrics.current);
        Assert.False(VideoPlayer.decodePictures);
    }

    /// <summary>
    /// InstallDrawing is called from a subclass's constructor, so the hooks are in place before the
    /// first frame.
    /// </summary>
    private sealed class DrawingHost : EngineHost
    {
        public DrawingHost(IFontMetrics metrics, Action render) => InstallDrawing(metrics, render);
    }

    private sealed class FixedMetrics : IFontMetrics
    {
        public float Advance(string font, char character, float fontSize) => 10f;

        public float LineHeight(string font, float fontSize) => 30f;

        public bool HasGlyph(string font, char character) => true;
    }
}
