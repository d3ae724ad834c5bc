namespace Tellumo.App.Platform;

/// <summary>The answer to an installation request of the vendor AR service.</summary>
public enum VendorArInstallStatus
{
    Installed,

    /// <summary>The installer was started; the application is paused and resumed around it.</summary>
    InstallRequested,
}
