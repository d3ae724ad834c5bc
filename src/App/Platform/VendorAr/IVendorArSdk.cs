namespace Tellumo.App.Platform;

/// <summary>The vendor AR engine: its service on the device, the camera permission it needs, sessions and the current frame.</summary>
public interface IVendorArSdk
{
    VendorArAvailability CheckAvailability();

    /// <summary>
    /// Installs the service if it is missing. <paramref name="userRequestedInstall"/> is true on the
    /// first request, false on later ones. Throws <see cref="VendorArException"/> for a time-out, an
    /// incompatible device or system, or a declined installation.
    /// </summary>
    VendorArInstallStatus RequestInstall(bool userRequestedInstall);

    bool IsCameraPermissionGranted();

    /// <summary>Asks for the camera permission; the answer (true when granted) comes on the main thread.</summary>
    void RequestCameraPermission(Action<bool> answered);

    /// <summary>A new session; one at a time.</summary>
    IVendorArSession CreateSession();

    /// <summary>The frame of the running session; empty while none runs.</summary>
    IVendorArFrame frame { get; }

    /// <summary>Runs the SDK's queued asynchronous work; called once per frame.</summary>
    void UpdateAsyncTasks();

    /// <summary>The screen's size or orientation changed.</summary>
    event Action? deviceChanged;
}
