/*
 * Forwards each pointer event of one UI object to the matching callback field, with Get as the way
 * to reach or create that object's listener.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>Relays the pointer events of the UI object it sits on to optional callbacks.</summary>
public sealed class PointerClickListener : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void VoidDelegate(GameObject go);

    public delegate void DragDelegate(GameObject go, PointerEventData eventData);

    /// <summary>
    /// Get hands every caller the same listener for an object, so these fields are shared:
    /// assigning with = drops handlers set earlier, while += keeps them.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onUp;
    public DragDelegate? onBeginDrag;
    public DragDelegate? onDrag;
    public DragDelegate? onEndDrag;

    /// <summary>The listener on <paramref name="go"/>, added if it has none.</summary>
    public static PointerClickListener Get(GameObject go) => go.GetComponent<PointerClickListener>() ?? go.AddComponent<PointerClickListener>();

    /// <summary>
    /// An unset callback ignores the event. Click, down and up pass only the object; handlers that
    /// need the pointer's data must use the drag callbacks.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(gameObject);

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(gameObject);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(gameObject);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(gameObject, eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(gameObject, eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(gameObject, eventData);
}
