using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The generic step component of a story model. Clip events arm a step — touch one named object
/// (<see cref="Touch"/>) or every letter of a word (<see cref="TouchLetters"/>) — and the step raises
/// the animator bool "Next" when the child has done it. It also serves a letter-writing view and a video.
/// </summary>
[SetsAnimatorParameter("Next")]
public sealed class BaseScript : Behaviour
{
    public const string NextParameter = "Next";
    public const float CheckDelaySeconds = 1f;
    public const float NextDelaySeconds = 1f;

    public GameObject? canvasTouchGesture;
    public VideoPlayer? videoPlayer;

    [NonSerialized]
    public bool bTouchEnable;

    public Animator[] animators = [];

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

    public void Touch(string name)
    {
        Log.Info("Touch: " + name);
        SetNext(false);
        bCheckLetters = false;
        touchName = name;
        ShowGesture("点击" + name);
        bTouchEnable = true;
    }

    public void TouchLetters(string letter)
    {
        Log.Info("TouchLetters: " + letter);
        SetNext(false);
        bCheckLetters = true;
        touchName = letter;
        checkLetters = new bool[letter.Length];
        ShowGesture("点击字母" + letter);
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
        if (canvasTouchGesture is not null)
        {
            canvasTouchGesture.SetActive(false);
            gestureLabel = canvasTouchGesture.GetComponentInChildren<Text>(includeInactive: true);
        }

        if (animators.Length == 0)
        {
            animators = gameObject.GetComponentsInChildren<Animator>();
        }

        SetNext(false);
        videoPlayer ??= gameObject.GetComponentInChildren<VideoPlayer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!bTouchEnable || Input.touchCount != 1)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began || Camera.main is not { } camera)
        {
            return;
        }

        if (!Physics.Raycast(camera.ScreenPointToRay(touch.position), out var hit))
        {
            return;
        }

        Log.Info("Hit: " + hit.collider.gameObject.name);
        var body = hit.transform;
        if (bCheckLetters)
        {
            SetCheck(body.name);
            body.GetComponentInChildren<AudioSource>()?.Play();
            return;
        }

        if (hit.collider.gameObject.name != touchName)
        {
            return;
        }

        canvasTouchGesture?.SetActive(false);
        body.GetComponentInChildren<AudioSource>()?.Play();
        SetNext(true);
        bTouchEnable = false;
    }

    private void ResetCheck() => Array.Fill(checkLetters, false);

    private void SetCheck(string c)
    {
        var position = touchName.IndexOf(c, StringComparison.Ordinal);
        if (position >= 0)
        {
            checkLetters[position] = true;
        }

        Invoke(nameof(Check), CheckDelaySeconds);
    }

    private void Check()
    {
        if (Array.Exists(checkLetters, mark => !mark))
        {
            return;
        }

        Log.Info("Check(ok)");
        bTouchEnable = false;
        Invoke(nameof(Next), NextDelaySeconds);
        canvasTouchGesture?.SetActive(false);
    }

    private void Next()
    {
        ResetCheck();
        SetNext(true);
    }

    private void ShowGesture(string hint)
    {
        if (gestureLabel is not null)
        {
            gestureLabel.text = hint;
        }

        canvasTouchGesture?.SetActive(true);
    }

    private void SetNext(bool value)
    {
        foreach (var animator in animators)
        {
            animator.SetBool(NextParameter, value);
        }
    }
}
