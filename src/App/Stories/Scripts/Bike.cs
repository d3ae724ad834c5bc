using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The bike story's steps: touch the letters of BIKE, and choose a way with a swipe to the left or
/// right, which the story reads from "Dir".
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
[SetsAnimatorParameter(StepProtocol.Dir)]
public sealed class Bike : Behaviour, IAutoStep
{
    public enum DIR
    {
        BIDIR = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public GameObject? canvasTouchGesture;
    public GameObject? canvasSwipeGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public bool bSwipeEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public Vector2 downPointPositon;

    public string letters = "BIKE";

    [NonSerialized]
    public bool[] bCheckLetters = [];

    /// <summary>Listen mode spells the word, then takes the way to the right.</summary>
    public AutoGesture? armed =>
        bTouchEnable ? (StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter ? AutoGesture.TapOn(letter) : null)
        : bSwipeEnable ? new AutoGesture(AutoGesture.Kind.Swipe, transform.position, transform.position + (Rightwards() * 0.2f * transform.lossyScale.X))
        : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            if (StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter)
            {
                LetterMarks.Mark(bCheckLetters, letters, letter.name);
                Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
                StepTargets.PlaySound(letter);
            }
        }
        else if (bSwipeEnable)
        {
            Choose(DIR.RIGHT);
        }
    }

    public void TouchLetters()
    {
        animator.SetNext(false);
        bCheckLetters = new bool[letters.Length];
        GestureOverlay.Show(canvasTouchGesture);
        bTouchEnable = true;
    }

    /// <summary>Leaves "Next" alone: the story waits on "Dir".</summary>
    public void ChooseDirection()
    {
        animator?.SetInteger(StepProtocol.Dir, (int)DIR.BIDIR);
        bSwipeEnable = true;
        GestureOverlay.Show(canvasSwipeGesture);
    }

    protected override void Start()
    {
        bTouchEnable = false;
        bSwipeEnable = false;
        GestureOverlay.Hide(canvasTouchGesture);
        GestureOverlay.Hide(canvasSwipeGesture);
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (bTouchEnable)
        {
            WatchLetters();
        }
        else if (bSwipeEnable)
        {
            WatchSwipe();
        }
    }

    private void WatchLetters()
    {
        if (!StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        LetterMarks.Mark(bCheckLetters, letters, hit.BodyName());
        Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
        hit.PlaySound();
    }

    private void WatchSwipe()
    {
        if (!StepTouch.Lone(out var touch))
        {
            return;
        }

        if (touch.phase == TouchPhase.Began)
        {
            downPointPositon = touch.position;
            return;
        }

        if (touch.phase != TouchPhase.Ended)
        {
            return;
        }

        var way = Swipes.IsRight(downPointPositon, touch.position) ? DIR.RIGHT
            : Swipes.IsLeft(downPointPositon, touch.position) ? DIR.LEFT
            : DIR.BIDIR;
        if (way != DIR.BIDIR)
        {
            Choose(way);
        }
    }

    private void Choose(DIR way)
    {
        bSwipeEnable = false;
        GestureOverlay.Hide(canvasSwipeGesture);
        animator?.SetInteger(StepProtocol.Dir, (int)way);
    }

    private static Vector3 Rightwards() => Camera.main?.transform.right ?? Vector3.UnitX;

    private void Check()
    {
        if (LetterMarks.Finish(this, bCheckLetters, letters, canvasTouchGesture))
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
