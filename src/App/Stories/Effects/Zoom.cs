using Tellumo.Engine;

namespace Velmora;

/// <summary>Cross-fades two interface images once at start: the first fades out just before the middle of <see cref="time"/>, the second fades in from it.</summary>
public sealed class Zoom : Behaviour
{
    private const float FadeSeconds = 0.3f;

    public float time = 3f;
    public Image? zoomIn;
    public Image? zoomOut;

    protected override void Start()
    {
        var opaque = new Color(1f, 1f, 1f, 1f);
        var clear = new Color(1f, 1f, 1f, 0f);
        if (zoomIn is not null)
        {
            zoomIn.color = opaque;
            zoomIn.TweenColor(clear, FadeSeconds).SetDelay((time * 0.5f) - 0.15f);
        }

        if (zoomOut is not null)
        {
            zoomOut.color = clear;
            zoomOut.TweenColor(opaque, FadeSeconds).SetDelay(time * 0.5f);
        }
    }
}
