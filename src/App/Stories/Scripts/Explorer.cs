using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The explorer story's steps: touch the bottle, then press the telescope button the story shows to
/// look through the telescope.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Explorer : Behaviour, IAutoStep
{
    private const string Bottle = "Bottle Collider";

    public GameObject? canvasTouchGesture;

    /// <summary>What the telescope shows, drawn by the story's own camera.</summary>
    public GameObject? telescopeView;

    /// <summary>The story's button; its press calls <see cref="ShowTelescope"/>.</summary>
    public GameObject? telescopeButton;

    /// <summary>Where the telescope points; the view's camera is aimed in the story itself, so nothing reads it.</summary>
    public Transform? lookatAim;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    /// <summary>Listen mode touches the bottle, and presses the telescope button whenever it is shown.</summary>
    public AutoGesture? armed =>
        bTouchEnable ? (BottleBody() is { } bottle ? AutoGesture.TapOn(bottle) : null)
        : telescopeButton is { activeInHierarchy: true } button && OnScreen(button) is { } at ? AutoGesture.Tap(at)
        : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            if (BottleBody() is { } bottle)
            {
                StepTargets.PlaySound(bottle);
                Found();
            }
        }
        else if (telescopeButton is { activeInHierarchy: true })
        {
            ShowTelescope();
        }
    }

    public void TouchBottle()
    {
        animator.SetNext(false);
        GestureOverlay.Show(canvasTouchGesture);
        bTouchEnable = true;
    }

    public void ShowTelescopeButton()
    {
        animator.SetNext(false);
        telescopeButton?.SetActive(true);
    }

    public void ShowTelescope()
    {
        telescopeButton?.SetActive(false);
        telescopeView?.SetActive(true);
        animator.SetNext(true);
    }

    public void HideTelescope() => telescopeView?.SetActive(false);

    protected override void Start()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        telescopeView?.SetActive(false);
        telescopeButton?.SetActive(false);
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit)
            || hit.ColliderName() != Bottle)
        {
            return;
        }

        hit.PlaySound();
        Found();
    }

    private Transform? BottleBody() => StepTargets.Collider(this, n => n == Bottle);

    /// <summary>A world point in front of the camera that lies on the button on the screen, for the pointing hand.</summary>
    private static Vector3? OnScreen(GameObject button)
    {
        if (Camera.main is not { } camera)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(RectTransform.Of(button).screenRect.center);
        return ray.GetPoint(1f);
    }

    private void Found()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }
}
