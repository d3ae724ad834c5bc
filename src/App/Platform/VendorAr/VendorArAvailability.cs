namespace Tellumo.App.Platform;

/// <summary>What the vendor AR service says about the device.</summary>
public enum VendorArAvailability
{
    SupportedInstalled,
    SupportedNotInstalled,
    UnsupportedDeviceNotCapable,
}
