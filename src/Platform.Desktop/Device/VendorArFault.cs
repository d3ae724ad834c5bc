namespace Tellumo.Platform.Desktop.Device;

/// <summary>A failure the simulated vendor AR engine is told to report, named as on the command line.</summary>
public enum VendorArFault
{
    None,

    /// <summary>The installation request times out reaching the vendor's server.</summary>
    InstallTimeout,

    /// <summary>The installation request finds the device incompatible.</summary>
    InstallDeviceIncompatible,

    /// <summary>The installation request finds the system version incompatible.</summary>
    InstallEmuiIncompatible,

    /// <summary>The user declines the installation.</summary>
    InstallDeclined,

    /// <summary>The vendor's own camera-permission request is refused.</summary>
    CameraRefused,

    /// <summary>Resuming the session finds the camera permission denied.</summary>
    CameraDenied,
    DeviceIncompatible,
    ServiceTooOld,
    ServiceNotInstalled,
    ConfigurationUnsupported,
    EmuiIncompatible,
}
