/*
 * Assembles the story selection screen in code, once for tablets and once for phones. BuildPad and
 * BuildPhone follow one path: Common makes the canvas and the contents manager, then come the
 * carousel and the story panel with its inside, and Finish links the parts and adds the cover,
 * settings and consent. The builders only create objects and store them in the fields of
 * components such as CurrentStoryContent, which run the screen afterwards. Children added later
 * are drawn over earlier ones, so the order of calls is part of the layout.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// Builds the two layouts of the selection screen: the story panel with its preview, the carousel,
/// the catalogue cover, and the settings and consent panels.
/// </summary>
public static class SelectStoryScene
{
    /// <summary>The preview videos are authored at this size.</summary>
    public static readonly Vector2 PreviewSize = new(480f, 270f);

    /// <summary>The strip at the top of the phone screen that holds the menu and spell buttons.</summary>
    private const float PhoneTopBar = 124f;

    /// <summary>
    /// White with zero alpha: the card cannot be seen, yet its image remains a touch target. The
    /// carousel strip and the tap area over the preview depend on that.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>Tablet: the story panel above a horizontal strip of cards.</summary>
    public static void BuildPad()
    {
        var manager = Common(out var canvas, out var root);
        Heading(root, new Vector2(40f, -28f), 40f);

        // The template is an argument, so it is built before the strip and is the strip's sibling,
        // not its child.
        var carousel = Carousel<StoryScrollViewPad>(root, new Vector2(0f, -230f), new Vector2(1280f, 250f), CellTemplate(root, new Vector2(150f, 200f), 17f));
        var panel = Panel(canvas, root, new Vector2(0f, 70f), new Vector2(1040f, 340f));
        // Fills the panel before Finish hands it to the screen, so the fields set by Video, Words
        // and Actions are in place by then.
        PadPanelInside(panel);

        var screen = root.gameObject.AddComponent<StorySelectScenePad>();
        screen.storyScrollView = carousel;
        Finish(screen, panel, manager, root);
    }

    /// <summary>Phone: the story panel on top, a vertical list of story cards below it.</summary>
    public static void BuildPhone()
    {
        var manager = Common(out var canvas, out var root);
        var carousel = Carousel<StoryScrollViewPhone>(root, new Vector2(0f, -515f), new Vector2(720f, 250f), CellTemplate(root, new Vector2(420f, 180f), 22f));
        // Hides cards that scroll up behind the story panel. It must come after the carousel, to
        // cover it, and before the heading and the panel, which would otherwise be covered too.
        // Its lower edge, 240 - 400 = -160, matches the panel's, 180 - 340 = -160.
        UiBuilder.Card(root, "Header", new Vector2(0f, 240f), new Vector2(720f, 800f), ShellLook.Sky).raycastTarget = false;
        Heading(root, new Vector2(30f, -32f), 36f);
        var panel = Panel(canvas, root, new Vector2(0f, 180f), new Vector2(680f, 680f));
        PhonePanelInside(panel);

        var screen = root.gameObject.AddComponent<StorySelectScenePhone>();
        screen.storyScrollView = carousel;
        Finish(screen, panel, manager, root);
    }

    /// <summary>
    /// Makes what both layouts share. The canvas has sorting order 0, which keeps it beneath the
    /// settings canvases at 50 and 51 and the consent canvas at 100.
    /// </summary>
    private static ContentsManager Common(out Canvas canvas, out Image root)
    {
        canvas = UiBuilder.Canvas("Canvas", 0, ShellLook.ReferenceResolution);
        root = UiBuilder.Backdrop(canvas, "Background", ShellLook.Sky);
        var managerObject = new GameObject("ContentsManager");
        // Switched off before its components are added, and nothing in this class switches it on.
        // The resource server is its child, so both become active together.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<ContentsManager>();
        var server = new GameObject("ResourceServer");
        server.transform.SetParent(managerObject.transform, false);
        server.AddComponent<ResourceServer>();
        return manager;
    }

    /// <summary>
    /// Anchored to the top left corner, so the position is an inset from there and y is negative to
    /// go down.
    /// </summary>
    private static void Heading(Image root, Vector2 position, float fontSize)
    {
        var heading = UiBuilder.Element(root, "Heading", position, new Vector2(560f, 70f), Vector2.UnitY).gameObject.AddComponent<Text>();
        heading.text = Bilingual.Pick("小喇叭讲故事", "Tellumo Stories");
        Style(heading, fontSize, Color.white, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Runs last, when the carousel and the panel exist. The cover is added after them so that it
    /// hides them, and the spell button after the cover, so it stays in front. Settings and consent
    /// bring canvases of their own and do not depend on this order.
    /// </summary>
    private static void Finish(StorySelectScene screen, CurrentStoryContent panel, ContentsManager manager, Image root)
    {
        panel.contentsManager = manager;
        screen.content = panel;
        screen.maskPanel = Mask(root).gameObject;
        // The screen's own method becomes the toggle, so the round menu button and the panel's
        // close button both go through the screen.
        screen.settingPanel = ShellPanels.Settings(screen.ShowSettingPanel).gameObject;
        SpellButton(root);
        ShellPanels.Privacy();
    }

    /// <summary>The way into letters mode, beside the menu button.</summary>
    private static void SpellButton(Image root)
    {
        // The menu button is 88 wide and inset by 24, so it ends 112 from the right edge; an inset
        // of 136 leaves a gap of 24 between the two.
        var button = UiBuilder.Button(root, "SpellWord", Bilingual.Pick("拼单词", "Spell a word"), ShellLook.Grape, new Vector2(-136f, -26f), new Vector2(250f, 88f), OpenSpelling, 32f, Vector2.One);
        // Half the height of 88, which makes the ends of the button round.
        button.GetComponent<Image>()!.cornerRadius = 44f;
    }

    private static void OpenSpelling()
    {
        // LoadScene takes just the scene's name, so the wish for letters mode travels in this
        // static field. It is set first so that the story scene finds it when it is built.
        WordSpelling.requested = true;
        SceneManager.LoadScene(SceneNames.Story);
    }

    /// <summary>
    /// Covers the whole root with an opaque backdrop. The message is blank and the retry button
    /// hidden until the CatalogueMask that holds them changes that.
    /// </summary>
    private static CatalogueMask Mask(Image root)
    {
        var cover = UiBuilder.Backdrop(root, "MaskPanel", ShellLook.Sky);
        var mask = cover.gameObject.AddComponent<CatalogueMask>();
        var card = UiBuilder.Card(cover, "Card", Vector2.Zero, new Vector2(640f, 360f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 140f), new Vector2(640f, 80f), ShellLook.Sun).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("故事书架", "Story Shelf"), 36f, ShellLook.Ink, new Vector2(0f, 140f), new Vector2(600f, 70f));
        mask.message = UiBuilder.LabelAt(card, "Message", "", 28f, ShellLook.Ink, new Vector2(0f, 20f), new Vector2(560f, 140f));
        mask.buttonRetry = PlainButton(card, "Retry", Bilingual.Pick("再试一次", "Try again"), ShellLook.Leaf, new Vector2(0f, -115f), new Vector2(280f, 80f), 30f, null);
        mask.buttonRetry.gameObject.SetActive(false);
        return mask;
    }

    /// <summary>
    /// Adds the carousel component named by T to an invisible strip and gives it the card to copy.
    /// </summary>
    private static T Carousel<T>(Image root, Vector2 position, Vector2 size, StoryScrollViewCell template)
        where T : Behaviour, new()
    {
        var strip = UiBuilder.Card(root, "StoryScrollView", position, size, Clear);
        var carousel = strip.gameObject.AddComponent<T>();
        // T is known only as a Behaviour, which has no cellTemplate, so the field is reached by
        // matching the actual type. A further carousel type needs a case here, or it is returned
        // without a template.
        switch (carousel)
        {
            case StoryScrollViewPad pad:
                pad.cellTemplate = template;
                break;
            case StoryScrollViewPhone phone:
                phone.cellTemplate = template;
                break;
        }

        return carousel;
    }

    /// <summary>An inactive card the carousel copies: a hidden index label, the picture, and the title on a ribbon over its foot.</summary>
    private static StoryScrollViewCell CellTemplate(Image root, Vector2 size, float fontSize)
    {
        // The holder is switched off before anything is added to it, so the template itself never
        // appears as a card while it is being put together.
        var holder = UiBuilder.Element(root, "CellTemplate", Vector2.Zero, size);
        holder.gameObject.SetActive(false);
        var cell = holder.gameObject.AddComponent<StoryScrollViewCell>();
        var index = UiBuilder.Label(holder, "Index", "", 12f, ShellLook.Ink);
        index.gameObject.SetActive(false);
        cell.image = UiBuilder.Card(holder, "Image", Vector2.Zero, size, Color.white);
        // Anchored along the bottom edge with an inset of 8. Its height is 2.8 times the font
        // size, so it grows with the title: 47.6 for the tablet's 17 and 61.6 for the phone's 22.
        var ribbon = Stretch(holder, "Ribbon", Vector2.Zero, new Vector2(1f, 0f), new Vector2(8f, 8f), new Vector2(-8f, 8f + (fontSize * 2.8f)));
        ribbon.gameObject.AddComponent<Image>().color = new Color(1f, 0.98f, 0.93f, 0.92f);
        ribbon.GetComponent<Image>()!.raycastTarget = false;
        cell.textStoryName = UiBuilder.Label(ribbon, "Title", "", fontSize, ShellLook.Ink, TextAnchor.MiddleCenter, 4f);
        return cell;
    }

    /// <summary>
    /// Leaves the card empty; PadPanelInside or PhonePanelInside fills it. The canvas is stored
    /// because the panel can outgrow its card when it becomes the detail page.
    /// </summary>
    private static CurrentStoryContent Panel(Canvas canvas, Image root, Vector2 position, Vector2 size)
    {
        var card = UiBuilder.Card(root, "CurrentStoryContent", position, size, ShellLook.Cream);
        var panel = card.gameObject.AddComponent<CurrentStoryContent>();
        panel.canvas = canvas;
        return panel;
    }

    /// <summary>
    /// Puts the preview on the left and the words on the right. The frame ends at 30 + 496 = 526,
    /// and the column starts at 540. Words must run before Actions, which shortens the title that
    /// Words creates.
    /// </summary>
    private static void PadPanelInside(CurrentStoryContent panel)
    {
        Video(panel, new Vector2(0f, 0.5f), new Vector2(30f, 0f), PreviewSize);
        var column = Stretch(panel, "Column", Vector2.Zero, Vector2.One, new Vector2(540f, 24f), new Vector2(-30f, -24f));
        Words(panel, column, 34f, 22f);
        Actions(panel, column, new Vector2(0f, 0f), new Vector2(260f, 84f), new Vector2(180f, 64f));
        panel.buttonExitDetail = ExitButton(panel);
    }

    /// <summary>
    /// Puts the preview on top and the words below. The frame is 331 high and inset by 20, so it
    /// ends at 351, about where the column begins. Words comes before Actions here too.
    /// </summary>
    private static void PhonePanelInside(CurrentStoryContent panel)
    {
        Video(panel, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(560f, 315f));
        var column = Stretch(panel, "Column", Vector2.Zero, Vector2.One, new Vector2(30f, 20f), new Vector2(-30f, -350f));
        Words(panel, column, 30f, 21f);
        Actions(panel, column, new Vector2(0f, 0f), new Vector2(250f, 80f), new Vector2(180f, 64f));

        // The detail page starts below the menu and spell buttons, and its preview fills the page's top,
        // so back takes the details button's place beside the title.
        panel.detailTopMargin = PhoneTopBar;
        // Has the same corner and the same width, 180 * 0.8 = 144, as the details button it stands
        // in for, so the room Actions leaves beside the title fits both.
        panel.buttonExitDetail = PlainButton(column, "ButtonExitDetail", Bilingual.Pick("返回", "Back"), ShellLook.Coral, Vector2.Zero, new Vector2(144f, 56f), 24f, Vector2.One);
        panel.buttonExitDetail.gameObject.SetActive(false);
    }

    /// <summary>The preview with its frame, the black fade overlay, the tap area that opens the details, and the sound button.</summary>
    private static void Video(CurrentStoryContent panel, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var frame = UiBuilder.Element(panel, "VideoFrame", position, size + new Vector2(16f), anchor);
        // With the pivot equal to the anchor, the position is the distance from an edge of the
        // panel to the same edge of the frame: 30 from the left on the tablet, 20 down from the
        // top on the phone.
        frame.pivot = anchor;
        frame.anchoredPosition = position;
        // Fills the frame, which is 16 larger than the picture each way, so a border 8 wide shows
        // around the picture drawn over it.
        var border = Stretch(frame, "CornerMask", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        border.gameObject.AddComponent<Image>().color = ShellLook.Sun;
        border.GetComponent<Image>()!.raycastTarget = false;
        panel.cornerMask = border.gameObject;

        // The texture keeps the authored size on both layouts. The phone shows it at 560 by 315,
        // which is the same shape, so it is enlarged by one sixth without distortion.
        var target = new RenderTexture((int)PreviewSize.X, (int)PreviewSize.Y);
        var picture = UiBuilder.Element(frame, "Preview", Vector2.Zero, size).gameObject.AddComponent<RawImage>();
        picture.texture = target.texture;
        picture.color = Color.white;
        var player = picture.gameObject.AddComponent<VideoPlayer>();
        player.targetTexture = target;
        player.isLooping = true;
        player.aspectRatio = VideoAspectRatio.Stretch;
        panel.videoPlayer = player;

        // Starts opaque black, so the preview is covered until the panel fades it. It lies above
        // the picture but below the tap area and the sound button added next.
        panel.imageVideoMask = UiBuilder.Card(frame, "VideoMask", Vector2.Zero, size, new Color(0f, 0f, 0f, 1f));
        panel.imageVideoMask.raycastTarget = false;
        var tap = UiBuilder.Card(frame, "ButtonMask", Vector2.Zero, size, Clear);
        panel.buttonMask = tap.gameObject.AddComponent<Button>();

        // Added after the tap area so that it lies on top and gets its own touches instead of
        // opening the details.
        var mute = UiBuilder.Card(frame, "ButtonMute", new Vector2(16f, -16f), new Vector2(64f, 64f), Color.white, Vector2.UnitY);
        mute.sprite = ResManager.LoadSprite(CurrentStoryContent.SoundPicture);
        panel.buttonMute = mute.gameObject.AddComponent<Button>();
    }

    private static void Words(CurrentStoryContent panel, RectTransform column, float titleSize, float bodySize)
    {
        // Both vertical anchors are at the top, so the offsets make a strip 56 high across the
        // column.
        var title = Stretch(column, "StoryTitle", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -56f), Vector2.Zero);
        panel.storyTitle = title.gameObject.AddComponent<Text>();
        Style(panel.storyTitle, titleSize, ShellLook.Ink, TextAnchor.MiddleLeft);

        // Keeps clear of its neighbours: 66 from the top leaves the title and a gap of 10, and 150
        // from the bottom leaves the notice, which ends at 146, and the buttons.
        var body = Stretch(column, "Body", Vector2.Zero, Vector2.One, new Vector2(0f, 150f), new Vector2(0f, -66f));
        panel.textSummary = Stretch(body, "TextSummary", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        Style(panel.textSummary, bodySize, ShellLook.Ink, TextAnchor.UpperLeft);
        // The detail page fills the screen, and its text starts below the round menu button at the top right.
        panel.textDetail = Stretch(body, "TextDetail", Vector2.Zero, Vector2.One, new Vector2(0f, 34f), new Vector2(0f, -30f)).gameObject.AddComponent<Text>();
        Style(panel.textDetail, bodySize, ShellLook.Ink, TextAnchor.UpperLeft);
        panel.textDetail.gameObject.SetActive(false);
        // Takes the lowest 30 of the body; the detail text stops at 34, just above it.
        panel.textVersion = Stretch(body, "TextVersion", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 30f)).gameObject.AddComponent<Text>();
        Style(panel.textVersion, bodySize * 0.85f, new Color(0.45f, 0.48f, 0.6f), TextAnchor.MiddleLeft);

        // Lies between 96 and 146 above the column's foot, over the play button, which is 84 high
        // on the tablet and 80 on the phone.
        panel.textNotice = Stretch(column, "TextNotice", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 96f), new Vector2(0f, 146f)).gameObject.AddComponent<Text>();
        Style(panel.textNotice, bodySize, ShellLook.Coral, TextAnchor.MiddleLeft);
    }

    /// <summary>The big play-or-download button with its colour overlay, the details button, and the progress bar in their place.</summary>
    private static void Actions(CurrentStoryContent panel, RectTransform column, Vector2 position, Vector2 playSize, Vector2 moreSize)
    {
        var play = UiBuilder.Card(column, "ButtonPlayOrDownload", position, playSize, ShellLook.Leaf, Vector2.Zero);
        panel.buttonPlayOrDownload = play.gameObject.AddComponent<Button>();
        // The same size as the button and of the filled type, so a part of it can be shown. The
        // label is added afterwards to stay readable above the colour.
        panel.imageButtomColor = UiBuilder.Card(play, "ImageButtomColor", Vector2.Zero, playSize, ShellLook.Sun);
        panel.imageButtomColor.raycastTarget = false;
        panel.imageButtomColor.type = Image.Type.Filled;
        panel.imageButtomColor.gameObject.SetActive(false);
        panel.textButton = UiBuilder.Label(play, "Label", "", 34f, Color.white);

        // Listen stands beside play as its equal; the details move up beside the title to make room.
        panel.buttonListen = PlainButton(column, "ButtonListen", CurrentStoryContent.ListenLabel, ShellLook.Sky, new Vector2(playSize.X + 24f, 0f), new Vector2(playSize.X * 0.7f, playSize.Y), 34f, Vector2.Zero);
        panel.buttonEnterDetail = PlainButton(column, "ButtonEnterDetail", Bilingual.Pick("故事详情", "About it"), ShellLook.Grape, Vector2.Zero, moreSize * 0.8f, 22f, Vector2.One);
        // Needs the title from Words. It pulls the title's right edge in by 144 for the details
        // button and 12 for a gap, so a long title does not run beneath the button.
        panel.storyTitle!.rectTransform.offsetMax = new Vector2(-(moreSize.X * 0.8f) - 12f, 0f);

        // A full-width bar between 10 and 44 above the column's foot. It overlaps the play and
        // listen buttons, so it is hidden until progress is to be shown, and its status text
        // stands above it.
        var bar = Stretch(column, "SliderProgress", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 10f), new Vector2(0f, 44f));
        bar.gameObject.AddComponent<Image>().color = new Color(0.86f, 0.88f, 0.95f);
        var fill = Stretch(bar, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>().color = ShellLook.Leaf;
        var status = Stretch(bar, "Status", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 4f), new Vector2(0f, 48f)).gameObject.AddComponent<Text>();
        Style(status, 24f, ShellLook.Ink, TextAnchor.MiddleLeft);
        bar.transform.SetAsLastSibling();
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        // Zeroed once more after the slider has taken the fill, so that the fill's edges lie
        // exactly on its anchors.
        fill.offsetMin = Vector2.Zero;
        fill.offsetMax = Vector2.Zero;
        bar.gameObject.SetActive(false);
        panel.sliderProgress = slider;
    }

    /// <summary>
    /// The tablet's way out of the details, at the panel's top left corner and hidden at first.
    /// </summary>
    private static Button ExitButton(CurrentStoryContent panel)
    {
        var button = PlainButton(panel, "ButtonExitDetail", Bilingual.Pick("返回", "Back"), ShellLook.Coral, new Vector2(24f, -24f), new Vector2(160f, 70f), 28f, Vector2.UnitY);
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>A captioned button whose handler its component attaches later.</summary>
    private static Button PlainButton(Component parent, string name, string caption, Color color, Vector2 position, Vector2 size, float fontSize, Vector2? anchor)
    {
        var image = UiBuilder.Card(parent, name, position, size, color, anchor);
        var button = image.gameObject.AddComponent<Button>();
        UiBuilder.Label(image, "Label", caption, fontSize, Color.white);
        return button;
    }

    /// <summary>
    /// Anchors are fractions of the parent and offsets are distances from them, so the element
    /// follows its parent's size. With offsets (540, 24) and (-30, -24) in a panel of 1040 by 340,
    /// the tablet's column is 470 by 292. Anchors are set first because the offsets are measured
    /// from them.
    /// </summary>
    private static RectTransform Stretch(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = UiBuilder.Element(parent, name, Vector2.Zero, Vector2.Zero);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
        return rect;
    }

    /// <summary>
    /// For Text components added directly to an element. Touches are turned off so that a label
    /// does not take them from what lies behind it.
    /// </summary>
    private static void Style(Text label, float fontSize, Color color, TextAnchor alignment)
    {
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.lineSpacing = 1.25f;
        label.raycastTarget = false;
    }
}
