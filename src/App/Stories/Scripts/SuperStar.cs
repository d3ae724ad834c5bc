using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The super-star story's steps: touch Xixi the sheep (0), the trunk (1), the letters of STAR in order
/// (2), and the star (3 and 4). Each letter of STAR raises the animator bool of its own name as it
/// sounds, so the picture lights up letter by letter.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
[SetsAnimatorParameter("S")]
[SetsAnimatorParameter("T")]
[SetsAnimatorParameter("A")]
[SetsAnimatorParameter("R")]
public sealed class SuperStar : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public int _mode = -1;

    public string letters = "STAR";

    /// <summary>The next letter of <see cref="letters"/> to touch; it never goes back, so the word is spelled once per story.</summary>
    [NonSerialized]
    public int letIndex;

    /// <summary>Listen mode touches what the step names, a letter of STAR at a time.</summary>
    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is not { } target)
        {
            return;
        }

        StepTargets.PlaySound(target);
        if (_mode == 2)
        {
            Spelled(letters[letIndex].ToString());
        }
        else
        {
            Succeed();
        }
    }

    public void Touch(int index)
    {
        animator.SetNext(false);
        _mode = index;
        var hint = index switch
        {
            0 => "点击茜茜",
            1 => "点击箱子",
            2 => "点击STAR字母",
            3 or 4 => "点击星星",
            _ => null,
        };
        if (hint is null)
        {
            return;
        }

        GestureOverlay.Show(canvasTouchGesture, gestureLable, hint);
        bTouchEnable = true;
    }

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        var name = hit.ColliderName();
        Log.Info("Hit: " + name);
        if (_mode == 2)
        {
            if (LetterMarks.IsNext(letters, letIndex, name))
            {
                hit.PlaySound();
                Spelled(name);
            }

            return;
        }

        if (Wanted() is { } wanted && name.Contains(wanted, StringComparison.Ordinal))
        {
            hit.PlaySound();
            Succeed();
        }
    }

    /// <summary>The name the step's target contains, for the touch steps.</summary>
    private string? Wanted() => _mode switch
    {
        0 => "Sheep",
        1 => "Trunk",
        3 or 4 => "Star",
        _ => null,
    };

    private Transform? Target() => _mode == 2
        ? letIndex < letters.Length ? StepTargets.Collider(this, n => n == letters[letIndex].ToString()) : null
        : Wanted() is { } wanted ? StepTargets.Collider(this, n => n.Contains(wanted, StringComparison.Ordinal)) : null;

    private void Spelled(string letter)
    {
        animator?.SetBool(letter, true);
        letIndex++;
        if (letIndex == letters.Length)
        {
            Succeed();
        }
    }

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }
}
