using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The splash scene's controller: settings first, then the video, then the selection screen the window calls for.</summary>
public sealed class SceneStart : Behaviour
{
    /// <summary>Shows the video's picture; disabled in the scene until the first frame is ready.</summary>
    public RawImage? rawImage;

    /// <summary>Plays the splash by itself when the scene loads.</summary>
    public VideoPlayer? videoPlayer;

    protected override void Start()
    {
        Global.LoadConfig();
        Application.runInBackground = true;
        Screen.sleepTimeout = Screen.NeverSleep;
        if (videoPlayer?.clip is null)
        {
            // Without a video there is no end to wait for.
            Log.Warning("[SceneStart] no splash video; going straight to story selection");
            SceneManager.LoadScene(SceneNames.Selection);
            return;
        }

        videoPlayer.isLooping = false;
        videoPlayer.prepareCompleted += OnPrepareCompleted;
        videoPlayer.loopPointReached += OnLoopPointReached;
        if (videoPlayer.isPrepared)
        {
            OnPrepareCompleted(videoPlayer);
        }
    }

    private void OnPrepareCompleted(VideoPlayer source)
    {
        if (rawImage is not null)
        {
            rawImage.enabled = true;
        }
    }

    /// <summary>The layout is chosen now, at the end of the video, so a window resized meanwhile gets the right one.</summary>
    private void OnLoopPointReached(VideoPlayer source) => SceneManager.LoadScene(SceneNames.Selection);
}
