using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

// The story packages name the component "fly".
#pragma warning disable CS8981

/// <summary>A constant drift along the object's own -z axis, a fixed step per frame whatever the frame's length.</summary>
public sealed class fly : Behaviour
{
    protected override void Update() => transform.Translate(Vector3.Transform(new Vector3(0f, 0f, -0.4f), transform.rotation));
}
