using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// The simulated phone's camera picture: the room (or the pictures that replace it) as the window draws
/// it, read back without the models and the interface. Whoever reads it looks for letter cards, so the
/// child is handed the tray of cards and the phone sits down at the table.
/// </summary>
public sealed class DesktopCameraPicture(SimulatedArWorld world) : ICameraPicture
{
    public void Capture(Action<byte[], int, int> done)
    {
        if (LetterCards.Show())
        {
            world.phone.SitAtTable();
        }

        CameraPicture.Request(done);
    }
}
