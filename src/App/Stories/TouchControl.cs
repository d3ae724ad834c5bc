using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Binds a 3D control of a story model (a sign with a collider) to an operation of the model: a tap
/// that lands on this object's collider sends <see cref="message"/> to <see cref="target"/>, as a clip
/// event would. <see cref="ClickMessage"/> does the same for UI elements.
/// </summary>
public sealed class TouchControl : Behaviour, IAutoStep
{
    public GameObject? target;
    public string message = "";

    /// <summary>Listen mode taps this control whenever it is shown: the way into the story from a menu.</summary>
    public bool listenChoice;

    public AutoGesture? armed => listenChoice && target is not null && message.Length > 0 ? AutoGesture.TapOn(transform) : null;

    public void Perform() => Send();

    protected override void Update()
    {
        if (StepTouch.Pressed(out var touch) && StepRay.Cast(touch.position, out var hit) && hit.collider.gameObject == gameObject)
        {
            Send();
        }
    }

    private void Send()
    {
        if (target is not null && message.Length > 0 && !target.SendMessage(message))
        {
            Log.Warning($"[TouchControl] {target.name} has no operation '{message}'");
        }
    }
}
