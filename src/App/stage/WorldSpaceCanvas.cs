using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Keeps a canvas placed in the scene facing the main camera at a constant apparent size. The engine
/// draws canvases over the 3D scene already, so no depth-ignoring material is needed for that.
/// </summary>
public sealed class WorldSpaceCanvas : Behaviour
{
    public float scale = 1f;
    public Transform? tr;

    protected override void Start() => tr ??= transform;

    protected override void LateUpdate()
    {
        if (Camera.main is not { } camera || tr is null)
        {
            return;
        }

        var eye = camera.transform;
        tr.rotation = eye.rotation;
        var distance = Vector3.Dot(tr.position - eye.position, eye.forward);
        tr.localScale = new Vector3(scale * distance);
    }
}
