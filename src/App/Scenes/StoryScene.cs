using System.Numerics;
using Common;
using Preview;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The story stage: the camera with both AR rigs (only the one the device calls for is switched on),
/// the scan with its hints and sweeping scan line, the dialogue panel, the title banner, the close/home
/// button, the loading overlay, the one-time gesture guide, the installer offer and the permission panel.
/// </summary>
public static class StoryScene
{
    public static readonly Color PlaneFill = new(1f, 0.95f, 0.55f, 0.45f);

    private static readonly Color HintBand = new(0.13f, 0.16f, 0.32f, 0.72f);
    private static readonly Color ScanGlow = new(0.55f, 0.95f, 1f, 0.55f);

    public static void Build()
    {
        var camera = new GameObject("AR Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.FromBytes(250, 228, 196, 255);

        // The stories' grade (the night of a poem) comes up from nothing when a story asks for it.
        camera.gameObject.AddComponent<ColorGradingEffect>();
        StageLights();

        var (vendorRig, controller) = VendorRig();
        var (engineRig, planeManager, raycastManager) = EngineRig();
        var normal = new GameObject("Normal");
        normal.SetActive(false);
        var modelRoot = new GameObject("ModelRoot");

        var canvas = UiBuilder.Canvas("Canvas", 0, ShellLook.ReferenceResolution);
        var dialoguePanel = DialoguePanelPart.Build(canvas.transform);

        // Asleep until the stage has its permissions, so that its microphone check cannot ask before the stage's own questions.
        dialoguePanel.SetActive(false);

        var scan = new GameObject("ScanPanel").AddComponent<ScanPanel>();
        scan.m_worldARController = controller;
        scan.m_arPlaneManager = planeManager;
        scan.m_arRaycastManager = raycastManager;
        scan.demo = ScanningHint(canvas);
        scan.tap = HintCard(canvas, "TapHint", Bilingual.Pick("点一点亮起的平面，放上故事", "Tap the glowing surface to put the story there"), ShellLook.Leaf).gameObject;

        var stage = new GameObject("MainPanel");
        stage.AddComponent<AudioSource>().playOnAwake = false;
        var main = stage.AddComponent<MainPanel>();
        main.dialoguePanel = dialoguePanel;
        main.scanPanel = scan;
        main.modelRoot = modelRoot;
        main.wordLabel = TitleBanner(canvas);
        main.copyrightLabel = UiBuilder.LabelAt(canvas, "CopyrightLabel", Bilingual.Pick("© 小喇叭 Tellumo · 故事与图画版权所有", "© Tellumo · stories and pictures all rights reserved"), 18f, Color.white, new Vector2(-24f, -92f), new Vector2(520f, 30f), TextAnchor.MiddleRight).gameObject;
        Anchor(main.copyrightLabel, Vector2.One);
        main.tally = stage.AddComponent<PlayTally>();
        main.tally.presenter = dialoguePanel.GetComponentInChildren<DialogueSystem>(includeInactive: true);

        // Beneath the home button, which leaves the stage from the praise card too.
        main.endPanel = StoryEndPart.Build(canvas, main, main.tally);
        main.closeButton = CloseButton(canvas, main);
        main.loadPanel = LoadingOverlay(canvas);
        main.guidePanel = GestureGuide(canvas);
        var director = stage.AddComponent<ListenDirector>();
        director.stage = main;
        director.hand = ListenHandPart.Build();
        var feedback = stage.AddComponent<TouchFeedback>();
        feedback.stage = main;
        feedback.hand = director.hand;

        var manager = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        manager.huaweiAR = vendorRig;
        manager.engineAR = engineRig;
        manager.normal = normal;
        manager.googlePlayserversPanel = InstallerOffer(canvas);
        main.platformManager = manager;
        main.permissionPanel = ShellPanels.Permission();
        main.rightsNeededPanel = RightsNeeded(canvas);
        if (WordSpelling.requested)
        {
            WordSpelling.requested = false;
            SpellingPart.Build(canvas, main);
        }
    }

    /// <summary>
    /// "Lights": the stage's own light on a story, from above the child's shoulder, so the faces turned
    /// to the child are lit whatever the room's light. A night story puts it out and on again.
    /// </summary>
    private static void StageLights()
    {
        var lights = new GameObject("Lights");
        var key = new GameObject("Key light");
        key.transform.SetParent(lights.transform, false);
        // Shining the way the phone looks when the stage starts, and down, as from a ceiling lamp behind the child.
        key.transform.LookAt(new Vector3(-0.2f, -0.8f, -1f));
        var light = key.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.9f);
        light.intensity = 0.55f;
    }

