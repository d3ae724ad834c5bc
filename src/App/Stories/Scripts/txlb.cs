using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

// The story packages name the component "txlb".
#pragma warning disable CS8981

/// <summary>
/// The telescope story's steps and stagings: a touch that any hit answers, a board in the scene that
/// plays the story's film, and the view from the story's second camera.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class txlb : Behaviour, IAutoStep
{
    private const float BoardDelaySeconds = 0.5f;

    /// <summary>The story's second camera, whose picture takes over the screen while shown.</summary>
    public GameObject? subCamera;

    /// <summary>The planes that catch the model's shadows on the table; the second camera's view has none.</summary>
    public GameObject[] shadowPlanes = [];

    public GameObject? canvasTouchGesture;

    /// <summary>The surface the film plays on; flat (scaled to nothing) until the film has started.</summary>
    public GameObject? videoBoard;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public VideoPlayer? videoPlayer;

    /// <summary>Any hit will do, so listen mode touches what the hint points at: the shown target nearest the overlay.</summary>
    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is { } target)
        {
            StepTargets.PlaySound(target);
            Succeed();
        }
    }

    /// <summary>The name is the author's note of what to touch; the step takes any hit.</summary>
    public void Touch(string name)
    {
        Log.Info("Touch: " + name);
        animator.SetNext(false);
        GestureOverlay.Show(canvasTouchGesture);
        bTouchEnable = true;
    }

    public void PlayVideo()
    {
        if (videoPlayer is null || (videoPlayer.isPlaying && !videoPlayer.isPaused))
        {
            return;
        }

        Log.Info("PlayVideo");
        videoPlayer.Play();

        // A film still preparing its first picture is not playing yet; the board opens once it has one.
        if (!(videoPlayer.isPlaying && videoPlayer.isPrepared))
        {
            Invoke(nameof(ShowVideoBoard), BoardDelaySeconds);
        }
    }

    public void PauseVideo()
    {
        if (videoPlayer is { isPlaying: true })
        {
            Log.Info("PauseVideo");
            videoPlayer.Pause();
        }
    }

    public void ChangeCamera(int mode)
    {
        subCamera?.SetActive(mode != 0);
        foreach (var plane in shadowPlanes)
        {
            plane.SetActive(mode == 0);
        }
    }

    protected override void Start()
    {
        videoPlayer = GetComponentInChildren<VideoPlayer>(includeInactive: true);
        animator = GetComponentInChildren<Animator>();
        animator.SetNext(false);
        videoBoard?.transform.localScale = Vector3.Zero;
        GestureOverlay.Hide(canvasTouchGesture);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        hit.PlaySound();
        Succeed();
    }

    private void ShowVideoBoard() => videoBoard?.transform.localScale = Vector3.One;

    private Transform? Target() => StepTargets.Nearest(this, canvasTouchGesture?.transform.position ?? transform.position);

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }
}
