using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Binds a control of a story model to an operation of the model: a click sends <see cref="message"/>
/// to <see cref="target"/>, as a clip event would (for example a menu button to <c>ContentBase.OnMoive</c>),
/// with the clicked object as its argument when <see cref="sendSelf"/> is set (a dial pad's keys).
/// </summary>
public sealed class ClickMessage : Behaviour, IPointerClickHandler
{
    public GameObject? target;
    public string message = "";
    public bool sendSelf;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (target is not null && message.Length > 0 && !target.SendMessage(message, sendSelf ? gameObject : null))
        {
            Log.Warning($"[ClickMessage] {target.name} has no operation '{message}'");
        }
    }
}
