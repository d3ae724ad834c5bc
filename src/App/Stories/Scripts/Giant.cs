/*
 * Collects touches on the letters of one word and moves the story on when the word is complete.
 * TouchLetters opens the step with fresh marks; Update and Perform then mark a letter and schedule
 * Check, which closes the step once Finish returns true.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>The giant story's step: touch the letters of the word (G and I, unless the story sets another) in any order.</summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Giant : Behaviour, IAutoStep
{
    public GameObject? canvasGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    public string letters = "GI";

    [NonSerialized]
    public bool[] bCheckLetters = [];

    public AutoGesture? armed => bTouchEnable && StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter ? AutoGesture.TapOn(letter) : null;

    public void Perform()
    {
        if (StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter)
        {
            LetterMarks.Mark(bCheckLetters, letters, letter.name);
            Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
            StepTargets.PlaySound(letter);
        }
    }

    public void TouchLetters()
    {
        Log.Info("[Giant] TouchLetters");
        animator.SetNext(false);
        // Sized from the word at each request, so a word of another length fits: "GI" gives two
        // flags. The new array also drops earlier marks. Until the first request the array is
        // empty, so this must come before bTouchEnable is set.
        bCheckLetters = new bool[letters.Length];
        GestureOverlay.Show(canvasGesture);
        bTouchEnable = true;
    }

    protected override void Start()
    {
        GestureOverlay.Hide(canvasGesture);
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        LetterMarks.Mark(bCheckLetters, letters, hit.BodyName());
        // Scheduled for every hit, whatever its name; Check leaves the step open while Finish
        // returns false.
        Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
        hit.PlaySound();
    }

    private void Check()
    {
        if (LetterMarks.Finish(this, bCheckLetters, letters, canvasGesture))
        {
            bTouchEnable = false;
        }
    }

    private void Next()
    {
        LetterMarks.Clear(bCheckLetters);
        animator.SetNext(true);
    }
}
