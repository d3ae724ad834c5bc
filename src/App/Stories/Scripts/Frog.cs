using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The frog's rocket: a touch anywhere on the model, and a flame at the rocket's nozzle while the
/// picture grades into the evening.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Frog : Behaviour, IAutoStep
{
    private const string RocketJoint = "rocket_rig:Rocket_Jnt8";
    private const string RocketTail = "Particles/rocket_tail/rocketTail";
    private const float GradeSeconds = 5f;

    public GameObject? rocketTailNode;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public ColorGradingEffect? colorGradingEffect;

    /// <summary>Listen mode taps the first thing that can be touched: the story shows only its target while it waits.</summary>
    public AutoGesture? armed => bTouchEnable && StepTargets.Collider(this, _ => true) is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (StepTargets.Collider(this, _ => true) is { } target)
        {
            StepTargets.PlaySound(target);
            Touched();
        }
    }

    /// <summary>Leaves "Next" alone; the touch raises it.</summary>
    public void SetTouchEnable() => bTouchEnable = true;

    public void ShowRocketTail()
    {
        Log.Info("Frog::ShowRocketTail");
        rocketTailNode ??= GameObject.Find(RocketJoint);
        if (rocketTailNode is not null && Resources.Load<ParticleEffect>(RocketTail) is { } tail)
        {
            tail.Instantiate(rocketTailNode.transform);
        }

        if (colorGradingEffect is { } grade)
        {
            Tweens.To(() => grade.Blend, v => grade.Blend = v, 1f, GradeSeconds).SetLink(this);
        }
    }

    public void Test() => Log.Info("Frog::Test");

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        colorGradingEffect = Staging.MainGrade();
    }

    protected override void Update()
    {
        if (!bTouchEnable || !StepTouch.PressedOutsideInterface(out var touch) || !StepRay.Cast(touch.position, out var hit))
        {
            return;
        }

        hit.PlaySound();
        Touched();
    }

    private void Touched()
    {
        animator.SetNext(true);
        bTouchEnable = false;
    }

    protected override void OnDestroy() => colorGradingEffect?.Blend = 0f;
}
