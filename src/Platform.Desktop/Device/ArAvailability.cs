namespace Tellumo.Platform.Desktop.Device;

/// <summary>What the simulated engine AR layer says about the device.</summary>
public enum ArAvailability
{
    Supported,
    NeedsInstall,
    Unsupported,
}
