using System.Collections;
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Listen mode on the stage: the pointing hand taps the surface a story stands on best, then,
/// whenever a step of the story waits, moves to what the child would touch, does the gesture and has
/// the step done (<see cref="IAutoStep"/>). A child who touches first is never overruled: the hand
/// gives way to a step that no longer waits.
/// </summary>
public sealed class ListenDirector : Behaviour
{
    /// <summary>The hand waits this long once a step is asked for, so the child hears what is wanted first.</summary>
    public const float ThinkSeconds = 1.2f;
    public const float MoveSeconds = 0.9f;
    public const float PressSeconds = 0.35f;
    public const float DragSeconds = 1.2f;
    public const float SwipeSeconds = 0.35f;
    public const float PinchSeconds = 0.8f;
    public const float LingerSeconds = 0.4f;

    /// <summary>Where the hand comes in from, below the target and to its right, in reference pixels.</summary>
    private static readonly Vector2 Entry = new(160f, -260f);

    public MainPanel? stage;
    public RectTransform? hand;

    private bool busy;

    protected override void Update()
    {
        if (!ListenMode.on || busy || stage is null)
        {
            return;
        }

        if (stage.wordObj is { } model)
        {
            if (IAutoStep.WaitingIn(model) is { } step)
            {
                StartCoroutine(Perform(step));
            }
        }
        else if (stage.loading is null && stage.scanPanel?.PreferredSurface() is not null)
        {
            StartCoroutine(Place());
        }
    }

    private IEnumerator Place()
    {
        busy = true;
        yield return new WaitForSeconds(ThinkSeconds);

        // Chosen only now: the table may have grown large enough while the floor was already.
        if (stage?.scanPanel?.PreferredSurface() is not { } surface)
        {
            busy = false;
            yield break;
        }

        yield return Reach(surface);
        yield return Press();
        if (Camera.main is { } camera && stage?.scanPanel is { } scan && scan.PreferredSurface() is not null)
        {
            var point = camera.WorldToScreenPoint(surface);
            scan.PlaceAt(new Vector2(point.X, point.Y));
        }

        yield return Leave();
    }

    private IEnumerator Perform(IAutoStep step)
    {
        busy = true;
        yield return new WaitForSeconds(ThinkSeconds);
        if (step.armed is not { } gesture)
        {
            busy = false;
            yield break;
        }

        yield return Reach(gesture.from);
        if (gesture.kind == AutoGesture.Kind.Tap)
        {
            yield return Press();
        }
        else if (gesture.kind == AutoGesture.Kind.Pinch)
        {
            yield return Pinch();
        }
        else
        {
            yield return Slide(gesture.from, gesture.to, gesture.kind == AutoGesture.Kind.Swipe ? SwipeSeconds : DragSeconds);
        }

        // The child may have done it meanwhile; a step does each gesture once.
        if (step.armed is not null)
        {
            step.Perform();
        }

        yield return Leave();
    }

    /// <summary>Brings the hand in to a world point, following it if it moves.</summary>
    private IEnumerator Reach(Vector3 target)
    {
        if (hand is null)
        {
            yield break;
        }

        var start = hand.gameObject.activeSelf ? hand.anchoredPosition : StepRay.OnScreen(target) + (Entry * ListenHandPart.WindowScale);
        hand.gameObject.SetActive(true);
        hand.transform.localScale = new Vector3(ListenHandPart.WindowScale);
        for (var t = 0f; t < MoveSeconds; t += Time.deltaTime)
        {
            var k = t / MoveSeconds;
            hand.anchoredPosition = Vector2.Lerp(start, StepRay.OnScreen(target), k * k * (3f - (2f * k)));
            yield return null;
        }

        hand.anchoredPosition = StepRay.OnScreen(target);
    }

    /// <summary>The fingertip dips and the ring pulses, as a finger taps.</summary>
    private IEnumerator Press()
    {
        if (hand is null)
        {
            yield break;
        }

        var rest = hand.anchoredPosition;
        var ring = hand.transform.GetChild(0);
        for (var t = 0f; t < PressSeconds; t += Time.deltaTime)
        {
            var k = MathF.Sin(MathF.PI * t / PressSeconds);
            hand.anchoredPosition = rest - new Vector2(0f, 10f * k * ListenHandPart.WindowScale);
            ring.localScale = new Vector3(1f + (0.5f * k));
            yield return null;
        }

        hand.anchoredPosition = rest;
        ring.localScale = Vector3.One;
    }

    /// <summary>The ring closes in on the fingertip twice, as two fingers pinch together.</summary>
    private IEnumerator Pinch()
    {
        if (hand is null)
        {
            yield break;
        }

        var ring = hand.transform.GetChild(0);
        for (var t = 0f; t < 2f * PinchSeconds; t += Time.deltaTime)
        {
            ring.localScale = new Vector3(2.5f - (2f * (t % PinchSeconds / PinchSeconds)));
            yield return null;
        }

        ring.localScale = Vector3.One;
    }

    private IEnumerator Slide(Vector3 from, Vector3 to, float seconds)
    {
        if (hand is null)
        {
            yield break;
        }

        for (var t = 0f; t < seconds; t += Time.deltaTime)
        {
            hand.anchoredPosition = Vector2.Lerp(StepRay.OnScreen(from), StepRay.OnScreen(to), t / seconds);
            yield return null;
        }

        hand.anchoredPosition = StepRay.OnScreen(to);
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSeconds(LingerSeconds);
        hand?.gameObject.SetActive(false);
        busy = false;
    }

}
