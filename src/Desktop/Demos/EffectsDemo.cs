/*
 * Builds the whole effects scene in code and leaves its motion to an EffectsDemoLoop. Show
 * registers Build under the scene name and loads it, and Build then works through the stage, the
 * interface and the screen-placed props in turn. Helpers such as Shark, Scroll and Sweep return
 * the component they made, and Build stores it in a loop field so that the loop's timers and
 * Update can drive it. Tag turns a stage point into canvas units and hands over to TagAt, which
 * draws the labels. Positions are set by hand, so a prop and its label must be moved together.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// Every story effect and prop at work, each with a label in both languages: the light sweep and a sprite
/// flip-book on the interface, the dial pad, a telescope view and a sub-camera, and on the stage a video
/// board, a sea flip-book, a scrolling texture, the shark fading out (with its bubbles), a lamp driven by
/// its animation clip, a spin going round the hue circle and the particle effects; around them the water, a
/// paper plane flying off, the poem "赠汪伦" turning its texture cycle on and off, the pen's paper and the
/// zoom's cross-fade. From the fourth second the night grade of "静夜思" comes up over five seconds.
/// </summary>
public static class EffectsDemo
{
    public const string SceneName = "Effects";

    private static readonly Color Sky = Color.FromBytes(150, 196, 236, 255);
    private static readonly Color Ink = Color.FromBytes(31, 41, 71, 255);
    private static readonly Color TagBack = Color.FromBytes(20, 26, 46, 190);
    /// <summary>
    /// The canvas size that the literal positions and rectangles in Build are written for. Tag
    /// converts window pixels to these units, and the sub-camera's area is divided by them.
    /// </summary>
    private static readonly Vector2 Reference = new(1280f, 720f);

    public static void Show(RaylibHost host)
    {
        // Registration comes first because the load on the next line finds the scene by this name.
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
    }

    private static void Build()
    {
        var camera = SceneParts.Camera(new Vector3(0f, 1.7f, 5f), new Vector3(0f, 1.05f, 0f), Sky);
        // Every layer bit is set except FarLayer's, so this camera leaves out objects on that
        // layer. If the layer were 8, only bit 8 would be clear.
        camera.cullingMask = ~(1 << DemoStageRig.FarLayer);
        var grade = camera.gameObject.AddComponent<ColorGradingEffect>();
        grade.lookupTexture = DemoPictures.NightGrade();
        SceneParts.Light(LightType.Directional, new Vector3(2f, 5f, 4f), Vector3.Zero, Color.white, 0.8f);
        SceneParts.Primitive("Floor", PrimitiveType.Plane, Vector3.Zero, new Color(0.62f, 0.78f, 0.56f), 1.2f);

        var canvas = UiBuilder.Canvas("Effects Canvas", referenceResolution: Reference);
        var loop = new GameObject("Story Events").AddComponent<EffectsDemoLoop>();
        loop.grade = grade;

        DemoStageRig.VideoBoard(new Vector3(-1.9f, 2.05f, 0f), new Vector2(1.2f, 0.675f));
        // The board is centred at height 2.05 and is 0.675 high, so its lower edge is at about
        // 1.71. The label's point at 1.62 lies just below it.
        Tag(canvas, camera, new Vector3(-1.9f, 1.62f, 0f), "视频板 · Video board");
        Sea(new Vector3(0f, 2.05f, 0f));
        Tag(canvas, camera, new Vector3(0f, 1.62f, 0f), "海面序列帧 · Sea flip-book");
        loop.scroll = Scroll(new Vector3(1.9f, 2.05f, 0f));
        Tag(canvas, camera, new Vector3(1.9f, 1.62f, 0f), "流动贴图 · Moving texture");

        loop.shark = Shark(new Vector3(-1.7f, 0.6f, 0.4f));
        Tag(canvas, camera, new Vector3(-1.7f, 0.05f, 0.4f), "鲨鱼淡出 · Shark fade");
        DemoStageRig.AnimatedLamp(new Vector3(0f, 0.25f, 0.4f));
        Tag(canvas, camera, new Vector3(0f, -0.05f, 0.4f), "动画灯光 · Animated light");
        var spinner = SceneParts.Primitive("Spinner", PrimitiveType.Cube, new Vector3(1.7f, 0.55f, 0.4f), new Color(0.95f, 0.55f, 0.25f), 0.55f);
        spinner.AddComponent<RotationController>();
        // The loop sets this renderer's colour each frame from a hue that goes round once in ten
        // seconds, so the orange given above is only a starting colour.
        loop.spinner = spinner.GetComponent<MeshRenderer>();
        Tag(canvas, camera, new Vector3(1.7f, 0.05f, 0.4f), "旋转与色环 · Rotation, hue");

        Particles();
        Tag(canvas, camera, new Vector3(0f, 0.05f, 2.2f), "粒子 · Particles");

        loop.sweep = Sweep(canvas);
        FlipBook(canvas);
        TagAt(canvas, new Vector2(1180f, 128f), "序列帧 · Flip-book");
        // EffectsDemoLoop.Dial finds the keys by name among this object's children: eight digits,
        // then "Del" eight times. At 0.45 seconds a step, one round takes 7.2 seconds.
        loop.phone = DemoDialPad.Build(canvas, new Vector2(20f, 60f));
        TagAt(canvas, new Vector2(140f, 30f), "拨号盘 · Dial pad");
        DemoStageRig.Telescope(canvas, new Rect(1020f, 160f, 240f, 240f));
        TagAt(canvas, new Vector2(1140f, 416f), "望远镜 · Telescope");
        // The area is passed as fractions of the screen, not canvas units: 1020 / 1280 is about
        // 0.8 from the left, and 240 / 1280 is 0.1875 of the width.
        DemoStageRig.SubCamera(new Rect(1020f / Reference.X, 24f / Reference.Y, 240f / Reference.X, 220f / Reference.Y));
        TagAt(canvas, new Vector2(1140f, 458f), "副摄像机 · Sub-camera");
        // The text starts empty because the loop writes the current blend into it each frame.
        // TagAt gives an empty label a fixed width of 260 to leave room for that.
        loop.gradeTag = TagAt(canvas, new Vector2(640f, 700f), "");

        DemoProps.Water(camera, DemoProps.AtScreen(camera, new Vector2(345f, 62f), Reference, 6f));
        TagAt(canvas, new Vector2(345f, 130f), "水面 · Water");
        loop.planeStart = DemoProps.AtScreen(camera, new Vector2(930f, 75f), Reference, 9f);
        loop.planeGoal = DemoProps.AtScreen(camera, new Vector2(990f, 45f), Reference, 200f);
        loop.plane = DemoProps.PaperPlane();
        TagAt(canvas, new Vector2(960f, 140f), "纸飞机 · Paper plane");
        // Only the place is stored here, as the loop builds a new poem there every six seconds.
        // The label's panel keeps the width of its first text, which suits the loop's three texts
        // because they have equal numbers of Chinese and Latin characters.
        loop.poemPlace = DemoProps.AtScreen(camera, new Vector2(105f, 532f), Reference, 3f);
        loop.poemTag = TagAt(canvas, new Vector2(105f, 612f), "赠汪伦 循环 · Cycling");
        loop.pen = DemoProps.PenAndPaper(camera, DemoProps.AtScreen(camera, new Vector2(255f, 532f), Reference, 3f));
        TagAt(canvas, new Vector2(255f, 612f), "笔 · Pen");
        (loop.zoomFar, loop.zoomNear) = DemoProps.ZoomPictures(canvas, new Rect(805f, 572f, 180f, 96f));
        TagAt(canvas, new Vector2(895f, 688f), "缩放 · Zoom");

        loop.night = new GameObject("静夜思");
        // Switched off before the poem component is added, so that the poem waits until
        // EffectsDemoLoop.Night activates the object at four seconds.
        loop.night.SetActive(false);
        loop.night.AddComponent<静夜思>();
    }

    private static Shark Shark(Vector3 position)
    {
        var shark = SceneParts.Primitive("Shark", PrimitiveType.Sphere, position, Color.white, 0.95f);
        var skin = DemoPictures.Paint("Skin", 64, 64, (u, v) => v < 0.6f ? (0.35f, 0.45f + (0.1f * MathF.Sin(u * 40f)), 0.6f, 1f) : (0.92f, 0.92f, 0.95f, 1f));
        var glow = DemoPictures.Paint("Glow", 64, 64, (u, v) => (0.2f, 0.7f * v, 1f - (0.5f * v), 1f));
        var prop = shark.AddComponent<Shark>();
        prop.originalTex = skin;
        prop.newTex = glow;
        var mouth = new GameObject("Bubbles");
        // The node takes the shark's scale of 0.95, so the local offset of 0.3 below comes to
        // 0.285 on the stage.
        mouth.transform.SetParent(shark.transform, worldPositionStays: false);
        mouth.transform.localPosition = new Vector3(0.3f, 0.3f, 0.4f);
        prop.buddleNode = mouth;
        return prop;
    }

    private static void Sea(Vector3 position)
    {
        var sea = SceneParts.Primitive("Sea", PrimitiveType.Quad, position, Color.white, 0.7f);
        var waves = Enumerable.Range(0, 3).Select(i => DemoPictures.Paint("Wave" + i, 64, 64, (u, v) =>
        {
            // The crest runs from 0 to 1. Each frame is shifted by 2.1 radians, about a third of a
            // turn, so three frames make nearly a full cycle and the step from the last back to
            // the first matches the others.
            var crest = 0.5f + (0.5f * MathF.Sin((u * 18f) + (v * 6f) + (i * 2.1f)));
            return (0.1f + (0.3f * crest), 0.4f + (0.3f * crest), 0.75f + (0.2f * crest), 1f);
        })).ToArray();
        var renderer = sea.GetComponent<MeshRenderer>()!;
        renderer.material.mainTexture = waves[0];
        renderer.material.unlit = true;
        sea.AddComponent<SeaSurface>().texs = waves;
    }

    private static MeshRenderer Scroll(Vector3 position)
    {
        var strip = SceneParts.Primitive("Scroll", PrimitiveType.Quad, position, Color.white, 0.7f);
        var renderer = strip.GetComponent<MeshRenderer>()!;
        // Four repeats across, each a band bent about the middle row: red starts at 0 of the
        // repeat at mid-height and is centred on 0.5 at the top and bottom edges. A whole number
        // of repeats lets the loop wrap its offset from 1 to 0 without a jump.
        renderer.material.mainTexture = DemoPictures.Paint("Arrows", 64, 64, (u, v) => MathF.Abs(((u * 4f) % 1f) - MathF.Abs(v - 0.5f)) < 0.18f ? (0.95f, 0.35f, 0.3f, 1f) : (1f, 0.95f, 0.85f, 1f));
        renderer.material.unlit = true;
        return renderer;
    }

    /// <summary>The built-in effects the stories use, in a row at the front of the stage.</summary>
    private static void Particles()
    {
        (string Path, Vector3 Position)[] effects =
        [
            ("Particles/Stars/Sparkles", new Vector3(-1.2f, 0.45f, 2.2f)),
            ("Particles/Smoke/Smoke", new Vector3(-0.4f, 0.1f, 2.2f)),
            ("Particles/Halo/Halo", new Vector3(0.4f, 0.45f, 2.2f)),
            ("Particles/Fireworks/Firework", new Vector3(1.2f, 0.7f, 2.2f)),
        ];
        foreach (var (path, position) in effects)
        {
            // A failed load or a null instance takes the else branch, which logs the path and lets
            // the remaining effects still be placed.
            if (Resources.Load<ParticleEffect>(path)?.Instantiate(null) is { } emitter)
            {
                emitter.transform.localPosition = position;
            }
            else
            {
                Log.Error($"[EffectsDemo] no effect {path}");
            }
        }
    }

    private static SetFlowTexMaterial Sweep(Component canvas)
    {
        var card = UiBuilder.ElementAt(canvas, "Title Card", new Rect(420f, 16f, 440f, 96f)).gameObject;
        // The card stays inactive until its picture and shader are set, so the sweep component
        // does not start without them.
        card.SetActive(false);
        var picture = DemoPictures.Paint("Card", 440, 96, (u, v) =>
        {
            // Distance to the nearest edge, with the horizontal part multiplied by 4 because the
            // card is far wider than high. The limit of 0.06 then gives a border of about 6.6
            // pixels at the sides and 5.8 at the top and bottom.
            var edge = MathF.Min(MathF.Min(u, 1f - u) * 4f, MathF.Min(v, 1f - v));
            return edge < 0.06f ? (0.75f, 0.45f, 0.1f, 1f) : (0.98f, 0.78f - (0.2f * v), 0.25f, 1f);
        });
        card.AddComponent<Image>().sprite = Sprite.FromTexture(picture, picture.width, picture.height);
        var sweep = card.AddComponent<SetFlowTexMaterial>();
        sweep.shader = Engine.Shader.Find(Engine.Shader.FlowLightName);
        card.SetActive(true);
        UiBuilder.Label(card.transform, "Title", "流光 · Light sweep", 40f, Ink);
        return sweep;
    }

    private static void FlipBook(Component canvas)
    {
        var colours = new[] { (0.95f, 0.3f, 0.3f), (0.95f, 0.8f, 0.2f), (0.3f, 0.8f, 0.4f), (0.3f, 0.5f, 0.95f) };
        var pics = colours.Select((c, i) =>
        {
            // A disc with a radius of √0.2, about 0.45 of the picture's width, and fully
            // transparent outside it.
            var t = DemoPictures.Paint("Dot" + i, 64, 64, (u, v) => ((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f)) < 0.2f ? (c.Item1, c.Item2, c.Item3, 1f) : (0f, 0f, 0f, 0f));
            return Sprite.FromTexture(t, 64, 64);
        }).ToArray();
        var book = UiBuilder.ElementAt(canvas, "Flip Book", new Rect(1170f, 30f, 80f, 80f)).gameObject;
        book.AddComponent<Image>();
        book.AddComponent<PicAnimator>().pics = pics;
    }

    /// <summary>A label centred below a point of the stage, placed once from where the main camera shows it.</summary>
    private static void Tag(Component canvas, Camera camera, Vector3 world, string text)
    {
        var screen = camera.WorldToScreenPoint(world);
        var x = screen.X * Reference.X / Screen.width;
        // Screen height is measured from the bottom and canvas height from the top, hence the
        // subtraction. In a 1920 by 1080 window, the point (960, 270) becomes (640, 540). The 14
        // added below is half the label's height, so its top edge touches the point.
        var y = (Screen.height - screen.Y) * Reference.Y / Screen.height;
        TagAt(canvas, new Vector2(x, y + 14f), text);
    }

    /// <summary>A label centred on <paramref name="centre"/>, in canvas units from the top left.</summary>
    private static Text TagAt(Component canvas, Vector2 centre, string text)
    {
        // About as wide as the words: Chinese characters a square each, Latin ones half that.
        var width = text.Length == 0 ? 260f : 22f + text.Sum(c => c >= '\u2E80' ? 16f : 8.5f);
        // "笔 · Pen" has one Chinese character and six others, so it is 22 + 16 + 51 = 89 wide.
        // Centred on x = 255, its left edge is at 210.5. The corner radius is half the height,
        // which rounds the ends fully.
        var panel = UiBuilder.Panel(canvas, "Tag " + text, new Rect(centre.X - (width / 2f), centre.Y - 14f, width, 28f), TagBack, 14f);
        panel.raycastTarget = false;
        return UiBuilder.Label(panel, "Text", text, 16f, Color.white);
    }
}
