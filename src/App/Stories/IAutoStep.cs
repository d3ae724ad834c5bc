using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// A step that can do itself, for listen mode: the stage asks every step component of the model on
/// the table what it waits for, shows the pointing hand doing that, and then has the step do it.
/// <para>
/// A step component adopts it with two members. <see cref="armed"/> is null while the component waits
/// for nothing (disarmed, or only waiting on its own timers), and otherwise the one gesture the child
/// would make next, in world points, e.g. <see cref="AutoGesture.TapOn"/> the target. <see cref="Perform"/>
/// then has exactly the effect of that gesture done right, through the component's own success path:
/// the same sound, marks, animator values ("Next", "Dir", "Result", letter bools), delayed checks and
/// hidden overlay as the child's input, so a story plays the same whether it is touched or heard.
/// A step made of several gestures (every letter of a word, a letter sequence) answers one at a time:
/// after each <see cref="Perform"/>, <see cref="armed"/> gives the next, then null once nothing is left.
/// The stage calls <see cref="Perform"/> only right after reading a non-null <see cref="armed"/>.
/// </para>
/// </summary>
public interface IAutoStep
{
    AutoGesture? armed { get; }

    void Perform();

    /// <summary>The first enabled step component of the model that waits for a gesture, if any.</summary>
    static IAutoStep? WaitingIn(GameObject model)
    {
        foreach (var component in model.GetComponentsInChildren<Behaviour>())
        {
            if (component is IAutoStep step && component.enabled && step.armed is not null)
            {
                return step;
            }
        }

        return null;
    }
}

/// <summary>What the pointing hand does: a tap or a two-finger pinch at <see cref="from"/>, or a drag or a quick swipe from <see cref="from"/> to <see cref="to"/>.</summary>
public readonly record struct AutoGesture(AutoGesture.Kind kind, Vector3 from, Vector3 to)
{
    public enum Kind
    {
        Tap,
        Drag,
        Swipe,
        Pinch,
    }

    public static AutoGesture Tap(Vector3 at) => new(Kind.Tap, at, at);

    public static AutoGesture Pinch(Vector3 at) => new(Kind.Pinch, at, at);

    /// <summary>A tap on the middle of what a touch would hit on <paramref name="target"/>: its collider, else its position.</summary>
    public static AutoGesture TapOn(Transform target) => Tap(target.GetComponentInChildren<Collider>() switch
    {
        BoxCollider box => box.transform.TransformPoint(box.center),
        SphereCollider sphere => sphere.transform.TransformPoint(sphere.center),
        _ => target.position,
    });
}
