/*
 * Plays the vendor's AR service on the desktop, with a device profile deciding what each call
 * reports. A caller checks availability, requests the install if needed, gets the camera
 * permission and then creates a session. The world supplies the timer for delayed answers and is
 * shared with the session and the frame. The profile is read again at each call, so changing it
 * takes effect while running.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// The vendor AR engine over the simulated room. The profile's service state and fault reach every
/// failure the engine can report; a missing service is installed while the application is away for
/// <see cref="InstallSeconds"/>, as the vendor's installer would.
/// </summary>
public sealed class SimulatedVendorAr : IVendorArSdk
{
    public const float InstallSeconds = 1f;

    private readonly SimulatedArWorld world;
    private readonly DeviceProfile profile;
    private readonly SimulatedVendorFrame currentFrame;
    /// <summary>
    /// Starts at the current size, so the first update raises no event unless the screen has
    /// changed since construction.
    /// </summary>
    private (int, int) screen = (Screen.width, Screen.height);

    public SimulatedVendorAr(SimulatedArWorld world, DeviceProfile profile)
    {
        this.world = world;
        this.profile = profile;
        currentFrame = new SimulatedVendorFrame(world);
    }

    public event Action? deviceChanged;

    public IVendorArFrame frame => currentFrame;

    public SimulatedVendorSession? session { get; private set; }

    public VendorArAvailability CheckAvailability() => profile.VendorService switch
    {
        VendorArService.NotCapable => VendorArAvailability.UnsupportedDeviceNotCapable,
        VendorArService.NotInstalled => VendorArAvailability.SupportedNotInstalled,
        _ => VendorArAvailability.SupportedInstalled,
    };

    public VendorArInstallStatus RequestInstall(bool userRequestedInstall)
    {
        // The fault is tested before the service state, so an install fault throws even when the
        // service is already installed.
        var failure = profile.VendorFault switch
        {
            VendorArFault.InstallTimeout => VendorArFailure.ServerConnectionTimeout,
            VendorArFault.InstallDeviceIncompatible => VendorArFailure.DeviceNotCompatible,
            VendorArFault.InstallEmuiIncompatible => VendorArFailure.EmuiNotCompatible,
            VendorArFault.InstallDeclined => VendorArFailure.UserDeclinedInstallation,
            _ => profile.VendorService == VendorArService.NotCapable ? VendorArFailure.DeviceNotCompatible : (VendorArFailure?)null,
        };
        if (failure is { } kind)
        {
            throw new VendorArException(kind, $"the vendor AR service cannot be installed: {kind}");
        }

        if (profile.VendorService == VendorArService.Installed)
        {
            return VendorArInstallStatus.Installed;
        }

        Log.Info($"[SimulatedVendorAr] installing the vendor AR service (asked by the user: {userRequestedInstall})");
        // Pauses first and returns at once; the caller learns the outcome by asking again after
        // the resume, when the answer is Installed.
        EngineLoop.SendApplicationPause(true);
        world.After(InstallSeconds, () =>
        {
            // Set before the resume, so that code reacting to it already finds the service
            // installed.
            profile.VendorService = VendorArService.Installed;
            EngineLoop.SendApplicationPause(false);
        });
        return VendorArInstallStatus.InstallRequested;
    }

    public bool IsCameraPermissionGranted() =>
        profile.VendorFault != VendorArFault.CameraRefused && PlatformServices.Permissions.IsGranted(AndroidPermissions.Camera);

    public void RequestCameraPermission(Action<bool> answered)
    {
        if (profile.VendorFault == VendorArFault.CameraRefused)
        {
            // The refusal goes through the world's timer with no delay, and the platform is not
            // asked at all.
            world.After(0f, () => answered(false));
            return;
        }

        PlatformServices.Permissions.Request(AndroidPermissions.Camera, result => answered(result == PermissionResult.Granted));
    }

    public IVendorArSession CreateSession()
    {
        // The old session must stop before the new one runs: both share the world and the frame,
        // and a later Stop would halt the new session and drop its planes.
        session?.Stop();
        session = new SimulatedVendorSession(world, profile, currentFrame);
        return session;
    }

    /// <summary>The simulation queues no work of its own; it watches the screen for the device-change notice.</summary>
    public void UpdateAsyncTasks()
    {
        var now = (Screen.width, Screen.height);
        if (now != screen)
        {
            // Stored before the event is raised, so one change gives one notice even if a handler
            // throws or calls back in here.
            screen = now;
            deviceChanged?.Invoke();
        }
    }
}
