using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>
/// The engine's AR layer on a device without the vendor engine: availability and installation of the
/// AR services, the session (the camera follows the device while it runs), plane detection and raycasts.
/// Everything is called and answers on the main thread.
/// </summary>
public interface IArLayer
{
    /// <summary>The answer of the last finished check; <see cref="ArLayerAvailability.Unknown"/> before.</summary>
    ArLayerAvailability availability { get; }

    /// <summary>Finds out <see cref="availability"/>; done over one or more frames.</summary>
    AsyncOperation CheckAvailability();

    /// <summary>Shows the platform's own install prompt for the AR services; done when the prompt has been answered.</summary>
    AsyncOperation Install();

    /// <summary>While true the camera image and pose follow the device.</summary>
    bool sessionRunning { get; set; }

    /// <summary>While true new planes are found and known ones grow.</summary>
    bool planeDetection { get; set; }

    /// <summary>Moves the changes since the last call into <paramref name="changes"/> (cleared first).</summary>
    void TakePlaneChanges(ArPlaneChanges changes);

    /// <summary>Hits along the camera ray through a screen point in pixels (origin bottom left), nearest first.</summary>
    void Raycast(Vector2 screenPoint, TrackableType mask, List<ArRaycastHit> hits);
}
