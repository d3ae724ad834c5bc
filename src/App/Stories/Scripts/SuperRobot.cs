/*
 * Waits for one named touch at a time: Touch stores the name and arms the step, then either a
 * matching press in Update or listen mode's Perform reaches Succeed, which raises "Next" and
 * disarms it.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>The super-robot story's step: touch the thing of that name. The overlay keeps the hint it was made with.</summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class SuperRobot : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public string touchName = "";

    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is { } target)
        {
            StepTargets.PlaySound(target);
            Succeed();
        }
    }

    public void Touch(string name)
    {
        animator.SetNext(false);
        touchName = name;
        GestureOverlay.Show(canvasTouchGesture);
        bTouchEnable = true;
    }

    protected override void Start()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
        animator.SetNext(false);
    }

    protected override void Update()
    {
        // The collider's name must equal touchName exactly, case included; a miss or another
        // collider leaves the step armed.
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit)
            || hit.ColliderName() != touchName)
        {
            return;
        }

        hit.PlaySound();
        Succeed();
    }

    /// <summary>
    /// While this is null, armed offers no gesture and Perform does nothing, so the step keeps
    /// waiting.
    /// </summary>
    private Transform? Target() => StepTargets.Collider(this, n => n == touchName);

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        // touchName stays set, so this flag alone keeps later presses from succeeding again.
        bTouchEnable = false;
    }
}
