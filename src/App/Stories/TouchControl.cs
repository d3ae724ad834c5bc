using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Binds a 3D control of a story model (a sign with a collider) to an operation of the model: a tap
/// that lands on this object's collider sends <see cref="message"/> to <see cref="target"/>, as a clip
/// event would. <see cref="ClickMessage"/> does the same for UI elements.
/// </summary>
public sealed class TouchControl : Behaviour
{
    public GameObject? target;
    public string message = "";

    protected override void Update()
    {
        if (StepTouch.Pressed(out var touch) && StepRay.Cast(touch.position, out var hit) && hit.collider.gameObject == gameObject
            && target is not null && message.Length > 0 && !target.SendMessage(message))
        {
            Log.Warning($"[TouchControl] {target.name} has no operation '{message}'");
        }
    }
}
