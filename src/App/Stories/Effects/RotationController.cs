using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>A constant spin about the object's own axes, in degrees per second.</summary>
public sealed class RotationController : Behaviour
{
    public float speedX = 20f;
    public float speedY = 40f;
    public float speedZ = 80f;

    [NonSerialized]
    public Transform? tr;

    protected override void Awake() => tr = transform;

    protected override void Update() => tr?.Rotate(new Vector3(speedX, speedY, speedZ) * Time.deltaTime);
}
