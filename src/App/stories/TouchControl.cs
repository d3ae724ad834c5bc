using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// A control of a story model, the way a package binds a press to an operation: a tap that lands on
/// this object's collider, or a click on its UI element, sends <see cref="method"/> to <see cref="target"/>
/// (this object when none is set), as an animation event would.
/// </summary>
public sealed class TouchControl : Behaviour, IPointerClickHandler
{
    public GameObject? target;
    public string method = "";

    public void OnPointerClick(PointerEventData eventData) => Press();

    protected override void Update()
    {
        if (Input.touchCount != 1 || Input.GetTouch(0) is not { phase: TouchPhase.Began } touch || Camera.main is not { } camera)
        {
            return;
        }

        if (Physics.Raycast(camera.ScreenPointToRay(touch.position), out var hit) && hit.collider.gameObject == gameObject)
        {
            Press();
        }
    }

    private void Press()
    {
        var receiver = target ?? gameObject;
        if (method.Length == 0 || !receiver.SendMessage(method))
        {
            Log.Warning($"[TouchControl] '{name}': no receiver for '{method}' on '{receiver.name}'");
        }
    }
}
