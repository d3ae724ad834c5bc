/*
 * Turns session calls into state changes on the shared world and frame, or into the failure the
 * profile asks for. Resume starts the world's vendor engine, Update moves the frame on so that
 * newly found planes count as new, and Pause or Stop halts it. Stop also discards the planes,
 * while Pause keeps them.
 */
using Tellumo.App.Platform;
using Tellumo.Platform.Desktop.Device;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>A vendor AR session over the simulated room; the profile's fault decides which call fails.</summary>
public sealed class SimulatedVendorSession(SimulatedArWorld world, DeviceProfile profile, SimulatedVendorFrame frame) : IVendorArSession
{
    public VendorArConfig? config { get; private set; }

    public (int Width, int Height) displayGeometry { get; private set; }

    public bool isStopped { get; private set; }

    public void Configure(VendorArConfig config)
    {
        // Thrown before the assignment, so a refused call leaves the earlier configuration in
        // place.
        if (profile.VendorFault == VendorArFault.ConfigurationUnsupported)
        {
            throw new VendorArException(VendorArFailure.UnsupportedConfiguration, "the device does not support this configuration");
        }

        this.config = config;
    }

    public void Resume()
    {
        var failure = profile.VendorFault switch
        {
            VendorArFault.CameraDenied => VendorArFailure.CameraPermissionDenied,
            VendorArFault.DeviceIncompatible => VendorArFailure.DeviceNotCompatible,
            VendorArFault.ServiceTooOld => VendorArFailure.ServiceTooOld,
            VendorArFault.ServiceNotInstalled => VendorArFailure.ServiceNotInstalled,
            VendorArFault.EmuiIncompatible => VendorArFailure.EmuiNotCompatible,
            _ => (VendorArFailure?)null,
        };
        // Nothing has changed yet at this point, so a failed resume leaves a stopped session
        // stopped.
        if (failure is { } kind)
        {
            throw new VendorArException(kind, $"the session cannot resume: {kind}");
        }

        isStopped = false;
        world.SetVendorRunning(true);
    }

    public void Pause() => world.SetVendorRunning(false);

    public void Stop()
    {
        isStopped = true;
        world.SetVendorRunning(false);
        world.ForgetPlanes();
        // Empties the frame's record of planes already reported, so a later run starts its list of
        // new planes afresh.
        frame.Clear();
    }

    /// <summary>The simulated camera image is the room itself, drawn by the scene; there is no texture to pick.</summary>
    public void SetCameraTextureNameAuto()
    {
    }

    public void SetDisplayGeometry(int width, int height) => displayGeometry = (width, height);

    public void Update()
    {
        // Only Stop blocks this; after Pause the frame still advances over the planes the world
        // tracks.
        if (!isStopped)
        {
            frame.Advance();
        }
    }
}
