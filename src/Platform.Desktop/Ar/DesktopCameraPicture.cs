using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>The simulated phone's camera picture: the room (or the pictures that replace it) as the window draws it, read back without the models and the interface.</summary>
public sealed class DesktopCameraPicture : ICameraPicture
{
    public void Capture(Action<byte[], int, int> done) => CameraPicture.Request(done);
}
