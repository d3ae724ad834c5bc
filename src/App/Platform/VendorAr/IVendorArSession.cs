namespace Tellumo.App.Platform;

/// <summary>A session of the vendor AR engine. The calls marked so throw <see cref="VendorArException"/>.</summary>
public interface IVendorArSession
{
    /// <summary>Throws for a configuration the device cannot run.</summary>
    void Configure(VendorArConfig config);

    /// <summary>Starts or continues tracking. Throws when the camera cannot be used or the service is missing, too old or incompatible.</summary>
    void Resume();

    void Pause();

    void Stop();

    /// <summary>Lets the session choose the texture the camera image goes to.</summary>
    void SetCameraTextureNameAuto();

    void SetDisplayGeometry(int width, int height);

    /// <summary>Advances the session by one frame; the frame's planes and hits change only here.</summary>
    void Update();
}
