/*
 * Answers ray queries by testing every registered collider in turn and keeping the closest hit.
 * Colliders enter and leave the shared list through Add and Remove as they are enabled and
 * disabled, and Reset empties it.
 */
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>Ray queries against the enabled colliders of active objects, on every layer.</summary>
public static class Physics
{
    private static readonly List<Collider> colliders = [];

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // Normalising a zero direction would give NaN, so it counts as a miss.
        if (ray.direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        ray = ray with { direction = Vector3.Normalize(ray.direction) };
        var best = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            // A hit exactly at maxDistance counts; at equal distances the collider registered
            // first wins.
            if (!collider.isActiveAndEnabled || !collider.Intersect(ray, out var distance, out var normal) || distance > maxDistance || distance >= best)
            {
                continue;
            }

            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
        }

        return best < float.PositiveInfinity;
    }

    internal static void Add(Collider collider)
    {
        // A duplicate would be tested twice and survive a single Remove.
        if (!colliders.Contains(collider))
        {
            colliders.Add(collider);
        }
    }

    internal static void Remove(Collider collider) => colliders.Remove(collider);

    internal static void Reset() => colliders.Clear();
}
