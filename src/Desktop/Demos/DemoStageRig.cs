using System.Numerics;
using System.Text;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// The stage rig the story scripts switch on: a telescope camera on a distant lighthouse shown through a round
/// eyepiece, a sub-camera looking down on the stage in a corner of the screen, a lamp whose animation clip
/// drives its light, and a video board.
/// </summary>
public static class DemoStageRig
{
    /// <summary>A layer only the telescope shows, so the lighthouse stays out of the main picture.</summary>
    public const int FarLayer = 9;

    private static readonly Vector3 Lighthouse = new(0f, 0f, -80f);

    // The lamp's clip: its colour goes round red, green and blue, its brightness and reach pulse, and for the
    // last half second the light and its bulb are off.
    private const string LampClip = """
        { "length": 4, "loop": true, "curves": [
          { "path": "Bulb/Light", "property": "Light.color", "keys": [ { "time": 0, "value": "#FF4030" }, { "time": 1.2, "value": "#40FF60" }, { "time": 2.4, "value": "#4080FF" }, { "time": 3.5, "value": "#FF4030" } ] },
          { "path": "Bulb/Light", "property": "Light.intensity", "keys": [ { "time": 0, "value": 0.8 }, { "time": 1.7, "value": 2 }, { "time": 3.5, "value": 0.8 } ] },
          { "path": "Bulb/Light", "property": "Light.range", "keys": [ { "time": 0, "value": 1.6 }, { "time": 1.7, "value": 3 }, { "time": 3.5, "value": 1.6 } ] },
          { "path": "Bulb/Light", "property": "Light.enabled", "keys": [ { "time": 0, "value": true }, { "time": 3.5, "value": false } ] },
          { "path": "Bulb", "property": "active", "keys": [ { "time": 0, "value": true }, { "time": 3.5, "value": false } ] } ] }
        """;

    private const string LampController = """{ "entry": "Glow", "states": [ { "name": "Glow", "clip": "lamp" } ] }""";

