/*
 * Registers a scene under a fixed name and loads it at once, with its whole content made in code.
 * Show hands Build to the scene manager, and Build makes the camera, lights and shapes before the
 * canvas. The public rectangles are in canvas coordinates, so those of elements inside the panel
 * go through Within, which subtracts the panel's corner. The read-along line is recoloured in its
 * finished mesh, while the button and the slider change their captions through listeners attached
 * during building.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// A screen with one of everything the renderer draws — lit primitives on a floor under a spot light,
/// a textured quad, and over them a canvas of images, labels, a text mesh, a button and a slider — for
/// looking at and for the window test. Positions are canvas units from the top left; at 1280×720 they
/// are window pixels.
/// </summary>
public static class WidgetsDemo
{
    public const string SceneName = "Widgets";

    public const string Sentence = "小猫在睡觉。The cat is sleeping.";

    public const string ReadAlong = "我们一起读故事。Let's read together!";

    /// <summary>
    /// The canvas size the literal positions are laid out for: the video slot, for example, ends at
    /// 928 + 320 = 1248 of 1280, so a narrower canvas would need it moved.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Color Sky = Color.FromBytes(158, 204, 242, 255);

    public static readonly Color Ink = Color.FromBytes(31, 41, 71, 255);

    /// <summary>
    /// A child of the canvas root, so it is used without Within; its right edge is 1200 + 56 =
    /// 1256, 24 units inside the reference width.
    /// </summary>
    public static readonly Rect Swatch = new(1200f, 24f, 56f, 56f);

    public static readonly Color SwatchColor = Color.FromBytes(230, 40, 150, 255);

    /// <summary>
    /// In canvas coordinates, although the bar is a child of the panel. With ProgressAmount at 0.6
    /// the filled part is 240 units wide, from x 48 to 288, and the bare track runs on to 448.
    /// </summary>
    public static readonly Rect Progress = new(48f, 276f, 400f, 24f);

    /// <summary>
    /// Share of the bar that is filled, from 0 to 1.
    /// </summary>
    public const float ProgressAmount = 0.6f;

    public static readonly Color ProgressColor = Color.FromBytes(70, 180, 90, 255);

    public static readonly Color TrackColor = Color.FromBytes(214, 220, 230, 255);

    public static readonly Rect ButtonArea = new(660f, 40f, 260f, 72f);

    public static readonly Color ButtonColor = Color.FromBytes(255, 170, 60, 255);

    /// <summary>
    /// Also in canvas coordinates; inside the panel it becomes (24, 180, 560, 44).
    /// </summary>
    public static readonly Rect ReadAlongArea = new(48f, 200f, 560f, 44f);

    /// <summary>The colour of the read-along line's first half, as a story highlights what has been read.</summary>
    public static readonly Color Highlight = Color.FromBytes(235, 90, 30, 255);

    /// <summary>
    /// The name must be registered before it is loaded, because the load finds Build through it.
    /// </summary>
    public static void Show(RaylibHost host)
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
    }

    private static void Build()
    {
        BuildScene();
        BuildUi();
    }

    private static void BuildScene()
    {
        SceneParts.Camera(new Vector3(0f, 3.2f, 7.5f), new Vector3(0f, 0.6f, 0f), Sky);
        SceneParts.Light(LightType.Directional, new Vector3(3f, 6f, 4f), Vector3.Zero, Color.white, 0.45f);
        var spot = SceneParts.Light(LightType.Spot, new Vector3(0f, 5.5f, 2.5f), new Vector3(0f, 0f, 0f), new Color(1f, 0.92f, 0.75f), 1.3f);
        spot.spotAngle = 55f;
        spot.range = 16f;
        var point = SceneParts.Light(LightType.Point, new Vector3(-3.5f, 1.8f, 2f), new Vector3(-3.5f, 0f, 2f), new Color(0.4f, 0.8f, 1f), 1.0f);
        point.range = 5f;

        // A shape's height goes with its scale, the last argument: y is 0.6 for the sphere's 1.2,
        // 0.5 for the cylinder's 0.5 and 0.75 for the capsule's 0.75. Change the two together to
        // keep the shapes standing on the floor at y = 0.
        SceneParts.Primitive("Floor", PrimitiveType.Plane, Vector3.Zero, new Color(0.6f, 0.78f, 0.55f), 1.5f);
        SceneParts.Primitive("Cube", PrimitiveType.Cube, new Vector3(-3f, 0.5f, 0.3f), new Color(0.9f, 0.3f, 0.25f)).gameObject.AddComponent<Spin>();
        SceneParts.Primitive("Sphere", PrimitiveType.Sphere, new Vector3(-1.2f, 0.6f, 0.8f), new Color(0.3f, 0.5f, 0.95f), 1.2f);
        SceneParts.Primitive("Cylinder", PrimitiveType.Cylinder, new Vector3(0.9f, 0.5f, 0.6f), new Color(0.95f, 0.8f, 0.25f), 0.5f);
        SceneParts.Primitive("Capsule", PrimitiveType.Capsule, new Vector3(2.8f, 0.75f, 0.3f), new Color(0.65f, 0.4f, 0.85f), 0.75f).gameObject.AddComponent<Spin>();
        var board = SceneParts.Primitive("Board", PrimitiveType.Quad, new Vector3(1.9f, 0.8f, -2.5f), Color.white, 1.4f);
        board.GetComponent<MeshRenderer>()!.material.mainTexture = new CheckerTexture(64, 8, (250, 250, 245), (240, 150, 60));
    }

    private static void BuildUi()
    {
        var root = UiBuilder.Canvas("Widgets Canvas", referenceResolution: ReferenceResolution).transform;

        // Both the panel and the Within calls use this rectangle, so moving it moves the
        // background while the texts and the bar keep their canvas positions.
        var panelArea = new Rect(24f, 20f, 600f, 324f);
        var panel = UiBuilder.Panel(root, "Panel", panelArea, new Color(1f, 1f, 1f, 0.94f), cornerRadius: 22f).transform;
        UiBuilder.AddText(UiBuilder.ElementAt(panel, "Title", Within(panelArea, new Rect(48f, 32f, 560f, 56f))), "Tellumo 小喇叭 · Widgets", 40f, Ink, TextAnchor.UpperLeft);
        UiBuilder.AddText(UiBuilder.ElementAt(panel, "Sentence", Within(panelArea, new Rect(48f, 96f, 560f, 40f))), Sentence, 30f, Ink, TextAnchor.UpperLeft);
        UiBuilder.AddText(
            UiBuilder.ElementAt(panel, "Paragraph", Within(panelArea, new Rect(48f, 140f, 560f, 56f))),
            "小朋友，你好！This is a picture story for little ones. 一起学字母：A, B, C…",
            20f,
            new Color(0.3f, 0.34f, 0.45f),
            TextAnchor.UpperLeft);
        ReadAlongLine(panel, Within(panelArea, ReadAlongArea));
        ProgressBar(panel, Within(panelArea, Progress));

        // From here on the parent is the canvas root, so rectangles are passed as they are.
        TapButton(root);
        VolumeSlider(root, new Rect(660f, 196f, 360f, 28f));

        var sticker = UiBuilder.ElementAt(root, "Sticker", new Rect(1104f, 24f, 80f, 80f)).gameObject.AddComponent<Image>();
        sticker.sprite = Sprite.FromTexture(new CheckerTexture(80, 4, (255, 230, 120), (120, 200, 255)), 80, 80);
        UiBuilder.Panel(root, "Swatch", Swatch, SwatchColor);

        // The splash video, looping into a render texture that a raw image shows.
        var slot = new Rect(928f, 508f, 320f, 180f);
        // Reaches 4 units beyond the slot on each side, (924, 504, 328, 188), and is added before
        // the picture so that it lies behind it as a border.
        UiBuilder.Panel(root, "Video Frame", new Rect(slot.x - 4f, slot.y - 4f, slot.width + 8f, slot.height + 8f), Color.white, cornerRadius: 8f);
        var screen = UiBuilder.ElementAt(root, "Video", slot).gameObject;
        // The player writes into this texture and the raw image reads it, so both must be given
        // the same object. Its size equals the slot's, one texel to a canvas unit.
        var picture = new Tellumo.Engine.Media.RenderTexture(320, 180);
        screen.AddComponent<RawImage>().texture = picture;
        var player = screen.AddComponent<Tellumo.Engine.Media.VideoPlayer>();
        player.clip = Resources.Load<Tellumo.Engine.Media.VideoClip>("Video/Splash");
        player.isLooping = true;
        player.targetTexture = picture;
    }

    /// <summary>An area given in canvas coordinates, relative to a parent element placed at <paramref name="parent"/>.</summary>
    private static Rect Within(Rect parent, Rect area) => area with { x = area.x - parent.x, y = area.y - parent.y };

    /// <summary>
    /// Sets the whole line in Ink, then overwrites the vertex colours of its first half, so one
    /// text element shows two colours.
    /// </summary>
    private static void ReadAlongLine(Transform parent, Rect area)
    {
        var line = UiBuilder.ElementAt(parent, "Read Along", area).gameObject.AddComponent<TextMeshText>();
        line.text = ReadAlong;
        line.fontSize = 30f;
        line.color = Ink;
        line.enableWordWrapping = false;
        line.raycastTarget = false;
        // The character and mesh data read below exist only once the text has been laid out, so
        // this has to follow the settings above.
        line.ForceMeshUpdate();

        var info = line.textInfo;
        var highlight = Color32.From(Highlight);
        // Integer division leaves the middle character of an odd count in Ink. If all 28
        // characters of ReadAlong are counted, i runs from 0 to 13, up to the space after "Let's".
        for (var i = 0; i < info.characterCount / 2; i++)
        {
            var character = info.characterInfo[i];
            // A character is a quad of four consecutive vertices, in the mesh that its meshIndex
            // names.
            info.meshInfo[character.meshIndex].colors32.AsSpan(character.vertexIndex, 4).Fill(highlight);
        }

        // The loop changed only the colour arrays; this hands them on to be drawn.
        line.PushVertexColors();
    }

    private static void ProgressBar(Transform parent, Rect area)
    {
        var track = UiBuilder.Panel(parent, "Progress", area, TrackColor).transform;
        var fill = UiBuilder.Fill(track, "Progress Fill").gameObject.AddComponent<Image>();
        fill.color = ProgressColor;
        // fillAmount, the method and the origin take effect only with the Filled type.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = (int)Image.OriginHorizontal.Left;
        fill.fillAmount = ProgressAmount;
        fill.raycastTarget = false;
    }

    private static void TapButton(Transform root)
    {
        var image = UiBuilder.Panel(root, "Button", ButtonArea, ButtonColor, cornerRadius: ButtonArea.height / 2f);
        var button = image.gameObject.AddComponent<Button>();
        UiBuilder.AddText(UiBuilder.Fill(image, "Button Label"), "点我 · Tap me", 28f, Color.white);

        var status = UiBuilder.AddText(UiBuilder.ElementAt(root, "Status", new Rect(660f, 124f, 420f, 40f)), "还没点 · Not tapped yet", 24f, Ink, TextAnchor.UpperLeft);
        // Captured by the listener, so the count lasts as long as the button and starts at 0 with
        // each build.
        var taps = 0;
        // The increment in the first hole runs before the second is read, so both show the same
        // number: 1 and 1 after the first tap.
        button.onClick.AddListener(() => status.text = $"点了 {++taps} 次 · Tapped {taps} times");
    }

    private static void VolumeSlider(Transform root, Rect area)
    {
        var track = UiBuilder.Panel(root, "Slider", area, new Color(1f, 1f, 1f, 0.9f), cornerRadius: area.height / 2f);
        var fill = UiBuilder.Fill(track.transform, "Slider Fill").gameObject.AddComponent<Image>();
        fill.color = Color.FromBytes(60, 130, 230, 255);
        fill.cornerRadius = area.height / 2f;
        // Lets the pointer reach the track underneath, which carries the event trigger.
        fill.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;

        var caption = UiBuilder.AddText(UiBuilder.ElementAt(root, "Slider Caption", new Rect(area.x, area.yMax + 8f, area.width, 32f)), "", 22f, Ink, TextAnchor.UpperLeft);
        // Attached before the first value is set, so that setting 0.4 below also writes the
        // caption, as 40%.
        slider.onValueChanged.AddListener(v => caption.text = $"音量 · Volume {MathF.Round(v * 100f)}%");
        slider.value = 0.4f;

        // Pressing or dragging along the bar sets the value where the pointer is.
        var trigger = track.gameObject.AddComponent<EventTrigger>();
        // PointerDown makes a plain press count, and Drag keeps the value following the pointer
        // afterwards.
        foreach (var kind in new[] { EventTriggerType.PointerDown, EventTriggerType.Drag })
        {
            var entry = new EventTrigger.Entry { eventID = kind };
            entry.callback.AddListener(e =>
            {
                var rect = track.rectTransform;
                var local = rect.ScreenToLocal(e.position);
                // Distance from the bar's left edge as a share of its width: 90 units into the 360
                // wide bar gives 0.25.
                slider.value = (local.X - rect.rect.xMin) / rect.rect.width;
            });
            trigger.triggers.Add(entry);
        }
    }
}
