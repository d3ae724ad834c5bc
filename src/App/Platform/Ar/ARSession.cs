using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>Runs the AR layer's session while its object is active, so the camera follows the device only on the rig that uses it.</summary>
public sealed class ARSession : Behaviour
{
    protected override void OnEnable() => PlatformServices.ArLayer.sessionRunning = true;

    protected override void OnDisable() => PlatformServices.ArLayer.sessionRunning = false;
}