    /// <summary>The telescope: its camera draws the lighthouse into a small picture that a raw image shows inside an eyepiece.</summary>
    public static Camera Telescope(Component canvas, Rect area)
    {
        var tower = SceneParts.Primitive("Lighthouse", PrimitiveType.Cylinder, Lighthouse + new Vector3(0f, 2f, 0f), Color.white, 1f);
        tower.transform.localScale = new Vector3(1.2f, 2f, 1.2f);
        var stripe = SceneParts.Primitive("Lighthouse Stripe", PrimitiveType.Cylinder, Lighthouse + new Vector3(0f, 3f, 0f), new Color(0.85f, 0.2f, 0.2f), 1f);
        stripe.transform.localScale = new Vector3(1.25f, 0.4f, 1.25f);
        var lantern = SceneParts.Primitive("Lighthouse Lantern", PrimitiveType.Sphere, Lighthouse + new Vector3(0f, 4.5f, 0f), new Color(1f, 0.9f, 0.4f), 1.3f);
        lantern.GetComponent<MeshRenderer>()!.material.unlit = true;
        var island = SceneParts.Primitive("Island", PrimitiveType.Cylinder, Lighthouse + new Vector3(0f, -1f, 0f), new Color(0.55f, 0.75f, 0.4f), 1f);
        island.transform.localScale = new Vector3(6f, 1f, 6f);
        foreach (var part in new[] { tower, stripe, lantern, island })
        {
            part.layer = FarLayer;
        }

        var eye = new GameObject("Telescope Camera");
        eye.transform.position = Lighthouse + new Vector3(0f, 3.5f, 14f);
        eye.transform.LookAt(Lighthouse + new Vector3(0f, 2.8f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.backgroundColor = new Color(0.55f, 0.8f, 0.98f);
        camera.cullingMask = 1 << FarLayer;
        camera.targetTexture = new RenderTexture(256, 256);

        var view = UiBuilder.ElementAt(canvas, "Telescope View", area).gameObject;
        view.AddComponent<RawImage>().texture = camera.targetTexture;
        var eyepiece = UiBuilder.Fill(view.GetComponent<RectTransform>()!, "Eyepiece").gameObject.AddComponent<Image>();
        var ring = DemoPictures.Paint("Eyepiece", 128, 128, (u, v) =>
        {
            var r = MathF.Sqrt(((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f))) * 2f;
            return r < 0.9f ? (0f, 0f, 0f, 0f) : r < 0.98f ? (0.72f, 0.55f, 0.25f, 1f) : (0.08f, 0.09f, 0.14f, 1f);
        });
        eyepiece.sprite = Sprite.FromTexture(ring, ring.width, ring.height);
        eyepiece.raycastTarget = false;
        return camera;
    }

    /// <summary>A second camera looking straight down on the stage into <paramref name="viewport"/> (0 to 1, from the bottom left).</summary>
    public static Camera SubCamera(Rect viewport)
    {
        var eye = new GameObject("Sub Camera");
        eye.transform.position = new Vector3(0f, 7f, 0.6f);
        eye.transform.LookAt(new Vector3(0f, 0f, 0.5f), -Vector3.UnitZ);
        var camera = eye.AddComponent<Camera>();
        camera.rect = viewport;
        camera.depth = 1f;
        camera.fieldOfView = 45f;
        camera.backgroundColor = new Color(0.2f, 0.22f, 0.3f);
        camera.cullingMask = ~(1 << FarLayer);
        return camera;
    }

    /// <summary>A white pedestal under a bulb whose spot light is driven by its animation clip.</summary>
    public static void AnimatedLamp(Vector3 position)
    {
        SceneParts.Primitive("Lamp Pedestal", PrimitiveType.Cube, position, new Color(0.5f, 0.5f, 0.55f), 0.5f).transform.localScale = new Vector3(1.1f, 0.5f, 0.8f);
        var lamp = new GameObject("Lamp");
        lamp.transform.position = position + new Vector3(0f, 0.9f, 0.15f);
        var bulb = SceneParts.Primitive("Bulb", PrimitiveType.Sphere, Vector3.Zero, new Color(1f, 0.95f, 0.8f), 0.14f);
        bulb.transform.SetParent(lamp.transform, worldPositionStays: false);
        bulb.GetComponent<MeshRenderer>()!.material.unlit = true;
        var light = SceneParts.Light(LightType.Spot, Vector3.Zero, Vector3.Zero, Color.white, 1f);
        light.gameObject.name = "Light";
        light.transform.SetParent(bulb.transform, worldPositionStays: false);
        light.transform.localPosition = Vector3.Zero;
        light.transform.LookAt(position, Vector3.UnitZ);
        light.spotAngle = 70f;

        var errors = new List<string>();
        var clip = AnimationClip.FromJson(Encoding.UTF8.GetBytes(LampClip), "lamp", errors);
        var controller = AnimatorController.FromJson(Encoding.UTF8.GetBytes(LampController), "lamp", _ => clip, errors);
        if (controller is null)
        {
            Log.Error("[EffectsDemo] the lamp's clip is refused: " + string.Join("; ", errors));
            return;
        }

        lamp.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    /// <summary>A board in the scene that a video player shows a looping film on.</summary>
    public static void VideoBoard(Vector3 position, Vector2 size)
    {
        var board = SceneParts.Primitive("Video Board", PrimitiveType.Quad, position, Color.white);
        board.transform.localScale = new Vector3(size.X, size.Y, 1f);
        var surface = board.GetComponent<MeshRenderer>()!;
        surface.material.unlit = true;
        var player = board.AddComponent<VideoPlayer>();
        player.playOnAwake = false;
        player.isLooping = true;
        player.renderMode = VideoRenderMode.MaterialOverride;
        player.targetMaterialRenderer = surface;
        player.clip = Resources.Load<VideoClip>("Video/Cabin");
        if (player.clip is null)
        {
            Log.Error("[EffectsDemo] no built-in video Video/Cabin");
            return;
        }

        player.Play();
    }
}
