/*
 * Holds the running tweens in one shared list. The factory methods wrap a getter and a setter in a
 * typed tween and add it; nothing is read or written until Advance steps it, and finished or
 * killed tweens leave the list at the end of that pass.
 */
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>Starts tweens and advances them once per frame.</summary>
public static class Tweens
{
    private static readonly List<Tween> running = [];

    public static int count => running.Count;

    public static Tween To(Func<float> get, Action<float> set, float to, float duration) => Add(new FloatTween(get, set, to, duration));

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) => Add(new ColorTween(get, set, to, duration));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) => Add(new Vector2Tween(get, set, to, duration));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) => Add(new Vector3Tween(get, set, to, duration));

    /// <summary>A float going from <paramref name="from"/> to <paramref name="to"/>, reported to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        // The captured variable stands in for a property: the tween reads its start value from it
        // and writes each step back before reporting it.
        var current = from;
        return To(() => current, v =>
        {
            current = v;
            onValue(v);
        }, to, duration);
    }

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        To(() => transform.localScale, v => transform.localScale = v, to, duration).SetLink(transform.gameObject);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        To(() => transform.localPosition, v => transform.localPosition = v, to, duration).SetLink(transform.gameObject);

    internal static void Advance(float dt)
    {
        // The count is fixed first, so a tween started by a callback is appended and takes its
        // first step in the next pass. Removal waits until after the loop to keep the indexes
        // valid.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            running[i].Advance(dt);
        }

        running.RemoveAll(static t => !t.isActive);
    }

    internal static void Reset() => running.Clear();

    private static Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
