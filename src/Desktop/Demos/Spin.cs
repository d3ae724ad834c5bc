using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Desktop.Demos;

/// <summary>Turns its object about the vertical axis, so a still screenshot and a live window both show the scene is running.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
