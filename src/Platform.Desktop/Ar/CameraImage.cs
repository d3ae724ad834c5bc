using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// Pictures that replace the simulated room as the camera's view (a photo of real cards, or a folder of
/// frames played in a loop): shown on a screen-filling backdrop far behind everything the stage places,
/// on the camera picture's layer, while the room is hidden. The room's surfaces can still be found and hit.
/// </summary>
public sealed class CameraImage
{
    public const float FrameSeconds = 0.2f;
    private const float Distance = 500f;

    private readonly Texture2D[] frames;
    private GameObject? backdrop;

    private CameraImage(Texture2D[] frames) => this.frames = frames;

    /// <summary>The pictures of a PNG/JPEG file or of every such file in a folder, in name order; null with the reason when there are none.</summary>
    public static CameraImage? Open(string path, out string? error)
    {
        string[] files = Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path).Where(IsPicture).Order(StringComparer.Ordinal)]
            : [path];
        var frames = new List<Texture2D>();
        foreach (var file in files)
        {
            try
            {
                frames.Add(Texture2D.Decode(Path.GetFileName(file), File.ReadAllBytes(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
            {
                error = $"--camera-image: {file} cannot be read: {e.Message}";
                return null;
            }
        }

        if (frames.Count == 0)
        {
            error = $"--camera-image: {path} holds no PNG or JPEG picture.";
            return null;
        }

        error = null;
        return new CameraImage([.. frames]);
    }

    /// <summary>Keeps the backdrop in front of the main camera with the frame of this moment, and the room hidden.</summary>
    public void Show(SimulatedRoom? room)
    {
        if (Camera.main is not { } camera)
        {
            return;
        }

        room?.root.SetActive(false);
        if (!EngineObject.IsAlive(backdrop))
        {
            backdrop = new GameObject("Camera image") { layer = CameraPicture.Layer };
            backdrop.AddComponent<MeshFilter>().primitive = PrimitiveType.Quad;
            var renderer = backdrop.AddComponent<MeshRenderer>();
            renderer.material.unlit = true;
            renderer.material.color = Color.white;
        }

        var height = 2f * Distance * MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        var t = backdrop!.transform;
        t.position = camera.transform.position + (camera.transform.forward * Distance);
        t.rotation = camera.transform.rotation;
        t.localScale = new Vector3(height * Screen.width / Math.Max(1f, Screen.height), height, 1f);
        var frame = frames[(int)(Time.time / FrameSeconds) % frames.Length];
        backdrop.GetComponent<MeshRenderer>()!.material.mainTexture = frame;
    }

    private static bool IsPicture(string file) =>
        Path.GetExtension(file).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg";
}
