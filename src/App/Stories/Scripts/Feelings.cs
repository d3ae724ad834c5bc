/*
 * Waits for a touch on the collider whose name is passed to Touch, then raises "Next". The child's
 * press arrives through Update and listen mode's through Perform; both end in Succeed, which
 * closes the step until Touch opens it again.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>The feelings story's step: touch the character or thing of that name. It shows no hint.</summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Feelings : Behaviour, IAutoStep
{
    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public string touchName = "";

    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (bTouchEnable && Target() is { } target)
        {
            StepTargets.PlaySound(target);
            Succeed();
        }
    }

    public void Touch(string name)
    {
        Log.Info($"[Feelings] Touch[{name}]");
        animator.SetNext(false);
        touchName = name;
        bTouchEnable = true;
    }

    protected override void Start() => animator = GetComponentInChildren<Animator>();

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit)
            || hit.ColliderName() != touchName)
        {
            return;
        }

        hit.PlaySound();
        Succeed();
    }

    /// <summary>
    /// The name must match exactly, with case: after Touch("Moon") a collider called "Moon
    /// Collider" is not found. Update compares names the same way, so both routes accept the same
    /// target.
    /// </summary>
    private Transform? Target() => StepTargets.Collider(this, n => n == touchName);

    private void Succeed()
    {
        animator.SetNext(true);
        bTouchEnable = false;
        touchName = "";
    }
}
