using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The cabin story's steps, one per mode: touch the card (0), swipe the picture up (1), touch the
/// letters of LOG (2). All act when the finger lifts.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Cabin : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public string letters = "";

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public int _mode = -1;

    [NonSerialized]
    public Vector2 downPointPositon;

    [NonSerialized]
    public bool[] bCheckLetters = new bool[3];

    public AutoGesture? armed => !bTouchEnable ? null : _mode switch
    {
        0 => StepTargets.Collider(this, n => n.Contains("card", StringComparison.Ordinal)) is { } card ? AutoGesture.TapOn(card) : null,
        1 => new AutoGesture(AutoGesture.Kind.Swipe, transform.position, transform.position + (Vector3.UnitY * 0.15f * transform.lossyScale.Y)),
        2 => StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter ? AutoGesture.TapOn(letter) : null,
        _ => null,
    };

    public void Perform()
    {
        switch (_mode)
        {
            case 2 when StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter:
                LetterMarks.Mark(bCheckLetters, letters, letter.name);
                Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
                StepTargets.PlaySound(letter);
                break;
            case 1:
                GestureOverlay.Hide(canvasTouchGesture);
                animator.SetNext(true);
                bTouchEnable = false;
                break;
            case 0 when StepTargets.Collider(this, n => n.Contains("card", StringComparison.Ordinal)) is { } card:
                GestureOverlay.Hide(canvasTouchGesture);
                StepTargets.PlaySound(card);
                animator.SetNext(true);
                bTouchEnable = false;
                break;
        }
    }

    public void Touch(int mode)
    {
        animator.SetNext(false);
        _mode = mode;
        var hint = mode switch
        {
            2 => "点击字母'L','O','G'",
            1 => "向上滑动",
            0 => "点击卡片",
            _ => null,
        };
        if (hint is null)
        {
            return;
        }

        letters = mode switch
        {
            2 => "LOG",
            0 => "card",
            _ => "",
        };
        GestureOverlay.Show(canvasTouchGesture, gestureLable, hint);
        bTouchEnable = true;
    }

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
        LetterMarks.Clear(bCheckLetters);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Lone(out var touch))
        {
            return;
        }

        if (touch.phase == TouchPhase.Began)
        {
            // A swipe that starts on a button is the button's; the last start point stands.
            if (!StepTouch.OverInterface(touch))
            {
                downPointPositon = touch.position;
            }

            return;
        }

        if (touch.phase != TouchPhase.Ended)
        {
            return;
        }

        switch (_mode)
        {
            case 2 when StepRay.Cast(touch.position, out var hit):
                LetterMarks.Mark(bCheckLetters, letters, hit.BodyName());
                Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
                hit.PlaySound();
                break;
            case 1 when Swipes.IsDrag(downPointPositon, touch.position):
                GestureOverlay.Hide(canvasTouchGesture);
                animator.SetNext(true);
                bTouchEnable = false;
                break;
            case 0 when StepRay.Cast(touch.position, out var hit):
                Log.Info("Hit: " + hit.ColliderName());
                if (hit.ColliderName().Contains("card", StringComparison.Ordinal))
                {
                    GestureOverlay.Hide(canvasTouchGesture);
                    hit.PlaySound();
                    animator.SetNext(true);
                    bTouchEnable = false;
                }

                break;
        }
    }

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
