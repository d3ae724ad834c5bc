using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The animator parameters a step drives: a waiting state leaves on "Next", which the step clears
/// when it arms and raises when the child has done it. Letter checks run a second after each hit.
/// </summary>
public static class StepProtocol
{
    public const string Next = "Next";
    public const string Result = "Result";
    public const string Dir = "Dir";
    public const float CheckDelaySeconds = 1f;
    public const float NextDelaySeconds = 1f;

    public static void SetNext(this Animator? animator, bool value) => animator?.SetBool(Next, value);

    public static void SetNext(this Animator[] animators, bool value)
    {
        foreach (var animator in animators)
        {
            animator.SetBool(Next, value);
        }
    }
}
