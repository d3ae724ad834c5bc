using System.Numerics;

namespace Tellumo.Engine;

public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>A perspective camera looking along its transform's forward.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> enabledCameras = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.05f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Cameras draw from low to high depth.</summary>
    public float depth;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in enabledCameras)
            {
                if (camera.tag == "MainCamera")
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => enabledCameras;

    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>A ray from the camera through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndcX = ((screenPoint.X / Screen.width) * 2f) - 1f;
        var ndcY = ((screenPoint.Y / Screen.height) * 2f) - 1f;
        var tanHalf = MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2f);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, -1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, transform.rotation));
        return new Ray(transform.position, direction);
    }

    /// <summary>Screen pixels (origin bottom left) and, in z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));
        var ahead = -local.Z;
        if (MathF.Abs(ahead) < 1e-6f)
        {
            return new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        }

        var tanHalf = MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2f);
        var ndcX = local.X / (ahead * tanHalf * aspect);
        var ndcY = local.Y / (ahead * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (ndcY + 1f) * 0.5f * Screen.height, ahead);
    }

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    internal static void Reset() => enabledCameras.Clear();
}
