namespace Tellumo.Platform.Desktop.Device;

/// <summary>The state of the simulated vendor AR service on the device.</summary>
public enum VendorArService
{
    Installed,

    /// <summary>Missing; an installation request installs it while the application is away.</summary>
    NotInstalled,
    NotCapable,
}
