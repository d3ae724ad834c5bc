using System.Collections;
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// What a child's touch on the story gets back, whatever step waits. A touch the waiting step takes
/// makes what was touched bounce, with a tap sound when it has no sound of its own. A touch that lands
/// on nothing near the waiting target makes that target bounce while the hand glides from the finger to
/// it, so a small finger learns where to aim. A touch on a wrong thing is the step's own business.
/// </summary>
public sealed class TouchFeedback : Behaviour
{
    /// <summary>How near the waiting target a miss earns a nudge, in pixels on a window 720 pixels high.</summary>
    public const float NudgeRadius = 150f;
    public const float BounceSeconds = 0.35f;
    public const float BounceGrowth = 0.2f;
    public const float GlideSeconds = 0.5f;


    public MainPanel? stage;

    /// <summary>The listen mode's pointing hand, borrowed for the nudge (listen mode makes none).</summary>
    public RectTransform? hand;

    private IAutoStep? waitingStep;
    private AutoGesture waitingGesture;
    private Collider? waitingTarget;
    private Vector2? touchedAt;
    private bool lifted;
    private bool onInterface;
    private Collider? touched;
    private Coroutine? glide;
    private readonly List<BounceState> bounces = [];

    protected override void Update()
    {
        touchedAt = null;
        touched = null;
        if (ListenMode.on || stage?.wordObj is not { } model || !StepTouch.Lone(out var touch))
        {
            return;
        }

        // Steps act on the press or on the lift: both are judged, a touch begun on a button neither.
        if (touch.phase == TouchPhase.Began)
        {
            onInterface = StepTouch.OverInterface(touch);
        }
        else if (touch.phase != TouchPhase.Ended)
        {
            return;
        }

        if (onInterface)
        {
            return;
        }

        touchedAt = touch.position;
        lifted = touch.phase == TouchPhase.Ended;
        if (StepRay.Cast(touch.position, out var hit) && hit.transform.IsChildOf(model.transform))
        {
            touched = hit.collider;
        }
    }

    // After the steps' Update and the animators: a touch is judged by what it changed, and what waits
    // now is kept for the next frame's touch.
    protected override void LateUpdate()
    {
        if (touchedAt is { } at && waitingStep is { } step)
        {
            if (touched is { } hit && Taken(step))
            {
                Bounce(hit.transform);
                if (hit.transform.GetComponentInChildren<AudioSource>() is null)
                {
                    PlayTap();
                }
            }
            else if (touched is null && lifted && waitingGesture.kind == AutoGesture.Kind.Tap && waitingTarget is { } target
                && Vector2.Distance(at, StepRay.OnScreen(waitingGesture.from)) <= NudgeRadius * ListenHandPart.WindowScale)
            {
                Nudge(at, target);
            }
        }

        AnimateBounces();
        Remember();
    }

    private bool Taken(IAutoStep step) => step.armed is not { } now || now.kind != waitingGesture.kind || TargetOf(now) != waitingTarget;

    private void Remember()
    {
        waitingStep = stage?.wordObj is { } model ? IAutoStep.WaitingIn(model) : null;
        if (waitingStep?.armed is { } gesture)
        {
            waitingGesture = gesture;
            waitingTarget = TargetOf(gesture);
        }
        else
        {
            waitingTarget = null;
        }
    }

    private static Collider? TargetOf(AutoGesture gesture) => StepRay.Cast(StepRay.OnScreen(gesture.from), out var hit) ? hit.collider : null;

    private void Nudge(Vector2 from, Collider target)
    {
        Bounce(target.transform);
        PlayTap();
        if (hand is null)
        {
            return;
        }

        if (glide is not null)
        {
            StopCoroutine(glide);
        }

        glide = StartCoroutine(Glide(hand, from, waitingGesture.from));
    }

    private IEnumerator Glide(RectTransform pointer, Vector2 from, Vector3 target)
    {
        pointer.gameObject.SetActive(true);
        pointer.transform.localScale = new Vector3(ListenHandPart.WindowScale);
        for (var t = 0f; t < GlideSeconds; t += Time.deltaTime)
        {
            var k = t / GlideSeconds;
            pointer.anchoredPosition = Vector2.Lerp(from, StepRay.OnScreen(target), k * k * (3f - (2f * k)));
            yield return null;
        }

        pointer.anchoredPosition = StepRay.OnScreen(target);
        yield return new WaitForSeconds(GlideSeconds);
        pointer.gameObject.SetActive(false);
        glide = null;
    }

    private void PlayTap() => stage?.audioSource?.PlayOneShot(Resources.Load<AudioClip>(MainPanel.TapSound));

    /// <summary>Bounces the nearest object that draws something: a hit area alone has nothing to show.</summary>
    private void Bounce(Transform touched)
    {
        var shown = touched;
        while (shown.GetComponentInChildren<MeshRenderer>() is null && shown.parent is { } parent)
        {
            shown = parent;
        }

        if (!bounces.Exists(b => b.shown == shown))
        {
            bounces.Add(new BounceState(shown));
        }
    }

    // Scales on top of whatever the story's animator set this frame, so an animated size keeps its
    // animation; a size nothing animates is put back at the end.
    private void AnimateBounces()
    {
        for (var i = bounces.Count - 1; i >= 0; i--)
        {
            var bounce = bounces[i];
            if (!IsAlive(bounce.shown))
            {
                bounces.RemoveAt(i);
                continue;
            }

            if (bounce.shown.localScale != bounce.written)
            {
                bounce.rest = bounce.shown.localScale;
            }

            bounce.t += Time.deltaTime;
            if (bounce.t >= BounceSeconds)
            {
                bounce.shown.localScale = bounce.rest;
                bounces.RemoveAt(i);
                continue;
            }

            bounce.written = bounce.rest * (1f + (BounceGrowth * MathF.Sin(MathF.PI * bounce.t / BounceSeconds)));
            bounce.shown.localScale = bounce.written;
        }
    }

    private sealed class BounceState(Transform shown)
    {
        public readonly Transform shown = shown;
        public Vector3 rest = shown.localScale;
        public Vector3 written = shown.localScale;
        public float t;
    }

}
