using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The frog-plane story's steps: touch the plane (0 and 3), the frog (1), the letters of PLANE in
/// order (2); and its stagings: the view from the story's second camera, and the plane's smoke.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class FrogPlane : Behaviour, IAutoStep
{
    /// <summary>The story's second camera, whose picture takes over the screen while shown.</summary>
    public GameObject? subCamera;

    public GameObject? canvasTouchGesture;

    /// <summary>The planes that catch the model's shadows on the table; the second camera's view has none.</summary>
    public GameObject[] shadowPlanes = [];

    public GameObject? smoke;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public int _mode = -1;

    public string letters = "PLANE";

    /// <summary>The next letter of <see cref="letters"/> to touch; it never goes back, so the word is spelled once per story.</summary>
    [NonSerialized]
    public int letIndex;

    /// <summary>Listen mode taps the plane, the frog, or the next letter of the word.</summary>
    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is not { } target)
        {
            return;
        }

        StepTargets.PlaySound(target);
        if (_mode == 2 && ++letIndex < letters.Length)
        {
            return;
        }

        Succeed();
    }

    public void Touch(int index)
    {
        animator.SetNext(false);
        _mode = index;
        var hint = index switch
        {
            0 or 3 => "点击飞机",
            1 => "点击呱哥",
            2 => "点击PLANE字母",
            _ => null,
        };
        if (hint is null)
        {
            return;
        }

        GestureOverlay.Show(canvasTouchGesture, gestureLable, hint);
        bTouchEnable = true;
    }

    public void ChangeCamera(int mode)
    {
        subCamera?.SetActive(mode != 0);
        ShowShadows(mode == 0);
    }

    public void PlaySmoke(int mode) => smoke?.SetActive(mode > 0);

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
        ShowShadows(true);
        subCamera?.SetActive(false);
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
                letIndex++;
                if (letIndex == letters.Length)
                {
                    Succeed();
                }
            }

            return;
        }

        if (name.Contains(_mode == 1 ? "Frog" : "Plane", StringComparison.Ordinal))
        {
            hit.PlaySound();
            Succeed();
        }
    }

    private Transform? Target() => _mode switch
    {
        0 or 3 => StepTargets.Collider(this, n => n.Contains("Plane", StringComparison.Ordinal)),
        1 => StepTargets.Collider(this, n => n.Contains("Frog", StringComparison.Ordinal)),
        2 when letIndex < letters.Length => StepTargets.Collider(this, n => LetterMarks.IsNext(letters, letIndex, n)),
        _ => null,
    };

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }

    private void ShowShadows(bool shown)
    {
        foreach (var plane in shadowPlanes)
        {
            plane.SetActive(shown);
        }
    }
}
