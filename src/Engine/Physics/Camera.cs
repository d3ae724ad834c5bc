using System.Numerics;

namespace Tellumo.Engine;

public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// A perspective camera looking along its transform's forward. It draws to the screen, into the part of it
/// that <see cref="rect"/> gives, or into <see cref="targetTexture"/>, a picture that a material or raw
/// image then shows; disabling it, or its object, stops it drawing.
/// </summary>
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

    /// <summary>The part of the screen drawn to, from 0 to 1 across and up (origin bottom left); unused with a target texture.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>The picture drawn into instead of the screen, drawn before the screen's cameras.</summary>
    public Media.RenderTexture? targetTexture;

    /// <summary>The layers shown: bit n for objects on layer n.</summary>
    public int cullingMask = -1;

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

    /// <summary>Where the camera draws, in pixels of its target (origin bottom left), whole pixels and at least one.</summary>
    public Rect pixelRect => PixelRect(Screen.width, Screen.height);

    public float aspect => pixelRect.width / pixelRect.height;

    /// <summary><see cref="pixelRect"/> on a screen of that size.</summary>
    public Rect PixelRect(int screenWidth, int screenHeight)
    {
        if (targetTexture is { } target)
        {
            return new Rect(0f, 0f, target.width, target.height);
        }

        var x0 = MathF.Round(Math.Clamp(rect.xMin, 0f, 1f) * screenWidth);
        var y0 = MathF.Round(Math.Clamp(rect.yMin, 0f, 1f) * screenHeight);
        var x1 = MathF.Round(Math.Clamp(rect.xMax, 0f, 1f) * screenWidth);
        var y1 = MathF.Round(Math.Clamp(rect.yMax, 0f, 1f) * screenHeight);
        return new Rect(x0, y0, MathF.Max(1f, x1 - x0), MathF.Max(1f, y1 - y0));
    }

    /// <summary>Whether an object on <paramref name="layer"/> is drawn by this camera.</summary>
    public bool Shows(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>A ray from the camera through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var pixels = pixelRect;
        var ndcX = (((screenPoint.X - pixels.x) / pixels.width) * 2f) - 1f;
        var ndcY = (((screenPoint.Y - pixels.y) / pixels.height) * 2f) - 1f;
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
        var pixels = pixelRect;
        if (MathF.Abs(ahead) < 1e-6f)
        {
            return new Vector3(pixels.center.X, pixels.center.Y, 0f);
        }

        var tanHalf = MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2f);
        var ndcX = local.X / (ahead * tanHalf * aspect);
        var ndcY = local.Y / (ahead * tanHalf);
        return new Vector3(pixels.x + ((ndcX + 1f) * 0.5f * pixels.width), pixels.y + ((ndcY + 1f) * 0.5f * pixels.height), ahead);
    }

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    internal static void Reset() => enabledCameras.Clear();
}
