namespace Tellumo.Engine;

/// <summary>
/// What the hosts share: the window host runs <see cref="EngineLoop"/> frames on real frame times and
/// draws them, <see cref="HeadlessHost"/> steps them on a manual clock. While a host lives it owns the
/// engine's process-wide hooks: the font metrics layout measures with, the frame's drawing, and whether
/// videos decode their pictures. Disposing it puts them back to the headless defaults, so a window run
/// leaves nothing behind for a later headless one.
/// </summary>
public abstract class EngineHost : IDisposable
{
    // Before the host starts its threads (the renderer's among them), so they share the C heap's arenas.
    protected EngineHost() => NativeHeap.LimitArenas();

    /// <summary>The input queue the host feeds between frames.</summary>
    public InputInjector input => EngineLoop.input;

    /// <summary>Hands the engine the host's drawing: layout measures with the fonts that are drawn, and videos decode pictures to show.</summary>
    protected static void InstallDrawing(IFontMetrics metrics, Action render)
    {
        FontMetrics.current = metrics;
        EngineLoop.render = render;
        Media.VideoPlayer.decodePictures = true;
    }

    public virtual void Dispose()
    {
        EngineLoop.render = null;
        FontMetrics.Reset();
        Media.VideoPlayer.decodePictures = false;
    }
}
