/*
 * Ray intersection for boxes and spheres, with the collider's own registration. Enabling a
 * collider adds it to Physics and disabling it removes it; Physics.Raycast calls Intersect on the
 * registered ones and keeps the nearest. Intersect relies on the unit-length direction Raycast
 * passes in, since the sphere's equation assumes it.
 */
using System.Numerics;

namespace Tellumo.Engine;

/// <summary>A shape rays can hit. Only enabled colliders on active objects take part.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The nearest physics body on this object or above it, if any.</summary>
    public PhysicsBody? attachedBody => GetComponentInParent<PhysicsBody>();

    /// <summary>Distance along the ray to the first hit, and the surface normal there, in world space.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out Vector3 normal);

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);
}

/// <summary>Marks an object as one physics body: colliders below it report it as their owner.</summary>
public sealed class PhysicsBody : Behaviour
{
    public bool isKinematic = true;
}

public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var world = transform.localToWorldMatrix;
        // A scale of zero on an axis leaves the matrix without an inverse, so such a box is never
        // hit.
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        var origin = Vector3.Transform(ray.origin, toLocal);
        // Deliberately not normalised again, so t means the same in local and world space. At
        // scale 2, a start 5 units before the centre becomes 2.5 and a unit direction 0.5; the
        // unit box is entered at (2.5 - 0.5) / 0.5 = 4.
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        var half = size * 0.5f;
        var min = center - half;
        var max = center + half;

        // The box is the overlap of three slabs: tNear keeps the latest entry, tFar the earliest
        // exit, and axis the slab entered last.
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            // A ray parallel to this slab never crosses its planes, so it misses unless it starts
            // between them; skipping the axis also avoids dividing by almost zero.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > tNear)
            {
                tNear = t1;
                axis = i;
            }

            tFar = MathF.Min(tFar, t2);
            // Leaving one slab before entering another is a miss; a negative exit puts the box
            // behind the start.
            if (tNear > tFar || tFar < 0f)
            {
                return false;
            }
        }

        // A ray starting inside the box hits its far side.
        var t = tNear >= 0f ? tNear : tFar;
        var localHit = origin + (direction * t);
        var worldHit = Vector3.Transform(localHit, world);
        distance = Vector3.Distance(ray.origin, worldHit);
        var localNormal = Vector3.Zero;
        if (axis >= 0)
        {
            localNormal[axis] = direction[axis] > 0f ? -1f : 1f;
        }

        normal = localNormal == Vector3.Zero ? -ray.direction : Vector3.Normalize(Vector3.TransformNormal(localNormal, world));
        return true;
    }
}

public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        // The largest absolute scale keeps the shape a sphere: radius 0.5 at scale (1, -3, 2)
        // gives 1.5.
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var oc = ray.origin - c;
        var b = Vector3.Dot(oc, ray.direction);
        var cc = Vector3.Dot(oc, oc) - (r * r);
        // Quadratic with leading coefficient 1. For a centre 5 ahead and radius 1, b is -5, cc is
        // 24 and disc is 1, so t is 4.
        var disc = (b * b) - cc;
        if (disc < 0f)
        {
            return false;
        }

        var root = MathF.Sqrt(disc);
        var t = -b - root;
        // The near crossing lies behind the start, so try the far one, which is ahead when the ray
        // starts inside.
        if (t < 0f)
        {
            t = -b + root;
        }

        if (t < 0f)
        {
            return false;
        }

        distance = t;
        normal = Vector3.Normalize(ray.GetPoint(t) - c);
        return true;
    }
}
