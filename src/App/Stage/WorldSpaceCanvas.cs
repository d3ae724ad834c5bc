using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Keeps a canvas placed in the scene facing the main camera at a constant apparent size. At start it
/// puts the canvas (on this object or the nearest below it) into world space; the engine draws those
/// over the 3D scene already, so no depth-ignoring material is needed. Facing the camera is also what
/// keeps the canvas's rectangles rectangles on screen.
/// </summary>
public sealed class WorldSpaceCanvas : Behaviour
{
    public float scale = 1f;
    public Transform? tr;

    protected override void Start()
    {
        tr ??= transform;
        if (gameObject.GetComponentInChildren<Canvas>(includeInactive: true) is { } canvas)
        {
            canvas.renderMode = RenderMode.WorldSpace;
        }
    }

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
