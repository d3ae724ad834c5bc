using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>Sizes the picture of a video to fill the screen one way without cropping, and shows it once the first frames are past.</summary>
public sealed class VideoImageCtrl : Behaviour
{
    public const float ShowDelaySeconds = 0.3f;

    public Canvas? canvas;
    public RectTransform? imageRectTransform;
    public VideoPlayer? videoPlayer;

    protected override void Start()
    {
        if (imageRectTransform is null)
        {
            return;
        }

        imageRectTransform.gameObject.SetActive(false);
        if (videoPlayer?.clip is { width: > 0, height: > 0 } clip)
        {
            float w = clip.width;
            float h = clip.height;
            var k = MathF.Min(Screen.width / w, Screen.height / h);
            var s = canvas?.scaleFactor ?? 1f;
            imageRectTransform.sizeDelta = new Vector2(k * w / s, k * h / s);
        }

        Invoke(nameof(ShowImage), ShowDelaySeconds);
    }

    private void ShowImage()
    {
        if (imageRectTransform is not null)
        {
            imageRectTransform.gameObject.SetActive(true);
        }
    }
}
