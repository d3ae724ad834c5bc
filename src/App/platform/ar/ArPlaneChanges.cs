namespace Tellumo.App.Platform;

/// <summary>What changed among the planes since the AR layer was last asked; filled by <see cref="IArLayer.TakePlaneChanges"/>.</summary>
public sealed class ArPlaneChanges
{
    public List<ArPlaneData> added { get; } = [];

    public List<ArPlaneData> updated { get; } = [];

    public List<TrackableId> removed { get; } = [];

    public bool isEmpty => added.Count == 0 && updated.Count == 0 && removed.Count == 0;

    public void Clear()
    {
        added.Clear();
        updated.Clear();
        removed.Clear();
    }
}
