using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The pie story's steps: a two-finger pinch, and a phone call on the dial pad the story slides in,
/// which reports here once the right number is dialled. The dialogue runner's two-finger resizing of
/// the model waits while the pinch does.
/// </summary>
[SetsAnimatorParameter(StepProtocol.Next)]
public sealed class Pie : Behaviour, IAutoStep
{
    /// <summary>The fingers must come this many pixels closer than they were when the second one went down.</summary>
    public const float PinchPixels = 200f;

    /// <summary>The canvas whose child is the dial pad.</summary>
    public GameObject? phoneCanvas;

    public GameObject? gestureCanvas;

    [NonSerialized]
    public bool bTouchEnable;

    [NonSerialized]
    public Animator? animator;

    [NonSerialized]
    public Touch oldTouch1;

    [NonSerialized]
    public Touch oldTouch2;

    [NonSerialized]
    public bool bSupportScaleOpr;

    private DialogueBase? dialogue;
    private Phone? phone;

    /// <summary>Listen mode pressed dial on the right number; the pad is sliding away.</summary>
    private bool dialling;

    /// <summary>Listen mode pinches where the hint points, then dials the number key by key and presses dial.</summary>
    public AutoGesture? armed =>
        bTouchEnable ? AutoGesture.Pinch((gestureCanvas?.transform ?? transform).position)
        : NextKey() is { } key ? AutoGesture.Tap(OnScreen(key))
        : null;

    public void Perform()
    {
        if (bTouchEnable)
        {
            Pinched();
        }
        else if (phone is not null && NextKey() is { } key)
        {
            if (key.GetComponent<ClickMessage>()?.message == nameof(Phone.OnDial))
            {
                dialling = phone.number?.text == Phone.RightNumber;
                phone.OnDial(key);
            }
            else
            {
                phone.OnTouchKey(key);
            }
        }
    }

    public void PinchAction()
    {
        Log.Info("[Pie] PinchAction");
        if (dialogue is not null)
        {
            bSupportScaleOpr = dialogue.bScale;
            dialogue.bScale = false;
        }

        animator.SetNext(false);
        bTouchEnable = true;
        GestureOverlay.Show(gestureCanvas);
    }

    public void ShowPhone()
    {
        Log.Info("[Pie] ShowPhone");
        animator.SetNext(false);
        phoneCanvas?.SetActive(true);
    }

    /// <summary>The dial pad's report that the right number was dialled.</summary>
    public void DialCompleted()
    {
        dialling = false;
        animator.SetNext(true);
    }

    protected override void Start()
    {
        bTouchEnable = false;
        GestureOverlay.Hide(gestureCanvas);
        phoneCanvas?.SetActive(false);
        animator = GetComponentInChildren<Animator>();
        phone = phoneCanvas?.GetComponentInChildren<Phone>(includeInactive: true);
        if (phone is not null)
        {
            phone.action = DialCompleted;
        }

        dialogue = GetComponentInChildren<DialogueBase>();
        if (dialogue is not null)
        {
            bSupportScaleOpr = dialogue.bScale;
        }
    }

    protected override void Update()
    {
        if (!bTouchEnable || Input.touchCount != 2)
        {
            return;
        }

        var touch1 = Input.GetTouch(0);
        var touch2 = Input.GetTouch(1);
        if (touch1.phase == TouchPhase.Began || touch2.phase == TouchPhase.Began)
        {
            oldTouch1 = touch1;
            oldTouch2 = touch2;
            return;
        }

        if ((touch1.phase == TouchPhase.Moved || touch2.phase == TouchPhase.Moved)
            && Vector2.Distance(touch1.position, touch2.position) - Vector2.Distance(oldTouch1.position, oldTouch2.position) < -PinchPixels)
        {
            // The runner resizes from where the fingers are now; it missed the pinch and must not take it for a resize.
            if (dialogue is not null)
            {
                dialogue.oldTouch1 = touch1;
                dialogue.oldTouch2 = touch2;
            }

            Pinched();
        }
    }

    private void Pinched()
    {
        GestureOverlay.Hide(gestureCanvas);
        animator.SetNext(true);
        bTouchEnable = false;
        if (dialogue is not null)
        {
            dialogue.bScale = bSupportScaleOpr;
        }
    }

    /// <summary>
    /// The key the child would press next on the shown pad: the next digit of the number while what is
    /// dialled begins it, else dial (which clears a wrong number).
    /// </summary>
    private GameObject? NextKey()
    {
        if (dialling || phone?.number is not { } number || !phone.gameObject.activeInHierarchy)
        {
            return null;
        }

        var dialled = number.text;
        var digit = dialled.Length < Phone.RightNumber.Length && Phone.RightNumber.StartsWith(dialled, StringComparison.Ordinal)
            ? Phone.RightNumber[dialled.Length].ToString()
            : null;
        foreach (var key in phone.GetComponentsInChildren<ClickMessage>())
        {
            if (digit is null ? key.message == nameof(Phone.OnDial) : key.gameObject.name == digit)
            {
                return key.gameObject;
            }
        }

        return null;
    }

    /// <summary>A world point in front of the camera that is seen where the key is on the screen.</summary>
    private static Vector3 OnScreen(GameObject key)
    {
        var point = RectTransform.Of(key).screenRect.center;
        return Camera.main is { } camera ? camera.ScreenPointToRay(point).GetPoint(1f) : Vector3.Zero;
    }
}
