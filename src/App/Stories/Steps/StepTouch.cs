using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Which touch a step acts on: only a lone finger counts, a second finger on the screen voids the frame.
/// A tap on press acts in the touch's first frame, a tap on release in the frame it lifts.
/// </summary>
public static class StepTouch
{
    public static bool Lone(out Touch touch)
    {
        touch = default;
        if (Input.touchCount != 1)
        {
            return false;
        }

        touch = Input.GetTouch(0);
        return true;
    }

    public static bool Pressed(out Touch touch) => Lone(out touch) && touch.phase == TouchPhase.Began;

    public static bool Released(out Touch touch) => Lone(out touch) && touch.phase == TouchPhase.Ended;

    /// <summary>A press that does not begin on a button or other interface element.</summary>
    public static bool PressedOutsideInterface(out Touch touch) => Pressed(out touch) && !OverInterface(touch);

    public static bool OverInterface(Touch touch) => EventSystem.IsPointerOverGameObject(touch.fingerId);
}
