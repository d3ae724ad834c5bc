using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The track story's steps: touch the ramp (0), the bike (1), the letters T and R in any order (2);
/// and its telescope view, which the story shows and hides while the story goes on.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Track : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    /// <summary>What the telescope shows, over the story.</summary>
    public GameObject? canvasTelescope;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public int _mode = -1;

    public string letters = "TR";

    /// <summary>Marks carry over between requests; they are cleared at start and once the word is complete.</summary>
    [NonSerialized]
    public bool[] bCheckLetters = new bool[2];

    /// <summary>Nothing reads it: the letters are a set, touched in any order.</summary>
    [NonSerialized]
    public int letIndex;

    /// <summary>Listen mode touches the ramp or the bike, or the next letter not yet marked.</summary>
    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is not { } target)
        {
            return;
        }

        if (_mode == 2)
        {
            MarkLetter(target.name);
            StepTargets.PlaySound(target);
            return;
        }

        StepTargets.PlaySound(target);
        Succeed();
    }

    public void Touch(int index)
    {
        animator.SetNext(false);
        _mode = index;
        var hint = index switch
        {
            0 => "点击斜坡",
            1 => "点击自行车",
            2 => "点击TR字母",
            _ => null,
        };
        if (hint is null)
        {
            return;
        }

        GestureOverlay.Show(canvasTouchGesture, gestureLable, hint);
        bTouchEnable = true;
    }

    public void ShowTelescope() => canvasTelescope?.SetActive(true);

    public void HideTelescope() => canvasTelescope?.SetActive(false);

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        canvasTelescope?.SetActive(false);
        animator = GetComponentInChildren<Animator>();
        LetterMarks.Clear(bCheckLetters);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        if (_mode == 2)
        {
            MarkLetter(hit.BodyName());
            hit.PlaySound();
            return;
        }

        Log.Info("Hit: " + hit.ColliderName());
        if (Wanted() is { } wanted && hit.ColliderName().Contains(wanted, StringComparison.Ordinal))
        {
            hit.PlaySound();
            Succeed();
        }
    }

    private string? Wanted() => _mode switch
    {
        0 => "Ramp",
        1 => "Bike",
        _ => null,
    };

    private Transform? Target() => _mode == 2
        ? StepTargets.NextLetter(this, bCheckLetters, letters)
        : Wanted() is { } wanted ? StepTargets.Collider(this, n => n.Contains(wanted, StringComparison.Ordinal)) : null;

    private void MarkLetter(string letter)
    {
        LetterMarks.Mark(bCheckLetters, letters, letter);
        Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
    }

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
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
