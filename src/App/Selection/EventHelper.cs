/*
 * Adds, removes and switches pointer handlers held as entries in an object's event trigger, which
 * is created on the first registration.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>Attaches pointer handlers to an object in code through its event trigger.</summary>
public static class EventHelper
{
    public delegate void OnEvent(PointerEventData eventData);

    /// <summary>
    /// Each call adds another entry, so registering a type twice leaves both handlers in place.
    /// </summary>
    public static void SetUpEventDeletgate(GameObject go, EventTriggerType type, OnEvent OnEventDeletgate)
    {
        var trigger = go.GetComponent<EventTrigger>() ?? go.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = type };
        entry.callback.AddListener(data => OnEventDeletgate(data));
        trigger.triggers.Add(entry);
    }

    /// <summary>
    /// Drops all entries of the type, whoever added them.
    /// </summary>
    public static void RemoveEvent(GameObject go, EventTriggerType type) =>
        go.GetComponent<EventTrigger>()?.triggers.RemoveAll(e => e.eventID == type);

    /// <summary>
    /// Switches the whole trigger, not one type, and throws when there is none.
    /// </summary>
    public static void EnableEvent(GameObject go, bool enable)
    {
        var trigger = go.GetComponent<EventTrigger>()
            ?? throw new InvalidOperationException($"[EventHelper] {go.name} has no event trigger");
        trigger.enabled = enable;
    }
}
