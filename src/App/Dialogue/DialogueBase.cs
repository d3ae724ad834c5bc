/*
 * Steps through the authored lines of a story and ties the animation to the dialogue presenter.
 * Speaking lowers "Next", shows the line at index and advances; when the presenter reports a
 * child's line over, UserSpeakOver raises "Next" on the animators. Connect, run once by Start or
 * by an earlier Speaking, finds the panel and subscribes, and OnDestroy undoes this. Separately,
 * Update turns a two-finger pinch into a uniform scale of the parent.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The dialogue of a story model: its animation clips call <see cref="Speaking"/> line by line; the
/// presenter shows each line and the runner raises the animator bool "Next" when a child's line is
/// over. Two fingers resize the model (the parent of this object) while <see cref="bScale"/> is set.
/// </summary>
[SetsAnimatorParameter("Next")]
public sealed class DialogueBase : Behaviour
{
    public string title = "";

    public event RoleSpeakStartDelegate? onRoleSpeakStartEvent;

    public Vector3 offsetPosition;
    public bool bAnchorPlane = true;
    public bool bScale;
    public bool bAutoScale;
    public float minScale = 0.3f;
    public float maxScale = 3f;
    /// <summary>
    /// Finger travel per unit of scale: with 100, spreading the fingers by 50 adds 0.5.
    /// </summary>
    public float factor = 100f;
    public DialogueInfo[] dialogureInfos = [];

    /// <summary>
    /// The line the next Speaking call shows; once it equals the number of lines, further calls do
    /// nothing.
    /// </summary>
    [NonSerialized]
    public int index;

    [NonSerialized]
    public GameObject? dialoguePanel;

    [NonSerialized]
    public DialogueSystem? dialogueSystem;

    [NonSerialized]
    public Subtitles? subtitles;

    /// <summary>
    /// Connect fills this from the children only when it is empty, so an assigned list is kept.
    /// </summary>
    public Animator[] animators = [];

    public event BaseEndDelegate? onBaseEndEvent;

    [NonSerialized]
    public Touch oldTouch1;

    [NonSerialized]
    public Touch oldTouch2;

    /// <summary>
    /// Guards against a second Connect, which would subscribe twice. It is set even if the panel is
    /// missing, so the search is not repeated.
    /// </summary>
    private bool connected;

    public void Speaking()
    {
        // The first clip's event at time 0 can come in the frame the model appears, before Start.
        if (!connected)
        {
            Connect();
        }

        Log.Info("index = " + index);
        if (index >= dialogureInfos.Length)
        {
            return;
        }

        // Lowered before the line is shown, or the value raised by the previous child's line would
        // let the animator run past this one.
        ResetAnimatorTrigger();
        var (text, clip) = dialogureInfos[index].For(Global.language);
        subtitles?.Show(dialogureInfos[index]);
        dialogueSystem?.ShowTalking(text, clip);
        index++;
    }

    public void End()
    {
        Log.Info("DialogueBase:End");
        onBaseEndEvent?.Invoke();
    }

    /// <summary>
    /// Sets one scale for the three axes without applying minScale or maxScale; does nothing
    /// without a parent.
    /// </summary>
    public void ScaleTo(float val) => transform.parent?.TweenScale(new Vector3(val), 0.5f);

    public void UserSpeakOver()
    {
        Log.Info("DialogueBase:UserSpeakOver");
        SetAnimatorTrigger();
    }

    public void RoleSpeakStart() => onRoleSpeakStartEvent?.Invoke();

    protected override void Start()
    {
        if (!connected)
        {
            Connect();
        }
    }

    private void Connect()
    {
        connected = true;
        if (animators.Length == 0)
        {
            animators = gameObject.GetComponentsInChildren<Animator>();
        }

        Log.Info($"DialogueBase::Start(Find {animators.Length} animator)");
        dialoguePanel = GameObject.Find("Dialogue Panel");
        if (dialoguePanel is null)
        {
            return;
        }

        subtitles = dialoguePanel.GetComponentInChildren<Subtitles>(includeInactive: true);
        dialogueSystem = dialoguePanel.GetComponentInChildren<DialogueSystem>();
        if (dialogueSystem is null)
        {
            return;
        }

        dialogueSystem.onSpeakOverEvent += UserSpeakOver;
        dialogueSystem.onRoleSpeakStartEvent += RoleSpeakStart;
        // In level mode the microphone is opened here for the whole dialogue; in recogniser mode
        // ShowTalking starts it for each child's line.
        if (!Global.bASRValid)
        {
            dialogueSystem.StartRecording();
        }
    }

    protected override void Update()
    {
        if (Input.touchCount < 2 || !bScale || transform.parent is not { } model)
        {
            return;
        }

        var touch0 = Input.GetTouch(0);
        var touch1 = Input.GetTouch(1);
        // A second finger has just landed: store the starting positions only, since comparing with
        // an older pinch would make the model jump.
        if (touch1.phase == TouchPhase.Began)
        {
            oldTouch1 = touch0;
            oldTouch2 = touch1;
            return;
        }

        var spread = Vector2.Distance(touch0.position, touch1.position);
        var oldSpread = Vector2.Distance(oldTouch1.position, oldTouch2.position);
        var current = model.localScale;
        // The axes are averaged into one scale. From scale 1, a spread growing from 300 to 350 at
        // factor 100 gives 1.5, then clamped to minScale and maxScale.
        var scale = ((spread - oldSpread) / factor) + ((current.X + current.Y + current.Z) / 3f);
        scale = Math.Max(minScale, scale);
        scale = Math.Min(maxScale, scale);
        model.localScale = new Vector3(scale);
        oldTouch1 = touch0;
        oldTouch2 = touch1;
    }

    protected override void OnDestroy()
    {
        // The presenter may already have been destroyed, and then there is nothing to detach from.
        if (dialogueSystem is null || !EngineObject.IsAlive(dialogueSystem))
        {
            return;
        }

        // Finishes a line still on screen. In level mode this only ends the check, so
        // StopRecording below is still needed to close the microphone.
        dialogueSystem.AudioEndProcess();
        dialogueSystem.onSpeakOverEvent -= UserSpeakOver;
        dialogueSystem.onRoleSpeakStartEvent -= RoleSpeakStart;
        dialogueSystem.StopRecording();
    }

    private void SetAnimatorTrigger()
    {
        foreach (var animator in animators)
        {
            animator.SetBool("Next", true);
        }
    }

    private void ResetAnimatorTrigger()
    {
        foreach (var animator in animators)
        {
            animator.SetBool("Next", false);
        }
    }
}
