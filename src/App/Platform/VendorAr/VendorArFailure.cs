namespace Tellumo.App.Platform;

/// <summary>The kinds of failure the vendor AR engine reports.</summary>
public enum VendorArFailure
{
    /// <summary>Installing: the vendor's server did not answer in time.</summary>
    ServerConnectionTimeout,
    DeviceNotCompatible,

    /// <summary>The phone's system version cannot run the vendor engine.</summary>
    EmuiNotCompatible,

    /// <summary>Installing: the user said no to the installation.</summary>
    UserDeclinedInstallation,
    CameraPermissionDenied,
    ServiceTooOld,
    ServiceNotInstalled,
    UnsupportedConfiguration,

    /// <summary>Anything the engine does not name.</summary>
    Unknown,
}
