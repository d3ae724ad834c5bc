using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The splash scene's controller: settings first, then the video (and a splash ad over it, if one shows), then the selection screen the window calls for.</summary>
public sealed class SceneStart : Behaviour
{
    /// <summary>Shows the video's picture; disabled in the scene until the first frame is ready.</summary>
    public RawImage? rawImage;

    /// <summary>Plays the splash by itself when the scene loads.</summary>
    public VideoPlayer? videoPlayer;

    /// <summary>The advertising facade; while its splash ad is on its way or showing, the selection screen waits for the ad's end.</summary>
    public AdFacade? adFacade;

    private bool videoEnded;
    private bool leaving;

    /// <summary>The end of the splash ad, however it ended: start-up goes on once the video is over too.</summary>
    public void OnSplashAdEnded()
    {
        if (videoEnded)
        {
            OpenSelection();
        }
    }

    protected override void Start()
    {
        Global.LoadConfig();
        Application.runInBackground = true;
        Screen.sleepTimeout = Screen.NeverSleep;
        if (videoPlayer?.clip is null)
        {
            // Without a video there is no end to wait for.
            Log.Warning("[SceneStart] no splash video; going straight to story selection");

            // Once every component has started, so a splash ad that is starting is known.
            Invoke(nameof(OnVideoEnded), 0f);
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

    private void OnLoopPointReached(VideoPlayer source) => OnVideoEnded();

    private void OnVideoEnded()
    {
        videoEnded = true;
        if (adFacade is not { bSplashPending: true })
        {
            OpenSelection();
        }
    }

    /// <summary>The layout is chosen now, at the end of the splash, so a window resized meanwhile gets the right one.</summary>
    private void OpenSelection()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        SceneManager.LoadScene(SceneNames.Selection);
    }
}
