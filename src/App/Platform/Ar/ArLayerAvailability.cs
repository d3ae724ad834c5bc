namespace Tellumo.App.Platform;

/// <summary>What the engine's AR layer knows about AR on this device.</summary>
public enum ArLayerAvailability
{
    /// <summary>Not asked yet, or the check is still running.</summary>
    Unknown,
    Unsupported,

    /// <summary>The device could run AR once the AR services are installed.</summary>
    NeedsInstall,
    Ready,
}
