/*
 * Mirrors the AR layer's planes as scene objects. Each Update drains the layer's pending changes
 * into one reused record, applies additions, then updates, then removals to a dictionary keyed by
 * trackable id, and raises a single event for the batch. Enabling and disabling only switch the
 * layer's detection flag; planes already held stay.
 */
using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>
/// Keeps one <see cref="ARPlane"/> object per plane the AR layer tracks and reports every change
/// through <see cref="planesChanged"/>. Detection runs only while the manager is enabled.
/// </summary>
public sealed class ARPlaneManager : Behaviour
{
    private readonly Dictionary<TrackableId, ARPlane> planes = [];
    private readonly ArPlaneChanges changes = new();

    public event Action<ARPlanesChangedEventArgs>? planesChanged;

    public IReadOnlyCollection<ARPlane> trackables => planes.Values;

    public ARPlane? GetPlane(TrackableId trackableId) => planes.GetValueOrDefault(trackableId);

    protected override void OnEnable() => PlatformServices.ArLayer.planeDetection = true;

    protected override void OnDisable() => PlatformServices.ArLayer.planeDetection = false;

    protected override void Update()
    {
        PlatformServices.ArLayer.TakePlaneChanges(changes);
        if (changes.isEmpty)
        {
            return;
        }

        var added = new List<ARPlane>(changes.added.Count);
        foreach (var data in changes.added)
        {
            var plane = ARPlane.Create(data, transform);
            planes[data.trackableId] = plane;
            added.Add(plane);
        }

        var updated = new List<ARPlane>(changes.updated.Count);
        foreach (var data in changes.updated)
        {
            // Additions are stored first, so a plane added and updated in one batch is found here
            // and reported in both lists; an unknown id is skipped.
            if (planes.TryGetValue(data.trackableId, out var plane))
            {
                plane.Apply(data);
                updated.Add(plane);
            }
        }

        var removed = new List<ARPlane>(changes.removed.Count);
        foreach (var id in changes.removed)
        {
            // Gone from the dictionary before the event, so GetPlane returns null for it inside a
            // handler.
            if (planes.Remove(id, out var plane))
            {
                removed.Add(plane);
                Destroy(plane.gameObject);
            }
        }

        planesChanged?.Invoke(new ARPlanesChangedEventArgs(added, updated, removed));
    }
}
