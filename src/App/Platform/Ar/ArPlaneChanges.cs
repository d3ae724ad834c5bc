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

    /// <summary>Replaces what <paramref name="target"/> holds with these changes and empties this record.</summary>
    public void MoveTo(ArPlaneChanges target)
    {
        target.Clear();
        target.added.AddRange(added);
        target.updated.AddRange(updated);
        target.removed.AddRange(removed);
        Clear();
    }
}
