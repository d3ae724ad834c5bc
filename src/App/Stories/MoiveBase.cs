using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>Plays the story movie in the current language into a screen-sized picture and reports its end.</summary>
public sealed class MoiveBase : Behaviour
{
    [NonSerialized]
    public RenderTexture? renderTexture;

    [NonSerialized]
    public VideoPlayer? videoPlayer;

    [NonSerialized]
    public RawImage? rawImage;

    public VideoClip? video_cn;
    public VideoClip? video_en;

    public event BaseEndDelegate? onBaseEndEvent;

    public void PlayCompleted(VideoPlayer player) => onBaseEndEvent?.Invoke();

    public void Exit() => onBaseEndEvent?.Invoke();

    protected override void Start()
    {
        videoPlayer = GetComponent<VideoPlayer>();
        rawImage = GetComponent<RawImage>();
        renderTexture = new RenderTexture(Screen.width, Screen.height);
        if (rawImage is not null)
        {
            rawImage.texture = renderTexture.texture;
        }

        if (videoPlayer is null)
        {
            return;
        }

        videoPlayer.targetTexture = renderTexture;
        videoPlayer.playOnAwake = false;
        var picked = Global.language != Global.Language.CN ? video_en : video_cn;
        if (picked is not null)
        {
            videoPlayer.clip = picked;
        }

        videoPlayer.aspectRatio = VideoAspectRatio.FitInside;
        videoPlayer.loopPointReached += PlayCompleted;
        videoPlayer.Play();
    }

    protected override void Update()
    {
        if (renderTexture is null || (renderTexture.width == Screen.width && renderTexture.height == Screen.height))
        {
            return;
        }

        // The device was turned: the picture follows the new screen from this frame on.
        renderTexture = new RenderTexture(Screen.width, Screen.height);
        if (videoPlayer is not null)
        {
            videoPlayer.targetTexture = renderTexture;
            videoPlayer.aspectRatio = VideoAspectRatio.FitInside;
        }

        if (rawImage is not null)
        {
            rawImage.texture = renderTexture.texture;
        }
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.loopPointReached -= PlayCompleted;
        }
    }
}
