/*
 * Runs two touch steps and the light changes around them. Touch opens a step by setting _mode and
 * bTouchEnable; after that either Update, from the child's finger, or Perform, from listen mode,
 * acts on it. Letters are marked in bCheckLetters and judged later by the delayed Check, while the
 * searchlight ends its step at once through Dim. Start darkens the stage and begins the grade, and
 * OnDestroy undoes both through the lights and colorGradingEffect fields.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The cradle's night scene: the stage's own lights go out and the picture grades into night; the
/// child touches the letters of CRADLE (0) and the searchlight (1), which dims; then a night light
/// takes over from the searchlight. All steps act when the finger lifts.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Cradle : Behaviour, IAutoStep
{
    private const string StageLights = "Lights";
    private const float GradeSeconds = 2f;
    private const float SearchlightIntensity = 1.3f;
    private const float DimmedIntensity = 0.1f;

    public GameObject? canvasTouchGesture;
    public Light? spotLight;
    public Light? pointLight;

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

    /// <summary>
    /// One flag for each letter of CRADLE. The length is fixed at six, so a longer word set in
    /// Touch needs a longer array.
    /// </summary>
    [NonSerialized]
    public bool[] bCheckLetters = new bool[6];

    [NonSerialized]
    public GameObject? lights;

    [NonSerialized]
    public ColorGradingEffect? colorGradingEffect;

    /// <summary>Listen mode touches the letters of CRADLE in order, then the searchlight.</summary>
    public AutoGesture? armed => !bTouchEnable ? null : _mode switch
    {
        0 => StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter ? AutoGesture.TapOn(letter) : null,
        1 => Searchlight() is { } light ? AutoGesture.TapOn(light) : null,
        _ => null,
    };

    public void Perform()
    {
        switch (_mode)
        {
            case 0 when StepTargets.NextLetter(this, bCheckLetters, letters) is { } letter:
                LetterMarks.Mark(bCheckLetters, letters, letter.name);
                Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
                StepTargets.PlaySound(letter);
                break;
            case 1 when Searchlight() is { } light:
                Dim(light);
                break;
        }
    }

    /// <summary>
    /// An unknown mode returns before bTouchEnable is set, though "Next" is already lowered and
    /// _mode already changed.
    /// </summary>
    public void Touch(int mode)
    {
        animator.SetNext(false);
        _mode = mode;
        switch (mode)
        {
            case 0:
                letters = "CRADLE";
                GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击字母");
                break;
            case 1:
                GestureOverlay.Show(canvasTouchGesture, gestureLable, "点击探照灯");
                break;
            default:
                return;
        }

        bTouchEnable = true;
    }

    public void OpenNightlight()
    {
        spotLight?.gameObject.SetActive(false);
        pointLight?.gameObject.SetActive(true);
    }

    protected override void Start()
    {
        gestureLable = GestureOverlay.HideAndFindLabel(canvasTouchGesture);
        animator = GetComponentInChildren<Animator>();
        LetterMarks.Clear(bCheckLetters);
        // Kept in a field so that OnDestroy can switch the same object back on.
        lights = GameObject.Find(StageLights);
        lights?.SetActive(false);
        colorGradingEffect = Staging.MainGrade();
        if (colorGradingEffect is { } grade)
        {
            Tweens.To(() => grade.Blend, v => grade.Blend = v, 1f, GradeSeconds).SetLink(this);
        }

        spotLight?.intensity = SearchlightIntensity;
        pointLight?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.Released(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        // The body's name goes to Mark unfiltered, together with the word. Each such release
        // schedules another Check, and bTouchEnable stays on until Finish returns true.
        if (_mode == 0)
        {
            LetterMarks.Mark(bCheckLetters, letters, hit.BodyName());
            Invoke(nameof(Check), StepProtocol.CheckDelaySeconds);
            hit.PlaySound();
            return;
        }

        Log.Info("Hit: " + hit.ColliderName());
        if (IsSearchlight(hit.ColliderName()))
        {
            Dim(hit.transform);
        }
    }

    /// <summary>
    /// Matches part of the name, with case: "Spot Light 1" passes, "spotlight" does not.
    /// </summary>
    private static bool IsSearchlight(string colliderName) => colliderName.Contains("Light", StringComparison.Ordinal);

    private Transform? Searchlight() => StepTargets.Collider(this, IsSearchlight);

    /// <summary>
    /// Ends the searchlight step for Update and Perform alike. The intensity drops from 1.3 to 0.1,
    /// and clearing bTouchEnable keeps a further release from raising "Next" again.
    /// </summary>
    private void Dim(Transform body)
    {
        GestureOverlay.Hide(canvasTouchGesture);
        StepTargets.PlaySound(body);
        spotLight?.intensity = DimmedIntensity;
        animator.SetNext(true);
        bTouchEnable = false;
    }

    /// <summary>
    /// The stage lights and the main grade are looked up, not created, by this class, so without
    /// this they would keep their night state.
    /// </summary>
    protected override void OnDestroy()
    {
        colorGradingEffect?.Blend = 0f;
        lights?.SetActive(true);
    }

    private void Check()
    {
        if (LetterMarks.Finish(this, bCheckLetters, letters, canvasTouchGesture))
        {
            bTouchEnable = false;
        }
    }

    /// <summary>
    /// Marks are cleared before "Next" rises, so a later letter step does not start with letters
    /// already counted.
    /// </summary>
    private void Next()
    {
        LetterMarks.Clear(bCheckLetters);
        animator.SetNext(true);
    }
}
