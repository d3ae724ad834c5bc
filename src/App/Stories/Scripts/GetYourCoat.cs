/*
 * Waits for a touch on one named collider and raises "Next" when it comes. Touch stores the name
 * and opens the step; Update handles the child's press and Perform listen mode's, and both finish
 * in Succeed.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>The get-your-coat story's step: touch the thing of that name, which the hint names.</summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class GetYourCoat : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public Text? gestureLable;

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
        // The same string is the collider's name and the text the child reads, so renaming the
        // collider in the story changes the hint as well.
        GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击" + name);
        bTouchEnable = true;
    }

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
        // Starts with "Next" lowered, so the animator does not move past a step before its touch.
        animator.SetNext(false);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit)
            || hit.ColliderName() != touchName)
        {
            return;
        }

        hit.PlaySound();
        Succeed();
    }

    /// <summary>
    /// Exact comparison, as in Update; with no such collider the result is null and listen mode
    /// does nothing.
    /// </summary>
    private Transform? Target() => StepTargets.Collider(this, n => n == touchName);

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }
}
