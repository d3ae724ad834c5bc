/*
 * Supplies the typed halves of a tween: the base class calls Begin once, after the delay, to store
 * the start value, then Apply with the eased fraction to write a blend through the setter.
 */
using System.Numerics;

namespace Tellumo.Engine;

internal sealed class FloatTween(Func<float> get, Action<float> set, float to, float duration) : Tween(duration)
{
    private float from;

    protected override void Begin() => from = get();

    /// <summary>
    /// At 1 the target itself is written, because float blending can miss it: from 100000000 to 1,
    /// the difference rounds to -100000000 and the sum would be 0.
    /// </summary>
    protected override void Apply(float t) => set(t >= 1f ? to : from + ((to - from) * t));
}

internal sealed class ColorTween(Func<Color> get, Action<Color> set, Color to, float duration) : Tween(duration)
{
    private Color from;

    protected override void Begin() => from = get();

    protected override void Apply(float t) => set(t >= 1f ? to : Color.LerpUnclamped(from, to, t));
}

internal sealed class Vector2Tween(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) : Tween(duration)
{
    private Vector2 from;

    protected override void Begin() => from = get();

    protected override void Apply(float t) => set(t >= 1f ? to : Vector2.Lerp(from, to, t));
}

internal sealed class Vector3Tween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) : Tween(duration)
{
    private Vector3 from;

    protected override void Begin() => from = get();

    protected override void Apply(float t) => set(t >= 1f ? to : Vector3.Lerp(from, to, t));
}
