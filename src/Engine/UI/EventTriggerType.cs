/*
 * Names the pointer events by which EventTrigger selects the entries to run.
 */
namespace Tellumo.Engine;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
