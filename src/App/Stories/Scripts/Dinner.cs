/*
 * Waits for one touch on the sun and turns it into nightfall. TouchSun opens the step; a press
 * seen by Update, or a call to Perform, then reaches SayGoodnight, which closes the step and
 * starts ShowMoonLight. Apart from the step, Update keeps resizing the halo's light from the range
 * that Start stored, so Start must read it before the first resize.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The dinner story's evening: the child touches the sun, sparkles burst from it and moonlight
/// grades the picture, with the halo and the stars coming out near the end of the fade.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Dinner : Behaviour, IAutoStep
{
    private const string Sun = "Sun Collider";
    private const float MoonlightSeconds = 2f;
    private const float NightFalls = 0.9f;

    public GameObject? canvasGesture;
    public ObjectTemplate? particlePrefab;
    public GameObject? halo;
    public GameObject? stars;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public ColorGradingEffect? colorGradingEffect;

    [NonSerialized]
    public Light? haloLight;

    /// <summary>The halo's reach at the model's own size.</summary>
    [NonSerialized]
    public float haloLightRange = 0.4f;

    public AutoGesture? armed => bTouchEnable && SunBody() is { } sun ? AutoGesture.TapOn(sun) : null;

    public void Perform()
    {
        if (bTouchEnable && SunBody() is { } sun)
        {
            StepTargets.PlaySound(sun);
            SayGoodnight(sun);
        }
    }

    public void TouchSun()
    {
        Log.Info("[Dinner] TouchSun");
        animator.SetNext(false);
        bTouchEnable = true;
        GestureOverlay.Show(canvasGesture);
    }

    public void ShowMoonLight()
    {
        Log.Info("[Dinner] ShowMoonLight");
        // Below 0.9 just the blend changes: at 0.5 the picture is half graded and the halo and
        // stars are left alone. Without a grading effect the callback returns first, so they are
        // not switched on either.
        Tweens.Value(0f, 1f, MoonlightSeconds, value =>
        {
            if (colorGradingEffect is null)
            {
                return;
            }

            colorGradingEffect.Blend = value;
            if (value >= NightFalls)
            {
                halo?.SetActive(true);
                stars?.SetActive(true);
            }
        }).SetLink(this);
    }

    protected override void Start()
    {
        bTouchEnable = false;
        GestureOverlay.Hide(canvasGesture);
        halo?.SetActive(false);
        stars?.SetActive(false);
        haloLight = halo?.GetComponent<Light>();
        if (haloLight is not null)
        {
            haloLightRange = haloLight.range;
        }

        animator = GetComponentInChildren<Animator>();
        colorGradingEffect = Staging.MainGrade();
    }

    protected override void Update()
    {
        // The child scales the model through its parent; the halo's light keeps its reach in proportion.
        if (haloLight is not null && transform.parent is { } scaled)
        {
            // Computed from the stored range, not the light's current one, so the scale does not
            // build up from frame to frame: a range of 0.4 under a parent scaled to 2 gives 0.8
            // each time. X stands for the whole scale, which assumes uniform scaling.
            haloLight.range = haloLightRange * scaled.localScale.X;
        }

        // The halo is resized before this guard, so it follows the model while no touch is awaited
        // too.
        if (!bTouchEnable || !StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit)
            || hit.ColliderName() != Sun)
        {
            return;
        }

        hit.PlaySound();
        SayGoodnight(hit.transform);
    }

    private Transform? SunBody() => StepTargets.Collider(this, n => n == Sun);

    private void SayGoodnight(Transform sun)
    {
        animator.SetNext(true);
        if (particlePrefab is not null)
        {
            Staging.AttachCopy(particlePrefab, sun);
        }

        GestureOverlay.Hide(canvasGesture);
        // Closing the step keeps another press from adding a second set of sparkles and a second
        // fade.
        bTouchEnable = false;
        ShowMoonLight();
    }

    protected override void OnDestroy()
    {
        bTouchEnable = false;
        colorGradingEffect?.Blend = 0f;
        GestureOverlay.Hide(canvasGesture);
        halo?.SetActive(false);
        stars?.SetActive(false);
    }
}
