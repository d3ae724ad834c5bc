/*
 * Runs three kinds of step: a touch on a named thing, a word spelled in order, and a swipe in a
 * set direction. Touch and Swipe open them and keep bTouchEnable and bSwipeEnable from being on
 * together, which lets Update and Perform simply branch on the flags. Touches end in Succeed and
 * swipes in Swiped, and both raise "Next". letIndex carries the spelling progress and is shared by
 * the child's touches and listen mode.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The treasure-map story's steps: touch the thing of that name, touch the letters of MAP in order
/// (a touch request without a name), or swipe the way the map points — left, right or up.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Map : Behaviour, IAutoStep
{
    /// <summary>
    /// Swipe casts its number straight to this type and accepts the range Left to Up, so 1 to 3
    /// must stay without gaps. Bidir lies below that range and is the value dir holds until a swipe
    /// is accepted.
    /// </summary>
    public enum DIR
    {
        Bidir = 0,
        Left = 1,
        Right = 2,
        Up = 3,
    }

    public GameObject? canvasTouchGesture;
    public GameObject? canvasUpSwipeGesture;
    public GameObject? canvasLeftSwipeGesture;
    public GameObject? canvasRightSwipeGesture;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public bool bSwipeEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public Text? gestureLable;

    [NonSerialized]
    public Vector2 downPointPositon;

    [NonSerialized]
    public DIR dir;

    [NonSerialized]
    public string touchName = "";

    [NonSerialized]
    public bool bTouchWord;

    public string letters = "MAP";

    /// <summary>The next letter of <see cref="letters"/> to touch; it never goes back, so the word is spelled once per story.</summary>
    [NonSerialized]
    public int letIndex;

    /// <summary>Listen mode touches the named thing or the next letter, and swipes the way asked for.</summary>
    public AutoGesture? armed =>
        bTouchEnable ? (Target() is { } target ? AutoGesture.TapOn(target) : null)
        : bSwipeEnable ? new AutoGesture(AutoGesture.Kind.Swipe, transform.position, transform.position + (Way() * 0.2f * transform.lossyScale.X))
        : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            if (Target() is { } target)
            {
                StepTargets.PlaySound(target);
                // For a named thing the || stops before the increment, so such a touch does not
                // move the word on. When spelling MAP, letIndex goes 1, 2, 3, and the third touch
                // succeeds.
                if (!bTouchWord || ++letIndex == letters.Length)
                {
                    Succeed();
                }
            }
        }
        else if (bSwipeEnable)
        {
            Swiped();
        }
    }

    /// <summary>Without a name the child spells the word.</summary>
    public void Touch(string? name)
    {
        animator.SetNext(false);
        bTouchWord = string.IsNullOrEmpty(name);
        // When spelling, this serves the hint, which then reads "点击MAP"; the letters themselves
        // are matched through letIndex.
        touchName = bTouchWord ? letters : name!;
        GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击" + touchName);
        bTouchEnable = true;
        bSwipeEnable = false;
    }

    public void Swipe(int idir)
    {
        animator.SetNext(false);
        bTouchEnable = false;
        // A number outside 1 to 3, such as 0 or 4, ends here with "Next" lowered and touching off,
        // but no overlay shown.
        if (idir is < (int)DIR.Left or > (int)DIR.Up)
        {
            return;
        }

        dir = (DIR)idir;
        GestureOverlay.Show(Overlay(dir));
        bSwipeEnable = true;
    }

    protected override void Start()
    {
        bTouchEnable = false;
        bSwipeEnable = false;
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        GestureOverlay.Hide(canvasUpSwipeGesture);
        GestureOverlay.Hide(canvasLeftSwipeGesture);
        GestureOverlay.Hide(canvasRightSwipeGesture);
        animator = GetComponentInChildren<Animator>();
        animator.SetNext(false);
    }

    protected override void Update()
    {
        if (bTouchEnable)
        {
            WatchTouch();
        }
        else if (bSwipeEnable)
        {
            WatchSwipe();
        }
    }

    private void WatchTouch()
    {
        if (!StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        var name = hit.ColliderName();
        if (!bTouchWord)
        {
            if (name == touchName)
            {
                hit.PlaySound();
                Succeed();
            }

            return;
        }

        Log.Info("Hit: " + name);
        // Just the letter at letIndex counts; a wrong or repeated one makes no sound and loses no
        // progress.
        if (LetterMarks.IsNext(letters, letIndex, name))
        {
            hit.PlaySound();
            if (++letIndex == letters.Length)
            {
                Succeed();
            }
        }
    }

    private void WatchSwipe()
    {
        if (!StepTouch.Lone(out var touch))
        {
            return;
        }

        // The start point is stored when the finger lands and compared when it lifts; the phases
        // between are ignored, so the path taken does not matter, just its two ends.
        if (touch.phase == TouchPhase.Began)
        {
            downPointPositon = touch.position;
            return;
        }

        if (touch.phase != TouchPhase.Ended)
        {
            return;
        }

        // Only the way asked for counts: a long swipe the other way leaves the step waiting.
        var from = downPointPositon;
        var to = touch.position;
        if ((dir == DIR.Right && Swipes.IsRight(from, to)) || (dir == DIR.Left && Swipes.IsLeft(from, to)) || (dir == DIR.Up && Swipes.IsUp(from, to)))
        {
            Swiped();
        }
    }

    private void Succeed()
    {
        GestureOverlay.Hide(canvasTouchGesture);
        animator.SetNext(true);
        bTouchEnable = false;
    }

    /// <summary>
    /// Hides the overlay by looking it up from dir again, so dir must still hold the direction that
    /// Swipe showed.
    /// </summary>
    private void Swiped()
    {
        bSwipeEnable = false;
        GestureOverlay.Hide(Overlay(dir));
        animator.SetNext(true);
    }

    /// <summary>
    /// When spelling, the wanted name is a single letter: with MAP and letIndex 1 it is "A". Past
    /// the last letter the result is null, which also keeps the index inside the word.
    /// </summary>
    private Transform? Target()
    {
        var name = bTouchWord ? (letIndex < letters.Length ? letters[letIndex].ToString() : null) : touchName;
        return name is null ? null : StepTargets.Collider(this, n => n == name);
    }

    private GameObject? Overlay(DIR way) => way switch
    {
        DIR.Up => canvasUpSwipeGesture,
        DIR.Right => canvasRightSwipeGesture,
        DIR.Left => canvasLeftSwipeGesture,
        _ => null,
    };

    /// <summary>
    /// Directions follow the camera, so the hand moves left or up as the child sees it, however the
    /// model is turned. Without a main camera the world axes stand in. The caller scales the result
    /// to 0.2 times the model's size, so a scale of 0.5 gives a stroke of 0.1.
    /// </summary>
    private Vector3 Way()
    {
        var camera = Camera.main?.transform;
        return dir switch
        {
            DIR.Up => camera?.up ?? Vector3.UnitY,
            DIR.Left => -(camera?.right ?? Vector3.UnitX),
            _ => camera?.right ?? Vector3.UnitX,
        };
    }
}
