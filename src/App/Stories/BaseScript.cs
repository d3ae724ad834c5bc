using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The generic step component of a story model. Clip events arm a step — touch one named object
/// (<see cref="Touch"/>) or every letter of a word (<see cref="TouchLetters"/>) — and the step raises
/// the animator bool "Next" when the child has done it. It also serves a letter-writing view and a video.
/// In listen mode it taps the target, or each letter still unmarked, by itself.
/// </summary>
[SetsAnimatorParameter("Next")]
public sealed class BaseScript : Behaviour, IAutoStep
{
    public GameObject? canvasTouchGesture;
    public VideoPlayer? videoPlayer;

    [NonSerialized]
    public bool bTouchEnable;

    public Animator[] animators = [];

    /// <summary>The story's own hints, in both languages, for the steps it arms.</summary>
    public GestureHint[] hints = [];

    [NonSerialized]
    public string touchName = "";

    [NonSerialized]
    public Text? gestureLabel;

    [NonSerialized]
    public bool bCheckLetters;

    [NonSerialized]
    public bool[] checkLetters = [];

    [NonSerialized]
    public Action? onShowLetterStroke;

    public AutoGesture? armed => bTouchEnable && Target() is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (Target() is not { } target)
        {
            return;
        }

        if (bCheckLetters)
        {
            Letter(target);
        }
        else
        {
            Hit(target);
        }
    }

    public void Touch(string name)
    {
        Log.Info("Touch: " + name);
        SetNext(false);
        bCheckLetters = false;
        touchName = name;
        ShowGesture(HintFor(name, "点击" + name, "Touch " + name));
        bTouchEnable = true;
    }

    public void TouchLetters(string letter)
    {
        Log.Info("TouchLetters: " + letter);
        SetNext(false);
        bCheckLetters = true;
        touchName = letter;
        checkLetters = new bool[letter.Length];
        ShowGesture(HintFor(letter, "点击字母" + letter, "Touch the letters " + letter));
        ResetCheck();
        bTouchEnable = true;
    }

    public void Write(string letter)
    {
        if (letter.Length == 0)
        {
            Log.Warning("BaseScript::Write without a letter");
            return;
        }

        Preferences.SetInt(PreferenceKeys.AlphabetIndex, letter.ToUpperInvariant()[0] - 'A');
        onShowLetterStroke?.Invoke();
    }

    public void WriteCompleted() => SetNext(true);

    public void PlayVideo()
    {
        if (videoPlayer is not null && (!videoPlayer.isPlaying || videoPlayer.isPaused))
        {
            Log.Info("PlayVideo");
            videoPlayer.Play();
        }
    }

    public void PauseVideo()
    {
        if (videoPlayer is { isPlaying: true })
        {
            videoPlayer.Pause();
        }
    }

    protected override void Start()
    {
        bTouchEnable = false;
        gestureLabel = GestureOverlay.HideAndFindLabel(canvasTouchGesture);

        if (animators.Length == 0)
        {
            animators = gameObject.GetComponentsInChildren<Animator>();
        }

        SetNext(false);
        videoPlayer ??= gameObject.GetComponentInChildren<VideoPlayer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Pressed(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        Log.Info("Hit: " + hit.ColliderName());
        if (bCheckLetters)
        {
            Letter(hit.transform);
        }
        else if (hit.ColliderName() == touchName)
        {
            Hit(hit.transform);
        }
    }

    private void Letter(Transform body)
    {
        SetCheck(body.name);
        body.GetComponentInChildren<AudioSource>()?.Play();
    }

    private void Hit(Transform body)
    {
        GestureOverlay.Hide(canvasTouchGesture);
        body.GetComponentInChildren<AudioSource>()?.Play();
        SetNext(true);
        bTouchEnable = false;
    }

    /// <summary>What the child should touch now: the target, or the first letter of the word not yet marked; null when there is none on the model.</summary>
    private Transform? Target()
    {
        if (!bCheckLetters)
        {
            return Named(transform, touchName);
        }

        var next = Array.IndexOf(checkLetters, false, 0, Math.Min(checkLetters.Length, touchName.Length));
        return next < 0 ? null : Named(transform, touchName[next].ToString());
    }

    private static Transform? Named(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name && child.gameObject.activeInHierarchy)
            {
                return child;
            }

            if (Named(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void ResetCheck() => LetterMarks.Clear(checkLetters);

    private void SetCheck(string c)
    {
        LetterMarks.Mark(checkLetters, touchName, c);
        Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
    }

    private void Check()
    {
        if (!LetterMarks.Complete(checkLetters, touchName))
        {
            return;
        }

        Log.Info("Check(ok)");
        bTouchEnable = false;
        Invoke(nameof(Next), StepProtocol.NextDelaySeconds);
        GestureOverlay.Hide(canvasTouchGesture);
    }

    private void Next()
    {
        ResetCheck();
        SetNext(true);
    }

    /// <summary>The story's hint for the step in the current language; a story without one gets the hint made from the name.</summary>
    private string HintFor(string name, string chinese, string english)
    {
        foreach (var hint in hints)
        {
            if (hint.name == name && hint.For(Global.language) is { Length: > 0 } text)
            {
                return text;
            }
        }

        return Bilingual.Pick(chinese, english);
    }

    private void ShowGesture(string hint) => GestureOverlay.Show(canvasTouchGesture, gestureLabel, hint);

    private void SetNext(bool value) => animators.SetNext(value);
}
