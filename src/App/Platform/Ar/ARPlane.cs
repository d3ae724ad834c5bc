using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.App.Platform;

/// <summary>A plane the AR layer found, drawn as a see-through patch on the surface.</summary>
public sealed class ARPlane : Behaviour
{
    /// <summary>The primitive plane mesh is 10 m on a side.</summary>
    private const float MeshSide = 10f;

    public static readonly Color fill = new(1f, 0.95f, 0.55f, 0.45f);

    public TrackableId trackableId { get; private set; }

    public Vector3 center { get; private set; }

    /// <summary>Extent along the plane's x and z, in metres.</summary>
    public Vector2 size { get; private set; }

    internal static ARPlane Create(ArPlaneData data, Transform parent)
    {
        var go = new GameObject("ARPlane " + data.trackableId);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().primitive = PrimitiveType.Plane;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = fill;
        renderer.material.unlit = true;
        var plane = go.AddComponent<ARPlane>();
        plane.Apply(data);
        return plane;
    }

    internal void Apply(ArPlaneData data)
    {
        trackableId = data.trackableId;
        center = data.center;
        size = data.size;

        // Lifted a little so the patch is not lost in the surface it lies on.
        transform.position = data.center + new Vector3(0f, 0.003f, 0f);
        transform.localScale = new Vector3(data.size.X / MeshSide, 1f, data.size.Y / MeshSide);
    }
}
