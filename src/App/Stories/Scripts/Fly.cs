/*
 * Runs two spelling steps with a balloon step between them, chosen by the mode given to Touch.
 * Update and Perform both feed MarkLetter for letters and SetFree for the balloon. SetFree ends
 * its step at once, whereas a letter is judged later by the delayed Check, which closes the step
 * when the word is finished. Both words share bCheckLetters, so its marks have to be cleared
 * between them.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The wings-and-kite story's steps: the letters of WINGS (0), a balloon (1), the letters of KITE (2),
/// all acting when the finger lifts. Several characters wait on the steps, so every animator of the
/// model gets "Next".
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Fly : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public string letters = "";

    [NonSerialized]
    public bool bTouchEnable;

    public Animator[] animators = [];

    /// <summary>Room for the longer word; a shorter one is complete at its own end.</summary>
    [NonSerialized]
    public bool[] bCheckLetters = new bool[5];

    [NonSerialized]
    public int _mode = -1;

    /// <summary>
    /// Mode 1 looks for the balloon and other modes for the next unmarked letter; a target that is
    /// not found gives null, so listen mode has nothing to tap.
    /// </summary>
    public AutoGesture? armed => !bTouchEnable ? null
        : (_mode == 1 ? Balloon() : StepTargets.NextLetter(this, bCheckLetters, letters)) is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (!bTouchEnable)
        {
            return;
        }

        if (_mode != 1 && StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter)
        {
            MarkLetter(letter.name);
            StepTargets.PlaySound(letter);
        }
        else if (_mode == 1 && Balloon() is { } balloon)
        {
            StepTargets.PlaySound(balloon);
            SetFree();
        }
    }

    /// <summary>
    /// Sets the word and hint before letting touches in. The marks are not reset here but in Start
    /// and Next. An unknown mode leaves letters and bTouchEnable as they were.
    /// </summary>
    public void Touch(int mode)
    {
        animators.SetNext(false);
        _mode = mode;
        switch (mode)
        {
            case 0:
                letters = "WINGS";
                GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击字母");
                break;
            case 1:
                GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击气球");
                break;
            case 2:
                letters = "KITE";
                GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击字母");
                break;
            default:
                return;
        }

        bTouchEnable = true;
    }

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        // A list that is already filled is kept; the model is searched just when there is none.
        if (animators.Length == 0)
        {
            animators = gameObject.GetComponentsInChildren<Animator>();
        }

        LetterMarks.Clear(bCheckLetters);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Released(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        if (_mode != 1)
        {
            MarkLetter(hit.BodyName());
            hit.PlaySound();
            return;
        }

        Log.Info("Hit: " + hit.ColliderName());
        // Part of the name is enough, so "Balloon" and "Red Balloon" both count.
        if (hit.ColliderName().Contains("Balloon", StringComparison.Ordinal))
        {
            hit.PlaySound();
            SetFree();
        }
    }

    private Transform? Balloon() => StepTargets.Collider(this, n => n.Contains("Balloon", StringComparison.Ordinal));

    /// <summary>
    /// Shared by Update and Perform so that both mark and schedule the check alike. Check runs
    /// after a delay, so the step is still open just after the last letter.
    /// </summary>
    private void MarkLetter(string letter)
    {
        LetterMarks.Mark(bCheckLetters, letters, letter);
        Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
    }

    private void SetFree()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animators.SetNext(true);
        bTouchEnable = false;
    }

    private void Check()
    {
        if (LetterMarks.Finish(this, bCheckLetters, letters, canvasTouchGesture))
        {
            bTouchEnable = false;
        }
    }

    /// <summary>
    /// Clearing comes first because WINGS and KITE use the same flags: marks left from WINGS would
    /// count as letters of KITE.
    /// </summary>
    private void Next()
    {
        LetterMarks.Clear(bCheckLetters);
        animators.SetNext(true);
    }
}
