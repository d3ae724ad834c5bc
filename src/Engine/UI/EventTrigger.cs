namespace Tellumo.Engine;

/// <summary>
/// Hands the pointer events of its object to a list of entries; each entry of the event's kind runs,
/// in list order, and a kind may have several entries. Disabled, it takes no events.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<Entry> triggers { get; } = [];

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    private void Raise(EventTriggerType kind, PointerEventData eventData)
    {
        // A copy, so callbacks may change the list.
        foreach (var entry in triggers.ToArray())
        {
            if (entry.eventID == kind)
            {
                entry.callback.Invoke(eventData);
            }
        }
    }

    public sealed class Entry
    {
        public EventTriggerType eventID { get; set; }

        public UIEvent<PointerEventData> callback { get; } = new();
    }
}
