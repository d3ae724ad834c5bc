using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>Raycasts from screen points against what the AR layer tracks.</summary>
public sealed class ARRaycastManager : Behaviour
{
    /// <summary>Fills <paramref name="hits"/> nearest first; true when there is at least one.</summary>
    public bool Raycast(Vector2 screenPoint, List<ArRaycastHit> hits, TrackableType trackableTypes = TrackableType.Planes)
    {
        hits.Clear();
        PlatformServices.ArLayer.Raycast(screenPoint, trackableTypes, hits);
        return hits.Count > 0;
    }
}
