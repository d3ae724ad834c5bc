using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// The story effects at work: a light sweep over an interface picture and a sprite flip-book, a shark
/// fading out through the emissive shader, a water flip-book, a scrolling texture and a spin, and from
/// the third second the night grade of "静夜思" coming up over five seconds.
/// </summary>
public static class EffectsDemo
{
    public const string SceneName = "Effects";

    private static readonly Color Sky = Color.FromBytes(150, 196, 236, 255);
    private static readonly Color Ink = Color.FromBytes(31, 41, 71, 255);

    public static void Show(RaylibHost host)
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
    }

    private static void Build()
    {
        var camera = SceneParts.Camera(new Vector3(0f, 1.6f, 4.6f), new Vector3(0f, 0.9f, 0f), Sky);
        camera.gameObject.AddComponent<ColorGradingEffect>().lookupTexture = DemoPictures.NightGrade();
        SceneParts.Light(LightType.Directional, new Vector3(2f, 5f, 4f), Vector3.Zero, Color.white, 0.9f);
        SceneParts.Primitive("Floor", PrimitiveType.Plane, Vector3.Zero, new Color(0.62f, 0.78f, 0.56f), 1.2f);

        var loop = new GameObject("Story Events").AddComponent<EffectsDemoLoop>();
        loop.shark = Shark();
        loop.scroll = Scroll();
        Sea();
        SceneParts.Primitive("Spinner", PrimitiveType.Cube, new Vector3(2.1f, 0.5f, 0.4f), new Color(0.95f, 0.55f, 0.25f), 0.6f).AddComponent<RotationController>();

        var canvas = UiBuilder.Canvas("Effects Canvas", referenceResolution: new Vector2(1280f, 720f));
        loop.sweep = Sweep(canvas);
        FlipBook(canvas);

        loop.night = new GameObject("静夜思");
        loop.night.SetActive(false);
        loop.night.AddComponent<静夜思>();
    }

    private static Shark Shark()
    {
        var shark = SceneParts.Primitive("Shark", PrimitiveType.Sphere, new Vector3(-1.9f, 0.8f, 0f), Color.white, 1.1f);
        var skin = DemoPictures.Paint("Skin", 64, 64, (u, v) => v < 0.6f ? (0.35f, 0.45f + (0.1f * MathF.Sin(u * 40f)), 0.6f, 1f) : (0.92f, 0.92f, 0.95f, 1f));
        var glow = DemoPictures.Paint("Glow", 64, 64, (u, v) => (0.2f, 0.7f * v, 1f - (0.5f * v), 1f));
        var prop = shark.AddComponent<Shark>();
        prop.originalTex = skin;
        prop.newTex = glow;
        return prop;
    }

    private static void Sea()
    {
        var sea = SceneParts.Primitive("Sea", PrimitiveType.Quad, new Vector3(0f, 0.9f, -0.6f), Color.white, 1.5f);
        var waves = Enumerable.Range(0, 3).Select(i => DemoPictures.Paint("Wave" + i, 64, 64, (u, v) =>
        {
            var crest = 0.5f + (0.5f * MathF.Sin((u * 18f) + (v * 6f) + (i * 2.1f)));
            return (0.1f + (0.3f * crest), 0.4f + (0.3f * crest), 0.75f + (0.2f * crest), 1f);
        })).ToArray();
        var renderer = sea.GetComponent<MeshRenderer>()!;
        renderer.material.mainTexture = waves[0];
        renderer.material.unlit = true;
        sea.AddComponent<SeaSurface>().texs = waves;
    }

    private static MeshRenderer Scroll()
    {
        var strip = SceneParts.Primitive("Scroll", PrimitiveType.Quad, new Vector3(1.3f, 1.7f, -0.6f), Color.white, 0.7f);
        var renderer = strip.GetComponent<MeshRenderer>()!;
        renderer.material.mainTexture = DemoPictures.Paint("Arrows", 64, 64, (u, v) => MathF.Abs(((u * 4f) % 1f) - MathF.Abs(v - 0.5f)) < 0.18f ? (0.95f, 0.35f, 0.3f, 1f) : (1f, 0.95f, 0.85f, 1f));
        renderer.material.unlit = true;
        return renderer;
    }

    private static SetFlowTexMaterial Sweep(Component canvas)
    {
        var card = UiBuilder.ElementAt(canvas, "Title Card", new Rect(400f, 32f, 480f, 120f)).gameObject;
        card.SetActive(false);
        var picture = DemoPictures.Paint("Card", 480, 120, (u, v) =>
        {
            var edge = MathF.Min(MathF.Min(u, 1f - u) * 4f, MathF.Min(v, 1f - v));
            return edge < 0.06f ? (0.75f, 0.45f, 0.1f, 1f) : (0.98f, 0.78f - (0.2f * v), 0.25f, 1f);
        });
        card.AddComponent<Image>().sprite = Sprite.FromTexture(picture, picture.width, picture.height);
        var sweep = card.AddComponent<SetFlowTexMaterial>();
        sweep.shader = Engine.Shader.Find(Engine.Shader.FlowLightName);
        card.SetActive(true);
        UiBuilder.Label(card.transform, "Title", "流光 · Light sweep", 44f, Ink);
        return sweep;
    }

    private static void FlipBook(Component canvas)
    {
        var colours = new[] { (0.95f, 0.3f, 0.3f), (0.95f, 0.8f, 0.2f), (0.3f, 0.8f, 0.4f), (0.3f, 0.5f, 0.95f) };
        var pics = colours.Select((c, i) =>
        {
            var t = DemoPictures.Paint("Dot" + i, 64, 64, (u, v) => ((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f)) < 0.2f ? (c.Item1, c.Item2, c.Item3, 1f) : (0f, 0f, 0f, 0f));
            return Sprite.FromTexture(t, 64, 64);
        }).ToArray();
        var book = UiBuilder.ElementAt(canvas, "Flip Book", new Rect(1160f, 40f, 80f, 80f)).gameObject;
        book.AddComponent<Image>();
        book.AddComponent<PicAnimator>().pics = pics;
    }
}
