using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The tiger story's steps: touch the door or the tiger, each with a hint of its own, silently (the
/// story's own clips sound the knock and the roar); and the fireworks and the germ the clips show and
/// send away.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Tiger : Behaviour, IAutoStep
{
    private const string Door = "Door";
    private const string TigerName = "Tiger";

    public GameObject? canvasTouchDoor;
    public GameObject? canvasTouchTiger;
    public GameObject? firework;
    public GameObject? virus;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public string touchName = "";

    public AutoGesture? armed => bTouchEnable && StepTargets.Body(this, touchName) is { } target ? AutoGesture.TapOn(target) : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            Touched();
        }
    }

    /// <summary>Any other name than the door or the tiger arms the touch without a hint.</summary>
    public void Touch(string name)
    {
        touchName = name;
        animator.SetNext(false);
        bTouchEnable = true;
        GestureOverlay.Show(Overlay(name));
    }

    public void PlayFirework() => firework?.SetActive(true);

    public void DestroyVirus() => virus?.SetActive(false);

    protected override void Start()
    {
        bTouchEnable = false;
        GestureOverlay.Hide(canvasTouchDoor);
        GestureOverlay.Hide(canvasTouchTiger);
        firework?.SetActive(false);
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (bTouchEnable && StepTouch.Pressed(out var touch) && StepRay.Cast(touch.position, out var hit) && hit.BodyName() == touchName)
        {
            Touched();
        }
    }

    private void Touched()
    {
        bTouchEnable = false;
        GestureOverlay.Hide(Overlay(touchName));
        touchName = "";
        animator.SetNext(true);
    }

    private GameObject? Overlay(string name) => name switch
    {
        Door => canvasTouchDoor,
        TigerName => canvasTouchTiger,
        _ => null,
    };
}
