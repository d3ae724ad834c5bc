using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>Plays the story movie in the current language into a screen-sized picture and reports its end.</summary>
public sealed class MoiveBase : Behaviour
{
    /// <summary>The movie's canvas sorts beneath the stage's interface (order 0): the close button and the subtitles stay over the picture.</summary>
    public const int CanvasOrder = -1;

    /// <summary>What a control of the movie shows when the story gives it no picture of its own.</summary>
    public const string ExitPicture = "UI/Main/Close-2";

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
        DressMoviePart();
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

    /// <summary>
    /// The movie part covers the screen from its own canvas, which would hide the stage's close button
    /// if it sorted level with it; and a raw image without a picture draws as a blank white square.
    /// </summary>
    private void DressMoviePart()
    {
        if (GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.sortingOrder = Math.Min(canvas.sortingOrder, CanvasOrder);
        foreach (var control in canvas.GetComponentsInChildren<RawImage>(includeInactive: true))
        {
            if (control != rawImage && control.texture is null && control.GetComponent<ClickMessage>() is not null)
            {
                control.texture = Resources.Load<Texture2D>(ExitPicture);
            }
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
