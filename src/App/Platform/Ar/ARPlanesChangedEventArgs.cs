namespace Tellumo.App.Platform;

/// <summary>One report of the plane manager: the planes added, updated and removed since the last report.</summary>
public sealed class ARPlanesChangedEventArgs(IReadOnlyList<ARPlane> added, IReadOnlyList<ARPlane> updated, IReadOnlyList<ARPlane> removed)
{
    public IReadOnlyList<ARPlane> added { get; } = added;

    public IReadOnlyList<ARPlane> updated { get; } = updated;

    /// <summary>Planes no longer tracked; their objects are destroyed at the end of the frame.</summary>
    public IReadOnlyList<ARPlane> removed { get; } = removed;
}
