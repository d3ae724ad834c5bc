using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>The simulated room with both AR flavours over it, installed as the platform's AR services.</summary>
public sealed class SimulatedAr
{
    private SimulatedAr(DeviceProfile profile)
    {
        world = new SimulatedArWorld();
        layer = new SimulatedArLayer(world, profile);
        vendor = new SimulatedVendorAr(world, profile);
    }

    public SimulatedArWorld world { get; }

    public SimulatedArLayer layer { get; }

    public SimulatedVendorAr vendor { get; }

    /// <summary>Sets <see cref="PlatformServices.ArLayer"/> and <see cref="PlatformServices.VendorAr"/> and ticks the world every frame right after input.</summary>
    public static SimulatedAr Install(DeviceProfile profile)
    {
        var ar = new SimulatedAr(profile);
        PlatformServices.ArLayer = ar.layer;
        PlatformServices.VendorAr = ar.vendor;
        EngineLoop.AddSystem(FrameStage.AfterInput, () => ar.world.Tick(Time.deltaTime));
        return ar;
    }
}