    /// <summary>A whole-screen card that says why the story needs what was refused, with a retry and a way back.</summary>
    private static RightsNeededPanel RightsNeeded(Canvas canvas)
    {
        var root = UiBuilder.Backdrop(canvas, "RightsNeededPanel", ShellLook.Sky);
        var panel = root.gameObject.AddComponent<RightsNeededPanel>();
        var width = ShellPanels.Fit(canvas, 860f);
        var card = UiBuilder.Card(root, "Card", new Vector2(0f, 10f), new Vector2(width, 500f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 210f), new Vector2(width, 80f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", RightsNeededPanel.Title, 38f, Color.white, new Vector2(0f, 210f), new Vector2(width - 60f, 70f));
        panel.label = UiBuilder.LabelAt(card, "Label", "", 30f, ShellLook.Ink, new Vector2(0f, 45f), new Vector2(width - 100f, 220f));
        UiBuilder.Button(card, "Back", Bilingual.Pick("返回", "Back"), ShellLook.Sun, new Vector2(-170f, -160f), new Vector2(300f, 84f), panel.OnBack).GetComponentInChildren<Text>()!.color = ShellLook.Ink;
        UiBuilder.Button(card, "Retry", Bilingual.Pick("再试一次", "Try again"), ShellLook.Leaf, new Vector2(170f, -160f), new Vector2(300f, 84f), panel.OnRetry);
        root.gameObject.SetActive(false);
        return panel;
    }

    private static (GameObject Rig, WorldARController Controller) VendorRig()
    {
        var rig = new GameObject("HUAWEI AR");
        rig.SetActive(false);
        rig.AddComponent<SessionComponent>().Config = new VendorArConfig();
        var controller = rig.AddComponent<WorldARController>();
        var visual = new GameObject("Plane visual");
        visual.SetActive(false);
        visual.transform.SetParent(rig.transform, false);
        visual.AddComponent<MeshFilter>().primitive = PrimitiveType.Plane;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.material.color = PlaneFill;
        renderer.material.unlit = true;
        visual.AddComponent<VendorTrackedPlaneVisual>();
        controller.planePrefabs = visual;
        return (rig, controller);
    }

    private static (GameObject Rig, ARPlaneManager Planes, ARRaycastManager Raycasts) EngineRig()
    {
        var rig = new GameObject("AR Session");
        rig.SetActive(false);
        rig.AddComponent<ARSession>();
        rig.AddComponent<ARCameraManager>();
        return (rig, rig.AddComponent<ARPlaneManager>(), rig.AddComponent<ARRaycastManager>());
    }

    /// <summary>The hint band with the scan line sweeping down the whole screen behind it.</summary>
    private static GameObject ScanningHint(Canvas canvas)
    {
        var demo = UiBuilder.Fill(canvas, "ScanHint");
        var line = UiBuilder.Element(demo, "ScanLine", Vector2.Zero, new Vector2(0f, 18f), new Vector2(0.5f, 1f));
        line.anchorMin = new Vector2(0f, 1f);
        line.anchorMax = new Vector2(1f, 1f);
        var glow = line.gameObject.AddComponent<Image>();
        glow.color = ScanGlow;
        glow.raycastTarget = false;
        var mask = UiBuilder.Fill(demo, "ScanMask").gameObject.AddComponent<Image>();
        mask.type = Image.Type.Filled;
        mask.fillMethod = Image.FillMethod.Vertical;
        mask.color = new Color(0.55f, 0.95f, 1f, 0.12f);
        mask.raycastTarget = false;
        var effect = demo.gameObject.AddComponent<ScanEffect>();
        effect.scanLineTransform = line;
        effect.scanMaskImage = mask;
        demo.gameObject.AddComponent<ScanSweepLoop>().effect = effect;
        HintCard(demo, "Hint", Bilingual.Pick("慢慢移动手机，寻找桌面或地面", "Move the phone slowly to find a table or the floor"), ShellLook.Sky);
        return demo.gameObject;
    }

    /// <summary>A rounded band near the top with a coloured dot, so the child's eye finds it.</summary>
    private static Image HintCard(Component parent, string name, string text, Color dot)
    {
        var card = UiBuilder.Card(parent, name, new Vector2(0f, -130f), new Vector2(860f, 84f), HintBand, new Vector2(0.5f, 1f));
        card.raycastTarget = false;
        UiBuilder.Card(card, "Dot", new Vector2(40f, 0f), new Vector2(36f, 36f), dot, new Vector2(0f, 0.5f)).raycastTarget = false;
        UiBuilder.Label(card, "Label", text, 30f, Color.white, TextAnchor.MiddleCenter, 12f);
        return card;
    }

    private static GameObject TitleBanner(Canvas canvas)
    {
        var banner = UiBuilder.Card(canvas, "WordLabel", new Vector2(0f, -24f), new Vector2(560f, 76f), Color.white, new Vector2(0.5f, 1f));
        banner.raycastTarget = false;
        UiBuilder.Label(banner, "Title", "", 36f, ShellLook.Ink, TextAnchor.MiddleCenter, 8f);
        return banner.gameObject;
    }

    /// <summary>A round button at the top left whose first child is the icon the stage swaps (close while a model is shown, home otherwise).</summary>
    private static GameObject CloseButton(Canvas canvas, MainPanel main)
    {
        var face = UiBuilder.Card(canvas, "CloseButton", new Vector2(24f, -24f), new Vector2(88f, 88f), ShellLook.Sun, new Vector2(0f, 1f));
        face.cornerRadius = 44f;
        var icon = UiBuilder.Element(face, "Icon", Vector2.Zero, new Vector2(56f, 56f)).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        if (Resources.Load<Texture2D>(MainPanel.HomeSprite) is { } home)
        {
            icon.sprite = Sprite.FromTexture(home, home.width, home.height);
        }

        face.gameObject.AddComponent<Button>().onClick.AddListener(main.OnClose);
        return face.gameObject;
    }

    private static GameObject LoadingOverlay(Canvas canvas)
    {
        var overlay = UiBuilder.Backdrop(canvas, "LoadPanel", ShellLook.Shade);
        var card = UiBuilder.Card(overlay, "Card", Vector2.Zero, new Vector2(520f, 180f), ShellLook.Cream);
        UiBuilder.Label(card, "Label", Bilingual.Pick("故事正在走出来……", "The story is on its way…"), 34f, ShellLook.Ink, TextAnchor.MiddleCenter, 16f);
        return overlay.gameObject;
    }

    private static GameObject GestureGuide(Canvas canvas)
    {
        var guide = UiBuilder.Fill(canvas, "GuidePanel");
        var card = UiBuilder.Card(guide, "Card", new Vector2(0f, 60f), new Vector2(760f, 230f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 85f), new Vector2(760f, 60f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("小提示", "A little tip"), 32f, Color.white, new Vector2(0f, 85f), new Vector2(700f, 56f));
        UiBuilder.LabelAt(card, "Tip", Bilingual.Pick("点一点故事里的东西，两根手指捏一捏，故事就能变大变小", "Tap things in the story. Pinch with two fingers to make it bigger or smaller."), 28f, ShellLook.Ink, new Vector2(0f, -25f), new Vector2(680f, 140f));
        card.raycastTarget = false;
        guide.gameObject.AddComponent<GuidePanel>();

        // Hidden until the stage shows it: its first activation starts the timer that hides it again.
        guide.gameObject.SetActive(false);
        return guide.gameObject;
    }

    private static GooglePlayserversPanel InstallerOffer(Canvas canvas)
    {
        var root = UiBuilder.Backdrop(canvas, "GooglePlayserversPanel", ShellLook.Shade);
        var panel = root.gameObject.AddComponent<GooglePlayserversPanel>();
        var card = UiBuilder.Card(root, "Card", Vector2.Zero, new Vector2(760f, 400f), ShellLook.Cream);
        UiBuilder.LabelAt(card, "Label", Bilingual.Pick("还需要安装 AR 服务，故事才能站到桌子上哦", "The AR services are still missing; install them so the story can stand on your table"), 30f, ShellLook.Ink, new Vector2(0f, 60f), new Vector2(680f, 180f));
        UiBuilder.Button(card, "Close", Bilingual.Pick("关闭", "Close"), ShellLook.Coral, new Vector2(-170f, -120f), new Vector2(300f, 84f), panel.OnClose);
        UiBuilder.Button(card, "Download", Bilingual.Pick("去安装", "Install"), ShellLook.Leaf, new Vector2(170f, -120f), new Vector2(300f, 84f), panel.OnDownloadApk);
        root.gameObject.SetActive(false);
        return panel;
    }

    private static void Anchor(GameObject element, Vector2 corner)
    {
        var rect = RectTransform.Of(element);
        rect.anchorMin = corner;
        rect.anchorMax = corner;
        rect.pivot = corner;
    }
}
