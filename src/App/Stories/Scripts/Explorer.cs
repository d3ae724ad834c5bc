using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The explorer story's steps: touch the bottle, then press the telescope button the story shows to
/// look through the telescope.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Explorer : Behaviour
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

        GestureOverlay.Hide(canvasTouchGesture);
        hit.PlaySound();
        animator.SetNext(true);
        bTouchEnable = false;
    }
}
