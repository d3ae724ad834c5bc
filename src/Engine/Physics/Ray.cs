using System.Numerics;

namespace Tellumo.Engine;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + (direction * distance);
}

/// <summary>What a ray hit. <see cref="transform"/> is the owner: the physics body's object when the collider has one.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Transform transform => collider.attachedBody?.transform ?? collider.transform;
}
