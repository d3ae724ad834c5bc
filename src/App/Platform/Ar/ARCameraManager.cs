using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>The AR layer's camera: it reports a frame for every picture the camera takes while the session runs.</summary>
public sealed class ARCameraManager : Behaviour
{
    public event Action<ARCameraFrameEventArgs>? frameReceived;

    protected override void Update()
    {
        if (PlatformServices.ArLayer.sessionRunning)
        {
            frameReceived?.Invoke(new ARCameraFrameEventArgs(Time.time));
        }
    }
}

/// <summary>One camera frame of the AR layer, by the engine time it was taken.</summary>
public readonly record struct ARCameraFrameEventArgs(float time);
