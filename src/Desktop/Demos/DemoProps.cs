using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// The smaller story pieces of the effects demonstration, each placed where a point of the screen shows it: the
/// water surface, the poem "赠汪伦" with its texture cycle, the pen and its paper, the paper plane and the zoom's
/// two pictures.
/// </summary>
public static class DemoProps
{
    /// <summary>A point <paramref name="distance"/> in front of the camera, seen at <paramref name="canvas"/> (reference units from the top left).</summary>
    public static Vector3 AtScreen(Camera camera, Vector2 canvas, Vector2 reference, float distance)
    {
        var pixels = new Vector2(canvas.X * Screen.width / reference.X, Screen.height - (canvas.Y * Screen.height / reference.Y));
        var ray = camera.ScreenPointToRay(pixels);
        return ray.origin + (ray.direction * distance);
    }

    /// <summary>A picture facing the camera squarely.</summary>
    public static MeshRenderer Board(string name, Camera camera, Vector3 position, float size)
    {
        var board = SceneParts.Primitive(name, PrimitiveType.Quad, position, Color.white, size);
        board.transform.rotation = camera.transform.rotation;
        var renderer = board.GetComponent<MeshRenderer>()!;
        renderer.material.unlit = true;
        return renderer;
    }

    /// <summary>Rings spreading over a pond, a new picture every 0.04 seconds.</summary>
    public static void Water(Camera camera, Vector3 position)
    {
        var ripples = Enumerable.Range(0, 6).Select(i => DemoPictures.Paint("Ripple" + i, 64, 64, (u, v) =>
        {
            var r = MathF.Sqrt(((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f)));
            var ring = 0.5f + (0.5f * MathF.Cos((r * 60f) - (i * MathF.Tau / 6f)));
            return (0.15f + (0.35f * ring), 0.55f + (0.3f * ring), 0.6f + (0.3f * ring), 1f);
        })).ToArray();
        var renderer = Board("Water", camera, position, 0.75f);
        renderer.material.mainTexture = ripples[0];
        renderer.gameObject.AddComponent<Velmora.Water>().texs = ripples;
    }

    /// <summary>
    /// The poem's board: a boat leaving the shore, a picture every quarter second once the story turns the cycle on.
    /// The poem comes before its cycler, so the cycler is off before it starts.
    /// </summary>
    public static 赠汪伦 FarewellPoem(Camera camera, Vector3 position)
    {
        var frames = Enumerable.Range(0, 8).Select(i => DemoPictures.Paint("Boat" + i, 64, 64, (u, v) =>
        {
            var boatX = 0.12f + (i * 0.1f);
            var hull = v is > 0.5f and < 0.6f && MathF.Abs(u - boatX) < 0.14f - ((v - 0.5f) * 0.6f);
            var sail = u > boatX - 0.01f && u < boatX + 0.01f + ((0.5f - v) * 0.4f) && v is > 0.25f and <= 0.5f;
            return hull ? (0.55f, 0.3f, 0.12f, 1f)
                : sail ? (1f, 0.97f, 0.9f, 1f)
                : v > 0.55f ? (0.2f, 0.45f, 0.75f, 1f)
                : u < 0.08f ? (0.35f, 0.6f, 0.3f, 1f)
                : (0.85f, 0.9f, 0.98f, 1f);
        })).ToArray();
        var renderer = Board("赠汪伦", camera, position, 0.48f);
        renderer.material.mainTexture = frames[0];
        var poem = renderer.gameObject.AddComponent<赠汪伦>();
        var cycle = renderer.gameObject.AddComponent<CycleTextures>();
        cycle.timer = 0.25f;
        cycle.texs = frames;
        poem.cycleTextures = cycle;
        return poem;
    }

    /// <summary>A pen leaning on a sheet of paper the story shows when it writes.</summary>
    public static Pen PenAndPaper(Camera camera, Vector3 position)
    {
        var lines = DemoPictures.Paint("Paper", 64, 80, (u, v) =>
            v > 0.15f && ((v * 10f) % 1f) < 0.12f && u is > 0.12f and < 0.88f ? (0.45f, 0.55f, 0.8f, 1f) : (1f, 0.99f, 0.94f, 1f));
        var paper = Board("Paper", camera, position, 0.36f);
        paper.transform.localScale = new Vector3(0.36f, 0.45f, 1f);
        paper.material.mainTexture = lines;
        var pen = SceneParts.Primitive("Pen", PrimitiveType.Cylinder, position + Vector3.Transform(new Vector3(0.12f, 0f, 0.08f), camera.transform.rotation), new Color(0.2f, 0.3f, 0.75f), 1f);
        pen.transform.rotation = camera.transform.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        pen.transform.localScale = new Vector3(0.04f, 0.2f, 0.04f);
        var prop = pen.AddComponent<Pen>();
        prop.paperMeshRenderer = paper;
        return prop;
    }

    /// <summary>A white paper dart that drifts along its own forward with <see cref="fly"/>.</summary>
    public static Transform PaperPlane()
    {
        var plane = new GameObject("Paper Plane");
        var wings = SceneParts.Primitive("Wings", PrimitiveType.Cube, Vector3.Zero, Color.white);
        wings.transform.SetParent(plane.transform, worldPositionStays: false);
        wings.transform.localScale = new Vector3(1f, 0.04f, 1.2f);
        var keel = SceneParts.Primitive("Keel", PrimitiveType.Cube, Vector3.Zero, new Color(0.8f, 0.85f, 0.95f));
        keel.transform.SetParent(plane.transform, worldPositionStays: false);
        keel.transform.localPosition = new Vector3(0f, -0.12f, 0f);
        keel.transform.localScale = new Vector3(0.06f, 0.24f, 1.2f);
        plane.AddComponent<fly>();
        return plane.transform;
    }

    /// <summary>The zoom's two pictures in one place: the cottage far off, and close by on top of it.</summary>
    public static (Image Far, Image Near) ZoomPictures(Component canvas, Rect area)
    {
        var far = Picture(canvas, "Zoom Far", area, 0.18f);
        var near = Picture(canvas, "Zoom Near", area, 0.5f);
        return (far, near);
    }

    private static Image Picture(Component canvas, string name, Rect area, float house)
    {
        var width = (int)area.width;
        var height = (int)area.height;
        var picture = DemoPictures.Paint(name, width, height, (u, v) =>
        {
            var x = (u - 0.5f) * width / height;
            var wall = MathF.Abs(x) < house * 0.5f && v > 0.8f - (house * 0.7f) && v < 0.8f;
            var roof = v <= 0.8f - (house * 0.7f) && v > 0.8f - (house * 1.2f) && MathF.Abs(x) < (v - (0.8f - (house * 1.2f))) * 1.1f;
            return roof ? (0.8f, 0.25f, 0.2f, 1f)
                : wall ? (0.95f, 0.85f, 0.65f, 1f)
                : v > 0.78f ? (0.4f, 0.68f, 0.35f, 1f)
                : (0.7f, 0.85f, 0.98f, 1f);
        });
        var element = UiBuilder.ElementAt(canvas, name, area).gameObject;
        var image = element.AddComponent<Image>();
        image.sprite = Sprite.FromTexture(picture, width, height);
        image.raycastTarget = false;
        return image;
    }
}
