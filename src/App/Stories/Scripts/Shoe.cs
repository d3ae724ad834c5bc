using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The shoe story's step: a question with one right answer among the things on the table. Every touch
/// is answered in "Result" — -1 with the error sound for a wrong thing, 1 for the right one — and the
/// step keeps listening until the story ends it or asks again.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Result)]
public sealed class Shoe : Behaviour, IAutoStep
{
    public const int Wrong = -1;
    public const int Right = 1;

    public AudioClip? errorAudioClip;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public bool bCanTouch;

    [NonSerialized]
    public string touchString = "";

    [NonSerialized]
    public AudioSource? audioSource;

    /// <summary>Listen mode touches the right answer; once it is given the step waits on the story.</summary>
    public AutoGesture? armed =>
        bCanTouch && animator?.GetInteger(StepProtocol.Result) != Right && StepTargets.Body(this, touchString) is { } answer ? AutoGesture.TapOn(answer) : null;

    public void Perform()
    {
        if (StepTargets.Body(this, touchString) is { } answer)
        {
            animator?.SetInteger(StepProtocol.Result, Right);
            StepTargets.PlaySound(answer);
        }
    }

    /// <summary>Leaves "Next" alone: the story waits on "Result".</summary>
    public void SetTouchEnable(string val)
    {
        bCanTouch = true;
        touchString = val;
        ResetTouch();
    }

    public void SetTouchDisable()
    {
        bCanTouch = false;
        touchString = "";
    }

    public void ResetTouch() => animator?.SetInteger(StepProtocol.Result, 0);

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (!bCanTouch || !StepTouch.Pressed(out var touch))
        {
            return;
        }

        if (StepTouch.OverInterface(touch))
        {
            Log.Info("[Shoe] touch over the interface");
            return;
        }

        if (!StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        var name = hit.BodyName();
        Log.Info("[Shoe] touch: " + name);
        if (name != touchString)
        {
            animator?.SetInteger(StepProtocol.Result, Wrong);
            audioSource?.PlayOneShot(errorAudioClip);
        }
        else
        {
            animator?.SetInteger(StepProtocol.Result, Right);
        }

        hit.PlaySound();
    }
}
