using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The bed-and-sled story's steps: the letters of BED in any order; four taps that must spell the
/// letters of SLED, each round of four judged at once (the story leaves on "Result" 1); and a drag.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
[SetsAnimatorParameter(StepProtocol.Result)]
public sealed class BedSled : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public Text? touchGestureLabel;

    public GameObject? canvasDragGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public bool bDragEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public Vector2 downPointPositon;

    public string bed = "BED";

    [NonSerialized]
    public bool[] bCheckBed = [];

    public string sled = "SLED";

    [NonSerialized]
    public bool[] bCheckSled = [];

    [NonSerialized]
    public int sledTouchCount;

    [NonSerialized]
    public string touchLetter = "";

    /// <summary>Listen mode touches the word's letters in order, then drags what the drag hint points at to the middle of the story.</summary>
    public AutoGesture? armed =>
        bTouchEnable ? (NextLetter() is { } letter ? AutoGesture.TapOn(letter) : null)
        : bDragEnable ? new AutoGesture(AutoGesture.Kind.Drag, canvasDragGesture?.transform.position ?? transform.position, transform.position)
        : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            if (NextLetter() is { } letter)
            {
                StepTargets.PlaySound(letter);
                Touched(letter.name);
            }
        }
        else if (bDragEnable)
        {
            Dragged();
        }
    }

    public void TouchLetters(string val)
    {
        Log.Info("[BedSled] TouchLetters");
        ResetCheck();
        touchLetter = val;
        animator.SetNext(false);
        animator?.SetInteger(StepProtocol.Result, 0);
        bTouchEnable = true;
        GestureOverlay.Show(canvasTouchGesture, touchGestureLabel, "点击" + val);
    }

    public void Drag()
    {
        animator.SetNext(false);
        animator?.SetInteger(StepProtocol.Result, 0);
        bDragEnable = true;
        GestureOverlay.Show(canvasDragGesture);
    }

    protected override void Start()
    {
        bTouchEnable = false;
        bDragEnable = false;
        touchGestureLabel = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        GestureOverlay.Hide(canvasDragGesture);
        animator = GetComponentInChildren<Animator>();
        bCheckBed = new bool[bed.Length];
        bCheckSled = new bool[sled.Length];
        ResetCheck();
    }

    protected override void Update()
    {
        if (bTouchEnable)
        {
            WatchLetters();
        }
        else if (bDragEnable)
        {
            WatchDrag();
        }
    }

    private void WatchLetters()
    {
        if (!StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        hit.PlaySound();
        Touched(hit.BodyName());
    }

    private void Touched(string letter)
    {
        if (touchLetter == bed)
        {
            LetterMarks.Mark(bCheckBed, bed, letter);
            Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
        }
        else if (touchLetter == sled)
        {
            LetterMarks.Mark(bCheckSled, sled, letter);
            sledTouchCount++;
            if (sledTouchCount == sled.Length)
            {
                Check();
            }
        }
    }

    private Transform? NextLetter() =>
        touchLetter == bed ? StepTargets.NextLetter(this, bCheckBed, bed)
        : touchLetter == sled ? StepTargets.NextLetter(this, bCheckSled, sled)
        : null;

    private void WatchDrag()
    {
        if (!StepTouch.Lone(out var touch))
        {
            return;
        }

        if (touch.phase == TouchPhase.Began)
        {
            downPointPositon = touch.position;
        }
        else if (touch.phase == TouchPhase.Ended && Swipes.IsDrag(downPointPositon, touch.position))
        {
            Dragged();
        }
    }

    private void Dragged()
    {
        GestureOverlay.Hide(canvasDragGesture);
        animator.SetNext(true);
        bDragEnable = false;
    }

    private void ResetCheck()
    {
        LetterMarks.Clear(bCheckBed);
        LetterMarks.Clear(bCheckSled);
        sledTouchCount = 0;
    }

    private void Check()
    {
        if (touchLetter == bed)
        {
            if (LetterMarks.Complete(bCheckBed, bed))
            {
                Succeed();
            }
        }
        else if (touchLetter == sled)
        {
            if (LetterMarks.Complete(bCheckSled, sled))
            {
                Succeed();
                return;
            }

            // Four taps that missed a letter: the child starts the word again.
            animator?.SetInteger(StepProtocol.Result, 0);
            ResetCheck();
        }
    }

    private void Succeed()
    {
        Log.Info("Check(ok)");
        bTouchEnable = false;
        Invoke(nameof(Next), StepProtocol.NextDelaySeconds);
        GestureOverlay.Hide(canvasTouchGesture);
    }

    private void Next()
    {
        ResetCheck();
        if (touchLetter == bed)
        {
            animator.SetNext(true);
        }
        else if (touchLetter == sled)
        {
            animator?.SetInteger(StepProtocol.Result, 1);
        }
    }
}
